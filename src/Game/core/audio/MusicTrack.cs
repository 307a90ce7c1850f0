using System.Globalization;

namespace RoomEscape.Game;

/// <summary>
/// One line of a music loop: an instrument and its notes, one word an eighth: a note ("A4", "C#5", "Bb1"), "-" to hold
/// the note before for another eighth, "." for a rest; "|" between bars is only for the reader. A line shorter than
/// the loop repeats to fill it.
/// </summary>
public sealed record MusicPart(Zzfx Instrument, string Notes);

/// <summary>
/// A music track as a loop of synthesised notes: its clip's length is the loop's, so the looping music source and
/// the page's loop go round together. The page plays it like any clip, from its <see cref="Recipe"/>.
/// </summary>
public sealed class MusicTrack
{
    private const string Hold = "-";
    private const string Rest = ".";
    private const string Bar = "|";
    private static readonly int[] NoteSteps = [9, 11, 0, 2, 4, 5, 7];

    public MusicTrack(string clip, int beatsPerMinute, params MusicPart[] parts)
    {
        ArgumentException.ThrowIfNullOrEmpty(clip);
        ArgumentOutOfRangeException.ThrowIfLessThan(beatsPerMinute, 20);
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Length == 0)
        {
            throw new ArgumentException($"Track {clip} has no part.", nameof(parts));
        }

        Clip = clip;
        var eighth = 30f / beatsPerMinute;
        var lines = parts.Select(part => (part.Instrument, Words: Words(part.Notes))).ToArray();
        var steps = lines.Max(line => line.Words.Length);
        foreach (var (_, words) in lines)
        {
            if (words.Length == 0 || steps % words.Length != 0)
            {
                throw new ArgumentException($"A part of track {clip} has {words.Length} eighths, which do not fill its {steps}.", nameof(parts));
            }
        }

        Length = steps * eighth;
        var layers = new List<SoundLayer>();
        foreach (var (instrument, words) in lines)
        {
            for (var start = 0; start < steps; start += words.Length)
            {
                AddNotes(layers, instrument, words, start, eighth, Length, clip);
            }
        }

        Recipe = new SoundRecipe("music", [.. layers]);
    }

    /// <summary>The music source's clip name ("BGM_MainMenu").</summary>
    public string Clip { get; }

    /// <summary>Seconds of one time round the loop.</summary>
    public float Length { get; }

    public SoundRecipe Recipe { get; }

    /// <summary>The frequency of a note name such as "A4" (440 Hz), "C#5" or "Bb1".</summary>
    public static float Frequency(string note)
    {
        ArgumentException.ThrowIfNullOrEmpty(note);
        var letter = char.ToUpperInvariant(note[0]) - 'A';
        var rest = note.AsSpan(1);
        var sharp = 0;
        if (rest.Length > 0 && (rest[0] == '#' || rest[0] == 'b'))
        {
            sharp = rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        if (letter is < 0 or > 6 || !int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var octave) || octave > 8)
        {
            throw new FormatException($"'{note}' is no note name.");
        }

        var semitone = NoteSteps[letter] + sharp + (12 * (octave + 1));
        return 440f * MathF.Pow(2f, (semitone - 69) / 12f);
    }

    private static string[] Words(string notes) =>
        [.. notes.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(word => word != Bar)];

    private static void AddNotes(List<SoundLayer> layers, Zzfx instrument, string[] words, int offset, float eighth, float loop, string clip)
    {
        for (var i = 0; i < words.Length; i++)
        {
            var word = words[i];
            if (word is Hold or Rest)
            {
                if (word == Hold && (i == 0 || words[i - 1] == Rest))
                {
                    throw new FormatException($"Track {clip} holds a note it has not started ({i + 1}th eighth).");
                }

                continue;
            }

            var held = 1;
            while (i + held < words.Length && words[i + held] == Hold)
            {
                held++;
            }

            // A note ends within the loop, so that its tail never spills over the loop's start.
            var at = (offset + i) * eighth;
            var left = loop - at;
            var note = instrument with { Frequency = Frequency(word), Sustain = 0f };
            note = note with { Sustain = Math.Max(0f, Math.Min(held * eighth, left) - note.Length) };
            if (note.Length > left)
            {
                note = note with { Release = Math.Max(0f, note.Release - (note.Length - left)) };
            }

            layers.Add(new SoundLayer(at, note));
        }
    }
}
