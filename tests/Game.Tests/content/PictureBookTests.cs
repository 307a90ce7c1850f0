using System.Text;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// The picture book against the content: every folder that has its drawings draws every picture content can show there,
/// every drawing is shown somewhere and lives where the first place that shows it lives, and each keeps the rules of
/// a drawing at the size content gives it.
/// </summary>
public sealed class PictureBookTests
{
    private static PictureBook Book => GamePictures.Book;

    private static IEnumerable<string> DrawnFolders => Book.Folders;

    [Fact]
    public void Every_picture_of_a_drawn_folder_has_its_drawing()
    {
        var missing = PictureNames.All
            .Where(p => DrawnFolders.Contains(p.Folder) && !Book.Contains(p.Name))
            .Select(p => $"{p.Folder}: {p.Name} ({string.Join(", ", p.Sizes.Select(s => $"{s.Width}x{s.Height}"))})")
            .ToList();

        Assert.True(missing.Count == 0, $"{missing.Count} pictures have no drawing:\n{string.Join("\n", missing)}");
    }

    [Fact]
    public void Every_drawing_is_shown_somewhere_and_lives_beside_what_shows_it_first()
    {
        var uses = PictureNames.All.ToDictionary(p => p.Name, StringComparer.Ordinal);
        var faults = new List<string>();
        foreach (var name in Book.Names.Order(StringComparer.Ordinal))
        {
            var drawing = Book.Find(name)!;
            if (!uses.TryGetValue(name, out var use))
            {
                faults.Add($"{drawing.Folder}/{name}: nothing shows it");
            }
            else if (use.Folder != drawing.Folder)
            {
                faults.Add($"{drawing.Folder}/{name}: first shown by {use.Folder}, so it lives there");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_drawing_keeps_the_rules_at_the_size_content_gives_it()
    {
        var uses = PictureNames.All.ToDictionary(p => p.Name, StringComparer.Ordinal);
        var faults = new List<string>();
        foreach (var name in Book.Names.Order(StringComparer.Ordinal))
        {
            var svg = Book.Find(name)!.Svg.Span;
            faults.AddRange(DrawingRules.Faults(svg).Select(f => $"{name}: {f}"));
            if (uses.TryGetValue(name, out var use) && DrawingRules.ViewBoxSize(svg) is var (width, height)
                && !use.Sizes.Any(s => Math.Abs(s.Width - width) < 0.5 && Math.Abs(s.Height - height) < 0.5))
            {
                faults.Add($"{name}: its viewBox is {width}x{height}; content draws it at {string.Join(", ", use.Sizes.Select(s => $"{s.Width}x{s.Height}"))}");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static TheoryData<string, string> RefusedDrawings => new()
    {
        { """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><script>alert(1)</script></svg>""", "script" },
        { """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><foreignObject width="5" height="5"/></svg>""", "foreignObject" },
        { """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><use href="http://example.com/a.svg#b"/></svg>""", "refers outside" },
        { """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="5" height="5" fill="url(http://example.com/p)"/></svg>""", "refers outside" },
        { """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><image href="data:image/png;base64,AAAA" width="5" height="5"/></svg>""", "embeds a picture" },
        { """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><text font-family="serif">A</text></svg>""", "text or a font" },
        { """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><style>@font-face{font-family:x}</style></svg>""", "style sheet" },
        { """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><rect width="5" height="5" onclick="x()"/></svg>""", "event handler" },
        { """<svg xmlns="http://www.w3.org/2000/svg"><rect width="5" height="5"/></svg>""", "viewBox" },
        { """<!DOCTYPE svg [<!ENTITY e "x">]><svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"/>""", "well-formed" },
        { $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><path d="{new string('M', DrawingRules.MaxBytes)}"/></svg>""", "over" },
    };

    [Theory]
    [MemberData(nameof(RefusedDrawings))]
    public void A_drawing_that_could_run_fetch_or_need_a_font_is_refused(string svg, string reason)
    {
        var faults = DrawingRules.Faults(Encoding.UTF8.GetBytes(svg));

        Assert.Contains(faults, f => f.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void A_plain_drawing_with_gradients_and_inner_references_keeps_the_rules()
    {
        const string svg = """
            <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 60 30">
              <defs><linearGradient id="g"><stop offset="0" stop-color="#c93"/><stop offset="1" stop-color="#963"/></linearGradient></defs>
              <path id="k" d="M2 15 a8 8 0 1 1 16 0 a8 8 0 1 1 -16 0 M18 13 h38 v4 h-6 v6 h-4 v-6 h-28z" fill="url(#g)" stroke="#532" stroke-width="2"/>
              <use xlink:href="#k" opacity="0.2"/>
            </svg>
            """;

        Assert.Empty(DrawingRules.Faults(Encoding.UTF8.GetBytes(svg)));
        Assert.Equal((60f, 30f), DrawingRules.ViewBoxSize(Encoding.UTF8.GetBytes(svg)));
    }
}
