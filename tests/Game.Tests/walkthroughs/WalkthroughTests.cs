/*
 * Turns each `.play` file in the walkthroughs folder into a test case of its own, played from
 * start to end on a fresh game. Folder also serves the storm and explorer tests.
 */
using RoomEscape.Play;

namespace RoomEscape.Game.Tests.Walkthroughs;

/// <summary>Plays every script of tests/walkthroughs against the real game, as `dotnet run --project src/Play` does.</summary>
public sealed class WalkthroughTests
{
    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        // Sorted by ordinal, since the file system promises no order.
        foreach (var path in Directory.EnumerateFiles(Folder(), "*.play").Order(StringComparer.Ordinal))
        {
            data.Add(Path.GetFileName(path));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_walkthrough_plays_through(string script)
    {
        var result = new ScriptRunner(() => new RoomEscapeGame()).RunFile(Path.Combine(Folder(), script));

        Assert.True(result.Passed, result.Failure);
    }

    /// <summary>
    /// Climbs from the test's build folder to the first one holding RoomEscape.slnx, so it works at
    /// any build depth but only inside the repository.
    /// </summary>
    internal static string Folder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "RoomEscape.slnx")))
            {
                return Path.Combine(dir.FullName, "tests", "walkthroughs");
            }
        }

        throw new DirectoryNotFoundException("The repository root (RoomEscape.slnx) is not above the test's folder.");
    }
}
