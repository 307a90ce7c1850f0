using System.Globalization;
using RoomEscape.Game.Tests.Walkthroughs;

namespace RoomEscape.Game.Tests.Look;

/// <summary>
/// The faults of a stage's screen still open, one file a stage (<c>tests/Game.Tests/stages/look/open/sNN.txt</c>, one
/// fault a line), so that stages mended side by side never touch one file. The list only shrinks: a fault not in it
/// fails the stage's check, and so does an entry that no longer faults. To write a stage's list anew from what its
/// walk finds, run its check with ROOMESCAPE_WRITE_LOOK_FAULTS=1 (see <see cref="StageLookTests"/>).
/// </summary>
internal static class OpenLookFaults
{
    public const string WriteVariable = "ROOMESCAPE_WRITE_LOOK_FAULTS";

    public static bool Writing => Environment.GetEnvironmentVariable(WriteVariable) == "1";

    public static string FileOf(int stage) =>
        Path.Combine(Path.GetDirectoryName(WalkthroughTests.Folder())!, "Game.Tests", "stages", "look", "open", $"s{stage.ToString("00", CultureInfo.InvariantCulture)}.txt");

    public static IReadOnlyList<string> Read(int stage) =>
        File.Exists(FileOf(stage)) ? [.. File.ReadAllLines(FileOf(stage)).Where(l => l.Length > 0 && !l.StartsWith('#'))] : [];

    public static void Write(int stage, IReadOnlyList<string> faults)
    {
        var file = FileOf(stage);
        if (faults.Count == 0)
        {
            File.Delete(file);
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllLines(file, [$"# The open faults of stage {stage}'s screen; {WriteVariable}=1 writes it anew (see StageLookTests).", .. faults]);
    }
}
