using System.Runtime.CompilerServices;

namespace RoomEscape.Web.Tests.Support;

/// <summary>
/// The faults of the game's words still open, one file a scope (a stage's "sNN", "menus", "interface") under
/// tests/Web.Tests/open-faults, one fault a line. The list only shrinks: a fault found that is not listed fails, and so
/// does a listed one that is mended, so the line is struck. Running the test with ROOMESCAPE_OPEN_FAULTS=write
/// writes the files anew from what it finds:
/// <c>ROOMESCAPE_OPEN_FAULTS=write dotnet test tests/Web.Tests --filter FullyQualifiedName~WordsOnThingsTests</c>.
/// </summary>
internal static class OpenFaults
{
    public const string WriteVariable = "ROOMESCAPE_OPEN_FAULTS";

    public static bool Writing => string.Equals(Environment.GetEnvironmentVariable(WriteVariable), "write", StringComparison.Ordinal);

    public static string Folder { get; } = Path.Combine(SourceFolder(), "..", "open-faults");

    /// <summary>What differs between the faults found and the lists: new faults and mended ones, by scope.</summary>
    public static IReadOnlyList<string> Compare(IReadOnlyDictionary<string, IReadOnlySet<string>> found, IReadOnlyCollection<string> scopes)
    {
        var differences = new List<string>();
        foreach (var scope in scopes.Order(StringComparer.Ordinal))
        {
            var now = found.GetValueOrDefault(scope) ?? new HashSet<string>();
            var listed = Read(scope);
            differences.AddRange(now.Where(f => !listed.Contains(f)).Order(StringComparer.Ordinal).Select(f => $"new in {scope}: {f}"));
            differences.AddRange(listed.Where(f => !now.Contains(f)).Order(StringComparer.Ordinal).Select(f => $"mended in {scope}, strike it from its list: {f}"));
        }

        return differences;
    }

    public static void Write(IReadOnlyDictionary<string, IReadOnlySet<string>> found, IReadOnlyCollection<string> scopes)
    {
        Directory.CreateDirectory(Folder);
        foreach (var scope in scopes)
        {
            var path = PathOf(scope);
            var lines = (found.GetValueOrDefault(scope) ?? new HashSet<string>()).Order(StringComparer.Ordinal).ToList();
            if (lines.Count == 0)
            {
                File.Delete(path);
            }
            else
            {
                File.WriteAllText(path, string.Join('\n', lines) + "\n");
            }
        }
    }

    private static HashSet<string> Read(string scope) => File.Exists(PathOf(scope))
        ? [.. File.ReadAllLines(PathOf(scope)).Where(l => l.Length > 0)]
        : [];

    private static string PathOf(string scope) => Path.Combine(Folder, $"{scope}.txt");

    private static string SourceFolder([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;
}
