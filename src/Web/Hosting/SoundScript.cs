using System.Text.Json;
using RoomEscape.Game;

namespace RoomEscape.Web;

/// <summary>
/// The page's book of sounds: every clip the game can start, by its name, with its length and its recipe fitted to
/// that length, as a script that sets <c>window.roomEscapeSounds</c>. Made once per run, so the socket carries only
/// the clip's name when a sound starts.
/// </summary>
internal static class SoundScript
{
    /// <summary>The game's clips and the demonstration room's.</summary>
    public static byte[] Build() => Build(SoundBook.All().Concat(DemoController.Sounds));

    public static byte[] Build(IEnumerable<SoundBookEntry> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        using var buffer = new MemoryStream();
        buffer.Write("// Every clip the game can start, with the synthesised layers the page makes it from.\n"u8);
        buffer.Write("window.roomEscapeSounds = "u8);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var entry in entries)
            {
                json.WriteStartObject(entry.Clip);
                json.WriteString("voice", entry.Recipe.Voice);
                json.WriteNumber("len", Rounded(entry.Length));
                json.WriteBoolean("music", entry.IsMusic);
                json.WriteStartArray("layers");
                foreach (var layer in entry.Recipe.Fit(entry.Length))
                {
                    json.WriteStartArray();
                    json.WriteNumberValue(Rounded(layer.At));
                    json.WriteStartArray();
                    foreach (var parameter in layer.Sound.ToParameters())
                    {
                        json.WriteNumberValue(Rounded(parameter));
                    }

                    json.WriteEndArray();
                    json.WriteEndArray();
                }

                json.WriteEndArray();
                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        buffer.Write(";\n"u8);
        return buffer.ToArray();
    }

    private static double Rounded(float value) => Math.Round(value, 4);
}
