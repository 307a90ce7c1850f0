/*
 * Checks the drawings from two sides. The first two tests compare GamePictures.Book with
 * PictureNames.All, the list found by walking the built content. The others go to the .svg files:
 * DrawingFiles collects them below a root, and FileFaults runs DrawingRules on the bytes of each
 * and compares its viewBox with the sizes content uses. The refusal test sends a temporary folder
 * tree through the same two helpers, so a change to either is tried on known bad files as well as
 * on the sources.
 */
using System.Text;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// The picture book against the content: every folder that has its drawings draws every picture content can show there,
/// every drawing is shown somewhere and lives where the first place that shows it lives, and each drawing file in the
/// sources keeps the rules of a drawing at the size content gives it, judged from the file itself: the book leaves out
/// a drawing that breaks a rule, so judging the book would report it only as a picture without a drawing.
/// </summary>
public sealed class PictureBookTests
{
    private static PictureBook Book => GamePictures.Book;

    private static IEnumerable<string> DrawnFolders => Book.Folders;

    [Fact]
    public void Every_picture_of_a_drawn_folder_has_its_drawing()
    {
        // A folder that Book.Folders does not list is passed over whole, but once it is listed,
        // each picture content shows from it needs a drawing. The sizes in the message tell what
        // viewBox the missing drawing may have.
        var missing = PictureNames.All
            .Where(p => DrawnFolders.Contains(p.Folder) && !Book.Contains(p.Name))
            .Select(p => $"{p.Folder}: {p.Name} ({string.Join(", ", p.Sizes.Select(s => $"{s.Width}x{s.Height}"))})")
            .ToList();

        Assert.True(missing.Count == 0, $"{missing.Count} pictures have no drawing:\n{string.Join("\n", missing)}");
    }

    [Fact]
    public void Every_drawing_is_shown_somewhere_and_lives_beside_what_shows_it_first()
    {
        // ToDictionary throws on a repeated key; PictureNames.All holds each name once, because
        // its walk gathers the pictures by name.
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
                // The walk goes through the menu scenes, then the stages in rising order, then the
                // in-game interface, and the first to show a name keeps it. A picture shown in
                // stages 2 and 5 therefore belongs in stage 2's folder, and one that a menu also
                // shows belongs in the front end's.
                faults.Add($"{drawing.Folder}/{name}: first shown by {use.Folder}, so it lives there");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Every_drawing_file_keeps_the_rules_at_the_size_content_gives_it()
    {
        var uses = PictureNames.All.ToDictionary(p => p.Name, StringComparer.Ordinal);
        var files = DrawingFiles(Sources.Root);
        var faults = files.SelectMany(file => FileFaults(Sources.Root, file, uses)).ToList();

        // Without this count, a walk that found no files would give no faults and pass. There may
        // be more files than drawings in the book, since the book leaves out those that break a
        // rule.
        Assert.True(files.Count >= Book.Count, $"{files.Count} drawing files for a book of {Book.Count}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Each row pairs a drawing with a piece of the fault text it must bring out. The last row's
    /// path data alone is MaxBytes letters long, so the markup around it takes the file over the
    /// limit.
    /// </summary>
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

    /// <summary>A drawing file that breaks a rule, wherever its pictures folder lies, is named with the rule it breaks.</summary>
    [Theory]
    [MemberData(nameof(RefusedDrawings))]
    public void A_drawing_that_could_run_fetch_or_need_a_font_is_refused_by_its_file_and_its_rule(string svg, string reason)
    {
        var root = Directory.CreateTempSubdirectory("roomescape-pictures-").FullName;
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(root, "src", "Game", "stages", "s99", "pictures")).FullName;
            // Of the three files written here only this one may be found: notes.svg lies beside
            // the pictures folder instead of in it, and copied.svg lies in a pictures folder below
            // bin.
            File.WriteAllText(Path.Combine(folder, "refused.svg"), svg);
            File.WriteAllText(Path.Combine(root, "src", "Game", "stages", "s99", "notes.svg"), svg);
            Directory.CreateDirectory(Path.Combine(root, "src", "Game", "bin", "pictures"));
            File.WriteAllText(Path.Combine(root, "src", "Game", "bin", "pictures", "copied.svg"), svg);

            var files = DrawingFiles(root);
            // The empty dictionary switches off the size comparison, leaving only the rule faults.
            // ToList makes the lazy FileFaults read the files now, before the finally block
            // deletes them.
            var faults = files.SelectMany(file => FileFaults(root, file, new Dictionary<string, PictureUse>())).ToList();

            Assert.Equal([Path.Combine(folder, "refused.svg")], files);
            Assert.Contains(faults, f => f.StartsWith("src/Game/stages/s99/pictures/refused.svg: ", StringComparison.Ordinal) && f.Contains(reason, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The counterpart of the refusals: url(#g) and #k point inside the drawing and the xmlns
    /// addresses are only names, so none of them may count as a reference outside.
    /// </summary>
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

    /// <summary>Every .svg file in a folder named pictures, at any depth below the root, but for build output and packages.</summary>
    private static List<string> DrawingFiles(string root)
    {
        var files = new List<string>();
        var folders = new Stack<string>([root]);
        while (folders.TryPop(out var folder))
        {
            // Only files directly in a folder of this name are taken; its subfolders are still
            // walked, but need the same name themselves to count.
            if (Path.GetFileName(folder) == "pictures")
            {
                files.AddRange(Directory.EnumerateFiles(folder, "*.svg"));
            }

            foreach (var inner in Directory.EnumerateDirectories(folder))
            {
                if (Path.GetFileName(inner) is not ("bin" or "obj" or "node_modules") && !Path.GetFileName(inner).StartsWith('.'))
                {
                    folders.Push(inner);
                }
            }
        }

        // Directory listings come in no promised order and the stack changes it again, so sorting
        // keeps the fault list the same from run to run.
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    /// <summary>What is wrong with one drawing file, each fault with the file's path from the root.</summary>
    private static IEnumerable<string> FileFaults(string root, string file, IReadOnlyDictionary<string, PictureUse> uses)
    {
        var path = Path.GetRelativePath(root, file).Replace('\\', '/');
        var svg = File.ReadAllBytes(file);
        foreach (var fault in DrawingRules.Faults(svg))
        {
            yield return $"{path}: {fault}";
        }

        // The file name without its extension is the picture's name; a file that no content shows
        // has no size to compare. Width and height must both fit the same use, each by less than
        // 0.5: for a 100x100 use, 100.4x100 passes and 100.5x100 does not.
        if (uses.TryGetValue(Path.GetFileNameWithoutExtension(file), out var use) && DrawingRules.ViewBoxSize(svg) is var (width, height)
            && !use.Sizes.Any(s => Math.Abs(s.Width - width) < 0.5 && Math.Abs(s.Height - height) < 0.5))
        {
            yield return $"{path}: its viewBox is {width}x{height}; content draws it at {string.Join(", ", use.Sizes.Select(s => $"{s.Width}x{s.Height}"))}";
        }
    }
}
