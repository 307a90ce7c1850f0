/*
 * Reads the game's sources as text, and its stage list and sound blocks through code, so that a
 * broken layout rule fails with the file and name at fault. Sources finds the repository by
 * climbing from the test binaries, and the two scanning tests start from its GameFolder. They
 * gather faults in a list and assert on it at the end, so one run reports them all. The regexes at
 * the bottom decide what counts as a declaration, a stage class, a word and a stage sound.
 */
using System.Text.RegularExpressions;
using RoomEscape.Game.Stages.S01;

namespace RoomEscape.Game.Tests;

/// <summary>
/// The rules of the stage layout, held by reading the sources: every stage has one line in the stage list, the core
/// names no stage, and each stage folder plays only the sounds of its own block (the values alias across stages, so
/// another stage's member would compile and play the wrong clip).
/// </summary>
public sealed partial class StageLayoutTests
{
    [Fact]
    public void The_stage_list_holds_every_stage_once_in_order()
    {
        // The sequences are compared element by element, so a missing, repeated or misplaced
        // number fails.
        Assert.Equal(Enumerable.Range(1, Common.StageCount), GameStages.All.Select(s => s.Number));
        Assert.All(GameStages.All, s => Assert.InRange(s.Stage, 1, Common.StagesPerChapter));
        Assert.Same(Stage01Content.Descriptor, GameStages.Of(1));
        Assert.Null(GameStages.Of(0));
        Assert.Null(GameStages.Of(Common.StageCount + 1));
    }

    [Fact]
    public void No_file_of_the_core_names_a_stage_namespace_or_a_stage_class()
    {
        // Only names that StageClassName accepts are kept, so a type with an ordinary name in a
        // stage folder may be named by the core.
        var stageClasses = Directory.EnumerateDirectories(Path.Combine(Sources.GameFolder, "stages"), "s??")
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.cs"))
            .SelectMany(file => TypeDeclaration().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value))
            .Where(name => StageClassName().IsMatch(name))
            .ToHashSet(StringComparer.Ordinal);
        // Guards the harvest: with an empty set, the name check below would pass without checking
        // anything.
        Assert.Contains("S1_KeyLock", stageClasses);

        var faults = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Sources.GameFolder, "core"), "*.cs", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            // This is a plain text search, so a mention in a comment or a string counts too.
            if (text.Contains("Stages.S", StringComparison.Ordinal))
            {
                faults.Add($"{Path.GetFileName(file)} names a stage namespace");
            }

            // Whole words are looked up, so a longer name that merely contains a stage class is no
            // match. Distinct reports a name once per file.
            faults.AddRange(Words().Matches(text).Select(m => m.Value).Where(stageClasses.Contains).Distinct()
                .Select(name => $"{Path.GetFileName(file)} names {name}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void Every_stage_folder_plays_only_the_sounds_of_its_own_block()
    {
        var faults = new List<string>();
        foreach (var folder in Directory.EnumerateDirectories(Path.Combine(Sources.GameFolder, "stages"), "s??"))
        {
            // Dropping the s and parsing turns s01 into 1, the form the sound names use.
            var stage = int.Parse(Path.GetFileName(folder)[1..], System.Globalization.CultureInfo.InvariantCulture);
            foreach (var file in Directory.EnumerateFiles(folder, "*.cs"))
            {
                foreach (Match member in StageSound().Matches(File.ReadAllText(file)))
                {
                    // The captured digits run up to the underscore, so eSE_S10_1_s30 gives 10 and
                    // is not taken for a sound of stage 1.
                    if (member.Groups[1].Value != stage.ToString(System.Globalization.CultureInfo.InvariantCulture))
                    {
                        faults.Add($"{Path.GetFileName(folder)}/{Path.GetFileName(file)} plays {member.Value} of another stage");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Values start at 0 in each block and run without a gap, so a block of 28 holds 0 to 27. A
    /// null name leaves that end of the block unchecked.
    /// </summary>
    [Theory]
    [InlineData(1, 28, "eSE_S1_Drawer", "eSE_S1_DoorOpen")]
    [InlineData(10, 28, "eSE_S10_1_s30", null)]
    [InlineData(11, 27, null, null)]
    public void A_stage_block_is_its_own_members_in_value_order(int stage, int size, string? first, string? last)
    {
        var block = StageSoundBlocks.Members(stage);

        Assert.Equal(size, block.Count);
        Assert.Equal(Enumerable.Range(0, size), block.Select(m => m.Value));
        Assert.All(block, m => Assert.StartsWith(StageSoundBlocks.PrefixOf(stage), m.Name, StringComparison.Ordinal));
        if (first is not null)
        {
            Assert.Equal(first, block[0].Name);
        }

        if (last is not null)
        {
            Assert.Equal(last, block[^1].Name);
        }
    }

    [GeneratedRegex(@"\b(?:class|record|struct|enum)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    /// <summary>
    /// Accepts S1_KeyLock and Stage01Content, but not StageHarness, which has no digits after
    /// Stage.
    /// </summary>
    [GeneratedRegex(@"^(?:S\d+_|Stage\d\d)")]
    private static partial Regex StageClassName();

    [GeneratedRegex(@"\b\w+\b")]
    private static partial Regex Words();

    [GeneratedRegex(@"\beSE_S(\d+)_\w+")]
    private static partial Regex StageSound();
}

/// <summary>Where the repository's sources are, found from the test's own folder.</summary>
internal static class Sources
{
    /// <summary>
    /// Searched for once, when the type is first used; a failed search reaches the caller wrapped
    /// in a TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string GameFolder => Path.Combine(Root, "src", "Game");

    public static string WalkthroughFolder => Path.Combine(Root, "tests", "walkthroughs");

    private static string FindRoot()
    {
        // Parent is null above the topmost folder, which ends the climb and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "RoomEscape.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("The repository root (RoomEscape.slnx) is not above the test's folder.");
    }
}
