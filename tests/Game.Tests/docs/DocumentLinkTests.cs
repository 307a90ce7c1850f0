using System.Text.RegularExpressions;

namespace RoomEscape.Game.Tests.Docs;

/// <summary>A newcomer follows the README's and the docs' links: each relative one must lead to a file or folder of the repository.</summary>
public sealed partial class DocumentLinkTests
{
    [Fact]
    public void Every_relative_link_of_the_readme_and_the_docs_resolves()
    {
        var documents = new[] { Path.Combine(Sources.Root, "README.md") }
            .Concat(Directory.GetFiles(Path.Combine(Sources.Root, "docs"), "*.md"));

        var broken = documents
            .SelectMany(d => BrokenLinks(Sources.Root, d, File.ReadAllText(d)).Select(link => $"{Path.GetRelativePath(Sources.Root, d)}: {link}"))
            .ToList();

        Assert.NotEmpty(RelativeTargets(File.ReadAllText(Path.Combine(Sources.Root, "README.md"))));
        Assert.True(broken.Count == 0, "links that lead nowhere:\n" + string.Join("\n", broken));
    }

    [Theory]
    [InlineData("see [the notes](docs/design.md)", false)]
    [InlineData("see [the notes](docs/design.md#engine) and [the docs](docs/)", false)]
    [InlineData("see [the notes](docs/missing.md)", true)]
    [InlineData("see [outside](../../elsewhere/README.md)", true)]
    [InlineData("see [the page](https://example.org/missing.md) or [below](#layout)", false)]
    [InlineData("the command `[x](not-a-link.md)` is code", false)]
    public void A_link_is_broken_when_it_leads_to_nothing_in_the_repository(string text, bool broken)
    {
        Assert.Equal(broken, BrokenLinks(Sources.Root, Path.Combine(Sources.Root, "README.md"), text).Any());
    }

    /// <summary>The relative links of a document whose target is neither a file nor a folder inside the repository.</summary>
    private static IEnumerable<string> BrokenLinks(string root, string document, string text)
    {
        var folder = Path.GetDirectoryName(document)!;
        var inside = Path.GetFullPath(root) + Path.DirectorySeparatorChar;
        foreach (var target in RelativeTargets(text))
        {
            var path = Path.GetFullPath(Path.Combine(folder, Uri.UnescapeDataString(target.Split('#')[0])));
            var exists = File.Exists(path) || Directory.Exists(path);
            if (!exists || !(path + Path.DirectorySeparatorChar).StartsWith(inside, StringComparison.Ordinal))
            {
                yield return target;
            }
        }
    }

    /// <summary>Link targets outside code spans that name no scheme and are not only a fragment.</summary>
    private static IEnumerable<string> RelativeTargets(string text) =>
        Link().Matches(CodeSpan().Replace(text, ""))
            .Select(m => m.Groups["target"].Value)
            .Where(t => !t.StartsWith('#') && !Scheme().IsMatch(t));

    [GeneratedRegex(@"\[[^\]]*\]\((?<target>[^)\s]+)\)")]
    private static partial Regex Link();

    [GeneratedRegex("`[^`]*`")]
    private static partial Regex CodeSpan();

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9+.-]*:")]
    private static partial Regex Scheme();
}
