namespace RoomEscape.Game;

/// <summary>
/// The game's voices: each makes one kind of sound (a click, a creak, a splash …) as synthesised layers, and takes a
/// pitch (1 as made, 2 an octave up) so that one voice serves a small key and a big one. Recipe tables pick a voice
/// for each clip by what the clip is played for; a layer that holds stretches to the clip's length.
/// </summary>
public static class SoundVoices
{
    private static SoundRecipe One(string voice, Zzfx sound, bool holds = false) => new(voice, new SoundLayer(0f, sound, holds));

    private static SoundLayer At(float seconds, Zzfx sound, bool holds = false) => new(seconds, sound, holds);

    /// <summary>A short tick: a button, a key of a pad, a dial's step.</summary>
    public static SoundRecipe Click(float pitch = 1f) => One("click", new Zzfx
    {
        Volume = 0.5f, Frequency = 1400f * pitch, Release = 0.03f, Shape = ZzfxShape.Triangle, Noise = 0.1f, Filter = 300f,
    });

    /// <summary>A push button going down with a dull clunk.</summary>
    public static SoundRecipe Press(float pitch = 1f) => new("press",
        At(0f, new Zzfx { Volume = 0.7f, Frequency = 240f * pitch, Release = 0.06f, Shape = ZzfxShape.Triangle, Slide = -4f, Noise = 0.2f }),
        At(0.04f, new Zzfx { Volume = 0.3f, Frequency = 1100f * pitch, Release = 0.02f, Shape = ZzfxShape.Triangle }));

    /// <summary>An electronic key or lamp: a clean short tone.</summary>
    public static SoundRecipe Beep(float pitch = 1f) => One("beep", new Zzfx
    {
        Volume = 0.35f, Randomness = 0f, Frequency = 880f * pitch, Attack = 0.005f, Sustain = 0.06f, Release = 0.04f,
    });

    /// <summary>A switch or toggle snapping over.</summary>
    public static SoundRecipe Switch(float pitch = 1f) => new("switch",
        At(0f, new Zzfx { Volume = 0.5f, Frequency = 900f * pitch, Release = 0.02f, Shape = ZzfxShape.Square, ShapeCurve = 0.4f, Filter = 500f }),
        At(0.05f, new Zzfx { Volume = 0.6f, Frequency = 500f * pitch, Release = 0.04f, Shape = ZzfxShape.Triangle, Noise = 0.3f }));

    /// <summary>A wooden knock or a thing set down on wood.</summary>
    public static SoundRecipe Knock(float pitch = 1f) => One("knock", new Zzfx
    {
        Volume = 0.9f, Frequency = 150f * pitch, Release = 0.09f, Slide = -6f, Noise = 0.5f, Filter = -1400f,
    });

    /// <summary>A heavy thing landing: a low thud.</summary>
    public static SoundRecipe Thud(float pitch = 1f) => One("thud", new Zzfx
    {
        Volume = 1f, Frequency = 70f * pitch, Release = 0.25f, Slide = -2f, Noise = 0.4f, Decay = 0.02f, SustainVolume = 0.6f,
        Filter = -500f,
    });

    /// <summary>A lid lifted: a knock of the catch and a short creak.</summary>
    public static SoundRecipe Lid(float pitch = 1f) => new("lid",
        At(0f, new Zzfx { Volume = 0.7f, Frequency = 180f * pitch, Release = 0.06f, Slide = -5f, Noise = 0.5f, Filter = -1500f }),
        At(0.05f, new Zzfx
        {
            Volume = 0.35f, Frequency = 260f * pitch, Attack = 0.03f, Sustain = 0.12f, Release = 0.08f, Shape = ZzfxShape.Saw,
            Slide = 1.5f, Tremolo = 0.5f, RepeatTime = 0.02f, Filter = -1800f,
        }));

    /// <summary>A door or a cupboard swinging on its hinges; low for a door, higher for a small cabinet.</summary>
    public static SoundRecipe Creak(float pitch = 1f) => One("creak", new Zzfx
    {
        Volume = 0.45f, Frequency = 150f * pitch, Attack = 0.06f, Sustain = 0.3f, Release = 0.12f, Shape = ZzfxShape.Saw,
        Slide = 1f, DeltaSlide = -0.5f, Tremolo = 0.6f, RepeatTime = 0.025f, Modulation = 3f, Filter = -1600f,
    }, holds: true);

    /// <summary>A drawer or a panel sliding: a rumbling scrape to the clip's end, and the bump where it stops.</summary>
    public static SoundRecipe Slide(float pitch = 1f) => new("slide",
        At(0f, new Zzfx
        {
            Volume = 0.7f, Frequency = 90f * pitch, Attack = 0.03f, Sustain = 0.25f, Release = 0.06f, Shape = ZzfxShape.Noise,
            Tremolo = 0.3f, RepeatTime = 0.05f, Filter = -900f,
        }, holds: true),
        At(0f, new Zzfx { Volume = 0.5f, Frequency = 160f * pitch, Release = 0.05f, Noise = 0.4f, Filter = -1200f }));

    /// <summary>Paper moved, a page turned, cloth lifted: a soft high rustle.</summary>
    public static SoundRecipe Paper(float pitch = 1f) => One("paper", new Zzfx
    {
        Volume = 0.45f, Frequency = 1800f * pitch, Attack = 0.02f, Sustain = 0.08f, Release = 0.1f, Shape = ZzfxShape.Noise,
        Tremolo = 0.7f, RepeatTime = 0.015f, Filter = 1500f,
    });

    /// <summary>Something moving fast through the air: a swing, a throw, an arrow.</summary>
    public static SoundRecipe Whoosh(float pitch = 1f) => One("whoosh", new Zzfx
    {
        Volume = 0.5f, Frequency = 500f * pitch, Attack = 0.06f, Sustain = 0.04f, Release = 0.15f, Shape = ZzfxShape.Noise,
        Slide = 6f, Filter = -2400f,
    });

    /// <summary>A locked handle or a stuck drawer rattling.</summary>
    public static SoundRecipe Rattle(float pitch = 1f) => One("rattle", new Zzfx
    {
        Volume = 0.6f, Frequency = 300f * pitch, Sustain = 0.2f, Release = 0.06f, Shape = ZzfxShape.Saw, Slide = -20f,
        RepeatTime = 0.065f, Tremolo = 0.9f, Noise = 0.4f, Filter = -2600f,
    });

    /// <summary>Metal on metal: a tool, a gear fitted, a metal lid.</summary>
    public static SoundRecipe Clank(float pitch = 1f) => new("clank",
        At(0f, new Zzfx
        {
            Volume = 0.5f, Frequency = 520f * pitch, Release = 0.18f, Shape = ZzfxShape.Square, ShapeCurve = 0.6f, Decay = 0.02f,
            SustainVolume = 0.4f, Modulation = 45f, Filter = 350f,
        }),
        At(0f, new Zzfx { Volume = 0.5f, Frequency = 200f * pitch, Release = 0.05f, Noise = 0.6f, Filter = -2000f }));

    /// <summary>A key going into its lock and turning.</summary>
    public static SoundRecipe KeyTurn(float pitch = 1f) => new("key",
        At(0f, new Zzfx { Volume = 0.4f, Frequency = 1600f * pitch, Release = 0.03f, Shape = ZzfxShape.Triangle, Noise = 0.2f, Filter = 700f }),
        At(0.09f, new Zzfx { Volume = 0.45f, Frequency = 1200f * pitch, Release = 0.025f, Shape = ZzfxShape.Triangle, Filter = 600f }),
        At(0.2f, new Zzfx { Volume = 0.6f, Frequency = 700f * pitch, Release = 0.06f, Shape = ZzfxShape.Square, ShapeCurve = 0.5f, Noise = 0.3f, Filter = 400f }));

    /// <summary>A lock giving way: its catch clacks and a bright note says it is open.</summary>
    public static SoundRecipe Unlatch(float pitch = 1f) => new("unlatch",
        At(0f, new Zzfx { Volume = 0.6f, Frequency = 800f * pitch, Release = 0.04f, Shape = ZzfxShape.Square, ShapeCurve = 0.5f, Noise = 0.3f, Filter = 400f }),
        At(0.06f, new Zzfx { Volume = 0.5f, Frequency = 200f * pitch, Release = 0.07f, Noise = 0.5f, Filter = -1500f }),
        At(0.1f, new Zzfx { Volume = 0.25f, Randomness = 0f, Frequency = 1320f * pitch, Release = 0.25f, Attack = 0.005f }));

    /// <summary>A crank, a screw or a winder: ratcheting clicks to the clip's end.</summary>
    public static SoundRecipe Ratchet(float pitch = 1f) => One("ratchet", new Zzfx
    {
        Volume = 0.5f, Frequency = 1000f * pitch, Sustain = 0.3f, Release = 0.04f, Shape = ZzfxShape.Triangle, Noise = 0.6f,
        RepeatTime = 0.06f, Tremolo = 1f, Filter = 600f,
    }, holds: true);

    /// <summary>A lever thrown: a pull and a heavy clack at the end.</summary>
    public static SoundRecipe Lever(float pitch = 1f) => new("lever",
        At(0f, new Zzfx
        {
            Volume = 0.4f, Frequency = 200f * pitch, Attack = 0.02f, Sustain = 0.08f, Release = 0.04f, Shape = ZzfxShape.Saw,
            Slide = 3f, Filter = -1200f,
        }),
        At(0.14f, new Zzfx { Volume = 0.8f, Frequency = 130f * pitch, Release = 0.1f, Noise = 0.5f, Slide = -4f, Filter = -1800f }));

    /// <summary>Something small of glass or stone set into its socket.</summary>
    public static SoundRecipe Clink(float pitch = 1f) => new("clink",
        At(0f, new Zzfx { Volume = 0.35f, Randomness = 0f, Frequency = 2100f * pitch, Release = 0.2f, Modulation = 8f }),
        At(0f, new Zzfx { Volume = 0.4f, Frequency = 300f * pitch, Release = 0.04f, Noise = 0.4f, Filter = -2000f }));

    /// <summary>Glass breaking: a burst and falling shards.</summary>
    public static SoundRecipe Glass(float pitch = 1f) => new("glass",
        At(0f, new Zzfx { Volume = 0.6f, Frequency = 3000f * pitch, Release = 0.3f, Shape = ZzfxShape.Noise, Filter = 2500f }),
        At(0.03f, new Zzfx
        {
            Volume = 0.3f, Frequency = 2600f * pitch, Sustain = 0.2f, Release = 0.12f, PitchJump = 900f * pitch, PitchJumpTime = 0.04f,
            RepeatTime = 0.07f, Tremolo = 0.6f,
        }));

    /// <summary>A blade: a knife, shears or a saw cutting through.</summary>
    public static SoundRecipe Cut(float pitch = 1f) => new("cut",
        At(0f, new Zzfx { Volume = 0.5f, Frequency = 2600f * pitch, Attack = 0.02f, Release = 0.08f, Shape = ZzfxShape.Noise, Slide = -20f, Filter = 1800f }),
        At(0.1f, new Zzfx { Volume = 0.5f, Frequency = 1500f * pitch, Release = 0.03f, Shape = ZzfxShape.Triangle, Filter = 800f }));

    /// <summary>A strike or a swinging blade that hurts: a swish and a hit.</summary>
    public static SoundRecipe Slash(float pitch = 1f) => new("slash",
        At(0f, new Zzfx { Volume = 0.6f, Frequency = 900f * pitch, Attack = 0.04f, Release = 0.1f, Shape = ZzfxShape.Noise, Slide = 12f, Filter = 1200f }),
        At(0.12f, new Zzfx { Volume = 0.9f, Frequency = 90f * pitch, Release = 0.18f, Noise = 0.6f, Slide = -3f, Filter = -900f }));

    /// <summary>Electricity: a crackling spark.</summary>
    public static SoundRecipe Spark(float pitch = 1f) => One("spark", new Zzfx
    {
        Volume = 0.5f, Frequency = 2200f * pitch, Sustain = 0.15f, Release = 0.1f, Shape = ZzfxShape.Noise, Noise = 1f,
        BitCrush = 0.2f, Tremolo = 0.8f, RepeatTime = 0.021f, Filter = 1200f,
    }, holds: true);

    /// <summary>A power-up: a machine or a circuit humming into life.</summary>
    public static SoundRecipe PowerUp(float pitch = 1f) => One("power", new Zzfx
    {
        Volume = 0.45f, Frequency = 90f * pitch, Attack = 0.25f, Sustain = 0.2f, Release = 0.15f, Shape = ZzfxShape.Saw,
        Slide = 4f, Tremolo = 0.3f, RepeatTime = 0.03f, Filter = -1800f,
    }, holds: true);

    /// <summary>A motor, a lift or a cart: a steady machine hum to the clip's end.</summary>
    public static SoundRecipe Motor(float pitch = 1f) => One("motor", new Zzfx
    {
        Volume = 0.5f, Frequency = 55f * pitch, Attack = 0.1f, Sustain = 0.8f, Release = 0.15f, Shape = ZzfxShape.Saw,
        Noise = 0.1f, Tremolo = 0.35f, RepeatTime = 0.04f, Filter = -700f,
    }, holds: true);

    /// <summary>A drill or a buzzing blade: a high, rough whine.</summary>
    public static SoundRecipe Drill(float pitch = 1f) => One("drill", new Zzfx
    {
        Volume = 0.4f, Frequency = 320f * pitch, Attack = 0.05f, Sustain = 0.5f, Release = 0.1f, Shape = ZzfxShape.Saw,
        Noise = 0.3f, Tremolo = 0.5f, RepeatTime = 0.12f, Filter = -3000f,
    }, holds: true);

    /// <summary>Water splashing: something dropped into it.</summary>
    public static SoundRecipe Splash(float pitch = 1f) => One("splash", new Zzfx
    {
        Volume = 0.7f, Frequency = 420f * pitch, Attack = 0.01f, Decay = 0.05f, SustainVolume = 0.4f, Sustain = 0.12f,
        Release = 0.25f, Shape = ZzfxShape.Noise, Slide = -3f, Noise = 0.5f, Filter = -2200f,
    });

    /// <summary>A liquid poured or running: a gurgle to the clip's end.</summary>
    public static SoundRecipe Pour(float pitch = 1f) => One("pour", new Zzfx
    {
        Volume = 0.5f, Frequency = 300f * pitch, Attack = 0.08f, Sustain = 0.4f, Release = 0.15f, Shape = ZzfxShape.Noise,
        Slide = 0.5f, Tremolo = 0.5f, RepeatTime = 0.045f, Filter = -1600f,
    }, holds: true);

    /// <summary>Bubbles: a boiling pot, a potion.</summary>
    public static SoundRecipe Bubble(float pitch = 1f) => One("bubble", new Zzfx
    {
        Volume = 0.4f, Frequency = 250f * pitch, Sustain = 0.4f, Release = 0.1f, Slide = 30f, RepeatTime = 0.09f,
        Tremolo = 0.6f,
    }, holds: true);

    /// <summary>A spray, gas or steam: a hiss to the clip's end.</summary>
    public static SoundRecipe Hiss(float pitch = 1f) => One("hiss", new Zzfx
    {
        Volume = 0.35f, Frequency = 5000f * pitch, Attack = 0.04f, Sustain = 0.35f, Release = 0.2f, Shape = ZzfxShape.Noise,
        Filter = 2500f,
    }, holds: true);

    /// <summary>Fire: a low roar with crackles, to the clip's end.</summary>
    public static SoundRecipe Fire(float pitch = 1f) => new("fire",
        At(0f, new Zzfx
        {
            Volume = 0.6f, Frequency = 120f * pitch, Attack = 0.1f, Sustain = 0.4f, Release = 0.25f, Shape = ZzfxShape.Noise,
            Tremolo = 0.4f, RepeatTime = 0.11f, Filter = -800f,
        }, holds: true),
        At(0.05f, new Zzfx
        {
            Volume = 0.25f, Frequency = 3000f * pitch, Sustain = 0.35f, Release = 0.2f, Shape = ZzfxShape.Noise, BitCrush = 0.5f,
            Tremolo = 0.9f, RepeatTime = 0.023f, Filter = 2000f,
        }, holds: true));

    /// <summary>A creature's jaws snapping shut, twice.</summary>
    public static SoundRecipe Bite(float pitch = 1f) => new("bite",
        At(0f, new Zzfx { Volume = 0.9f, Frequency = 180f * pitch, Release = 0.08f, Shape = ZzfxShape.Noise, Noise = 0.8f, Slide = -10f, Filter = -1400f }),
        At(0.02f, new Zzfx { Volume = 0.4f, Frequency = 1800f * pitch, Release = 0.02f, Shape = ZzfxShape.Triangle }),
        At(0.15f, new Zzfx { Volume = 0.8f, Frequency = 160f * pitch, Release = 0.1f, Shape = ZzfxShape.Noise, Noise = 0.8f, Slide = -10f, Filter = -1200f }));

    /// <summary>An animal's growl: a dog, a monster.</summary>
    public static SoundRecipe Growl(float pitch = 1f) => One("growl", new Zzfx
    {
        Volume = 0.6f, Frequency = 90f * pitch, Attack = 0.05f, Sustain = 0.3f, Release = 0.15f, Shape = ZzfxShape.Saw,
        Noise = 0.8f, Tremolo = 0.6f, RepeatTime = 0.05f, Filter = -900f,
    }, holds: true);

    /// <summary>A small animal's squeak: a mouse.</summary>
    public static SoundRecipe Squeak(float pitch = 1f) => new("squeak",
        At(0f, new Zzfx { Volume = 0.3f, Randomness = 0.1f, Frequency = 2200f * pitch, Attack = 0.01f, Sustain = 0.04f, Release = 0.05f, Shape = ZzfxShape.Triangle, Slide = 25f }),
        At(0.13f, new Zzfx { Volume = 0.25f, Randomness = 0.1f, Frequency = 2500f * pitch, Attack = 0.01f, Sustain = 0.03f, Release = 0.05f, Shape = ZzfxShape.Triangle, Slide = 30f }));

    /// <summary>A bird singing: chirps through the clip, so that a looping clip sings on.</summary>
    public static SoundRecipe Chirp(float pitch = 1f)
    {
        var chirp = new Zzfx { Volume = 0.3f, Randomness = 0.1f, Frequency = 2400f * pitch, Attack = 0.01f, Release = 0.07f, Slide = 60f };
        return new("chirp", At(0f, chirp), At(0.15f, chirp with { Frequency = 2800f * pitch }), At(0.3f, chirp),
            At(1f, chirp with { Frequency = 2600f * pitch }), At(1.12f, chirp with { Frequency = 3000f * pitch }));
    }

    /// <summary>A cuckoo or a door chime: two falling notes.</summary>
    public static SoundRecipe DingDong(float pitch = 1f) => new("dingdong",
        At(0f, new Zzfx { Volume = 0.4f, Randomness = 0f, Frequency = 1319f * pitch, Attack = 0.01f, Release = 0.4f }),
        At(0.3f, new Zzfx { Volume = 0.4f, Randomness = 0f, Frequency = 1047f * pitch, Attack = 0.01f, Release = 0.5f }));

    /// <summary>A balloon or a cork: a pop.</summary>
    public static SoundRecipe Pop(float pitch = 1f) => One("pop", new Zzfx
    {
        Volume = 0.8f, Frequency = 400f * pitch, Release = 0.07f, Shape = ZzfxShape.Noise, Noise = 1f, Slide = -30f, Filter = -3000f,
    });

    /// <summary>A shot: a sharp bang with a falling tail.</summary>
    public static SoundRecipe Shot(float pitch = 1f) => One("shot", new Zzfx
    {
        Volume = 1f, Frequency = 120f * pitch, Release = 0.35f, Shape = ZzfxShape.Noise, Noise = 1f, Slide = -1f, BitCrush = 0.1f,
        Decay = 0.02f, SustainVolume = 0.5f,
    });

    /// <summary>A right answer: three rising notes.</summary>
    public static SoundRecipe Chime(float pitch = 1f)
    {
        var note = new Zzfx { Volume = 0.4f, Randomness = 0f, Attack = 0.005f, Release = 0.35f };
        return new("chime", At(0f, note with { Frequency = 1047f * pitch }), At(0.09f, note with { Frequency = 1319f * pitch }),
            At(0.18f, note with { Frequency = 1568f * pitch }));
    }

    /// <summary>A wrong answer: two low buzzes.</summary>
    public static SoundRecipe Buzz(float pitch = 1f)
    {
        var buzz = new Zzfx
        {
            Volume = 0.35f, Randomness = 0f, Frequency = 110f * pitch, Attack = 0.01f, Sustain = 0.1f, Release = 0.04f,
            Shape = ZzfxShape.Square, ShapeCurve = 1f, Filter = -1800f,
        };
        return new("buzz", At(0f, buzz), At(0.18f, buzz));
    }

    /// <summary>A win: a rising call that ends on a long note.</summary>
    public static SoundRecipe Fanfare(float pitch = 1f)
    {
        var note = new Zzfx
        {
            Volume = 0.35f, Randomness = 0f, Attack = 0.01f, Sustain = 0.08f, Release = 0.06f, Shape = ZzfxShape.Square,
            ShapeCurve = 0.6f, Filter = -3500f,
        };
        return new("fanfare", At(0f, note with { Frequency = 784f * pitch }), At(0.15f, note with { Frequency = 1047f * pitch }),
            At(0.3f, note with { Frequency = 1319f * pitch }),
            At(0.45f, note with { Frequency = 1568f * pitch, Sustain = 0.5f, Release = 0.5f, Tremolo = 0.2f, RepeatTime = 0.08f }, holds: true));
    }

    /// <summary>A coin: two quick high notes.</summary>
    public static SoundRecipe Coin(float pitch = 1f) => One("coin", new Zzfx
    {
        Volume = 0.35f, Randomness = 0f, Frequency = 1319f * pitch, Sustain = 0.05f, Release = 0.25f, Shape = ZzfxShape.Square,
        ShapeCurve = 0.5f, PitchJump = 660f * pitch, PitchJumpTime = 0.06f, Filter = -5000f,
    });

    /// <summary>A loss: a falling, sagging tone.</summary>
    public static SoundRecipe Fall(float pitch = 1f) => One("fall", new Zzfx
    {
        Volume = 0.4f, Randomness = 0f, Frequency = 440f * pitch, Sustain = 0.4f, Release = 0.3f, Shape = ZzfxShape.Triangle,
        Slide = -1.5f, Modulation = 5f, SustainVolume = 0.8f,
    }, holds: true);
}
