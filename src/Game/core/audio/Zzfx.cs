namespace RoomEscape.Game;

/// <summary>The wave a <see cref="Zzfx"/> sound is made of, numbered as the page's synthesiser numbers them.</summary>
public enum ZzfxShape
{
    Sine = 0,
    Triangle = 1,
    Saw = 2,
    Tan = 3,
    Noise = 4,
    Square = 5,
}

/// <summary>
/// One synthesised sound as the page's synthesiser (zzfx) takes it: its parameter list, with that library's defaults,
/// in seconds and hertz. <see cref="Filter"/> above 0 is a high-pass at that frequency, below 0 a low-pass.
/// </summary>
public sealed record Zzfx
{
    /// <summary>How many numbers the synthesiser's parameter list holds.</summary>
    public const int ParameterCount = 21;

    public float Volume { get; init; } = 1f;
    public float Randomness { get; init; } = 0.05f;
    public float Frequency { get; init; } = 220f;
    public float Attack { get; init; }
    public float Sustain { get; init; }
    public float Release { get; init; } = 0.1f;
    public ZzfxShape Shape { get; init; }
    public float ShapeCurve { get; init; } = 1f;
    public float Slide { get; init; }
    public float DeltaSlide { get; init; }
    public float PitchJump { get; init; }
    public float PitchJumpTime { get; init; }
    public float RepeatTime { get; init; }
    public float Noise { get; init; }
    public float Modulation { get; init; }
    public float BitCrush { get; init; }
    public float Delay { get; init; }
    public float SustainVolume { get; init; } = 1f;
    public float Decay { get; init; }
    public float Tremolo { get; init; }
    public float Filter { get; init; }

    /// <summary>Seconds from the start of the sound to the end of its envelope and echo.</summary>
    public float Length => Attack + Decay + Sustain + Release + Delay;

    /// <summary>The same sound with every time in it multiplied by <paramref name="factor"/>.</summary>
    public Zzfx Scaled(float factor) => this with
    {
        Attack = Attack * factor,
        Decay = Decay * factor,
        Sustain = Sustain * factor,
        Release = Release * factor,
        Delay = Delay * factor,
        RepeatTime = RepeatTime * factor,
        PitchJumpTime = PitchJumpTime * factor,
    };

    /// <summary>The parameter list in the synthesiser's order.</summary>
    public float[] ToParameters() =>
    [
        Volume, Randomness, Frequency, Attack, Sustain, Release, (float)Shape, ShapeCurve, Slide, DeltaSlide, PitchJump,
        PitchJumpTime, RepeatTime, Noise, Modulation, BitCrush, Delay, SustainVolume, Decay, Tremolo, Filter,
    ];
}
