namespace RoomEscape.Game;

/// <summary>One sound of a recipe, started <see cref="At"/> seconds into the clip; one that holds lasts to the clip's end.</summary>
public readonly record struct SoundLayer(float At, Zzfx Sound, bool Holds = false)
{
    public float End => At + Sound.Length;
}

/// <summary>
/// How the page makes one clip: a voice (a click, a creak, a chime …) as one or more synthesised layers. The recipe
/// is fitted to the length the content gives its clip: a holding layer's sustain stretches to the clip's end, and a
/// recipe longer than its clip is compressed in time, so that no sound outlasts the clip the game thinks is playing.
/// </summary>
public sealed class SoundRecipe
{
    public SoundRecipe(string voice, params SoundLayer[] layers)
    {
        ArgumentException.ThrowIfNullOrEmpty(voice);
        ArgumentNullException.ThrowIfNull(layers);
        if (layers.Length == 0)
        {
            throw new ArgumentException($"The recipe of voice {voice} has no layer.", nameof(layers));
        }

        Voice = voice;
        Layers = layers;
    }

    /// <summary>The voice the recipe is made with ("click", "creak"); two recipes of one voice sound alike.</summary>
    public string Voice { get; }

    public IReadOnlyList<SoundLayer> Layers { get; }

    /// <summary>The layers as they play in a clip of <paramref name="length"/> seconds, every one ending within it.</summary>
    public SoundLayer[] Fit(float length)
    {
        if (!float.IsFinite(length) || length <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"A {Voice} needs a clip of more than 0 s.");
        }

        var fitted = new SoundLayer[Layers.Count];
        var end = 0f;
        for (var i = 0; i < fitted.Length; i++)
        {
            var layer = Layers[i];
            if (layer.Holds)
            {
                var held = length - layer.At - (layer.Sound.Length - layer.Sound.Sustain);
                layer = layer with { Sound = layer.Sound with { Sustain = Math.Max(0f, held) } };
            }

            fitted[i] = layer;
            end = Math.Max(end, layer.End);
        }

        if (end > length)
        {
            var factor = length / end;
            for (var i = 0; i < fitted.Length; i++)
            {
                fitted[i] = fitted[i] with { At = fitted[i].At * factor, Sound = fitted[i].Sound.Scaled(factor) };
            }
        }

        return fitted;
    }
}
