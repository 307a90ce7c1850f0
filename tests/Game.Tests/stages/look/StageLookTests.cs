using System.Numerics;
using RoomEscape.Engine;
using RoomEscape.Game.Tests.Walkthroughs;
using RoomEscape.Play;

namespace RoomEscape.Game.Tests.Look;

/// <summary>
/// What a player sees while every walkthrough of a stage plays: close-ups inside their frames, rooms clear of the
/// buttons in their first and panned views (on 16:9, and on the widest and narrowest screens the game is played on),
/// one close button at a time, and each tap's change drawn where the tapped thing is; and, as the stage first stands,
/// what <see cref="ScreenLayout"/> holds of every room and close-up. A stage's faults still open are
/// listed in its file of <see cref="OpenLookFaults"/>; its check fails on a fault not listed and on a listed one that
/// is gone. A stage mended writes its list anew with one command, for one stage or for all:
/// <code>ROOMESCAPE_WRITE_LOOK_FAULTS=1 dotnet test tests/Game.Tests --filter 'FullyQualifiedName~StageLookTests&amp;DisplayName~\(stage: 4\)'</code>
/// </summary>
public sealed class StageLookTests
{
    public static TheoryData<int> Stages()
    {
        var stages = new TheoryData<int>();
        for (var n = 1; n <= Common.StageCount; n++)
        {
            if (Scripts(n).Count > 0)
            {
                stages.Add(n);
            }
        }

        return stages;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_screen_shows_no_fault_beyond_the_stage_s_open_list(int stage)
    {
        var walk = new StageLookWalk();
        var unplayed = new List<string>();
        foreach (var script in Scripts(stage))
        {
            if (walk.Play(script, StormScreens.All[0]) is { } failure)
            {
                unplayed.Add(failure);
            }
        }

        // The rooms and the interface move apart as the screen widens or narrows: the clear plays on those ends too.
        var clear = Scripts(stage).FirstOrDefault(s => s.EndsWith("-clear.play", StringComparison.Ordinal));
        if (clear is not null)
        {
            foreach (var screen in ScreenEnds())
            {
                if (walk.Play(clear, screen) is { } failure)
                {
                    unplayed.Add($"on {screen.Width} × {screen.Height}: {failure}");
                }
            }
        }

        Assert.True(unplayed.Count == 0, "a walkthrough did not play:\n" + string.Join('\n', unplayed));
        var descriptor = GameStages.Of(stage)!;
        var game = new StageHarness(descriptor.Chapter, descriptor.Stage);
        var found = walk.Faults
            .Concat(ScreenLayout.RoomFaults(game)).Concat(ScreenLayout.RoomCaptionFaults(game)).Concat(ScreenLayout.PopupFaults(game))
            .Distinct().Order(StringComparer.Ordinal).ToList();
        if (OpenLookFaults.Writing)
        {
            OpenLookFaults.Write(stage, found);
            return;
        }

        var listed = OpenLookFaults.Read(stage);
        var fresh = found.Except(listed).ToList();
        var gone = listed.Except(found).ToList();
        Assert.True(fresh.Count == 0 && gone.Count == 0,
            $"{OpenLookFaults.FileOf(stage)} is out of date ({OpenLookFaults.WriteVariable}=1 writes it anew):\n"
            + string.Join('\n', fresh.Select(f => "new fault: " + f).Concat(gone.Select(g => "mended, still listed: " + g))));
    }

    /// <summary>The widest and the narrowest of the screens the game is played on.</summary>
    private static IEnumerable<(int Width, int Height)> ScreenEnds() =>
        [StormScreens.All.MaxBy(s => (float)s.Width / s.Height), StormScreens.All.MinBy(s => (float)s.Width / s.Height)];

    private static List<string> Scripts(int stage) =>
        [.. Directory.EnumerateFiles(WalkthroughTests.Folder(), $"s{stage:00}-*.play").Order(StringComparer.Ordinal)];

    public static TheoryData<string> Cases() =>
        ["outside its frame", "under its close button", "under the buttons", "two close buttons", "an unseen change", "an undone lock", "a vanishing thing"];

    /// <summary>Each kind of fault on a small fixture: the faulty screen is reported, the sound one beside it is not.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_kind_of_fault_is_seen_on_a_small_fixture(string fault)
    {
        var frame = Box(100, 100, 800, 400);
        var close = Box(812, 100, 88, 88);
        var backdrop = Picture("P/Content/Backdrop", frame);
        var wall = Picture("R/Wall", Box(0, 0, 1280, 720));
        var toolbox = Picture("R/Toolbox", Box(500, 300, 100, 100));
        var (expected, faulty, sound) = fault switch
        {
            "outside its frame" => (LookKind.OutsideFrame,
                LookChecks.OutsideFrame("P", frame, close, [Picture("P/Content/Bench", Box(80, 200, 500, 100)), backdrop]),
                LookChecks.OutsideFrame("P", frame, close, [Picture("P/Content/Bench", Box(98, 200, 500, 100)), backdrop])),
            "under its close button" => (LookKind.OutsideFrame,
                LookChecks.OutsideFrame("P", frame, close, [Picture("P/Content/Dial", Box(780, 120, 100, 100))]),
                LookChecks.OutsideFrame("P", frame, close, [Picture("P/Content/Dial", Box(700, 190, 100, 100))])),
            "under the buttons" => (LookKind.UnderButtons,
                LookChecks.UnderButtons(1, [Picture("R/Mirror", Box(1000, 40, 120, 160))], [Box(1100, 20, 90, 90)], [Vector2.Zero, new(100, 0)], Screen),
                LookChecks.UnderButtons(1, [Picture("R/Mirror", Box(700, 40, 120, 160)), Picture("R/Wall", Box(0, 0, 1280, 500))], [Box(1100, 20, 90, 90)], [Vector2.Zero, new(200, 0)], Screen)),
            "two close buttons" => (LookKind.TwoCloseButtons,
                LookChecks.CloseButtons("P", [Cross("P/CloseButton", close), Cross("Menu/Close", Box(1180, 10, 88, 88))]),
                LookChecks.CloseButtons("P", [Cross("P/CloseButton", close), Picture("Bag/Back", Box(60, 80, 1160, 560)) with { Solid = true }, Cross("Bag/CloseButton", Box(1180, 60, 88, 88))])),
            "an unseen change" => (LookKind.UnseenChange,
                LookChecks.TapShows("R/Compass", Box(500, 300, 100, 100), true, Changed("R/Compass"), false, [Picture("R/Compass", Box(500, 300, 100, 100), "dial")], [Picture("R/Compass", Box(500, 300, 100, 100), "dial")]),
                LookChecks.TapShows("R/Compass", Box(500, 300, 100, 100), true, Changed("R/Compass"), false, [Picture("R/Compass", Box(500, 300, 100, 100), "dial")], [Picture("R/Compass", Box(500, 300, 100, 100), "dial turned")])),
            "an undone lock" => (LookKind.UnseenChange,
                LookChecks.TapShows("R/Door", Box(500, 300, 100, 200), true, Changed(), false, [wall, Picture("R/Door", Box(500, 300, 100, 200), "shut")], [wall, Picture("R/Door", Box(500, 300, 100, 200), "shut")]),
                LookChecks.TapShows("R/Door", Box(500, 300, 100, 200), true, Changed(), false, [wall, Picture("R/Door", Box(500, 300, 100, 200), "shut")], [wall, Picture("R/Door", Box(500, 300, 100, 200), "ajar")])),
            _ => (LookKind.Vanishes,
                LookChecks.TapShows("R/Toolbox", Box(500, 300, 100, 100), true, Changed("R/Toolbox"), false, [wall, toolbox], [wall]),
                LookChecks.TapShows("R/Toolbox", Box(500, 300, 100, 100), true, Changed("R/Toolbox"), true, [wall, toolbox], [wall])),
        };

        Assert.Equal(expected, Assert.Single(faulty).Kind);
        Assert.Empty(sound);
    }

    /// <summary>Where a drawing paints: fitted in its own proportions, or stretched where it asks to be, and only where its shapes are.</summary>
    [Theory]
    [InlineData("", 100 + 48, 54)]
    [InlineData(" preserveAspectRatio=\"none\"", 0 + 96, 108)]
    public void A_drawing_paints_its_shapes_fitted_as_the_page_fits_it(string root, float left, float width)
    {
        var bar = System.Text.Encoding.UTF8.GetBytes(
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 100\"{root}><g transform=\"translate(10 0)\"><path d=\"M40 20h50v10l-20 30z\" stroke=\"#000\" stroke-width=\"4\"/></g></svg>");
        var book = new PictureBook([new PictureDrawing("bar", "core", bar)]);
        var item = new DrawItem { Kind = DrawKind.Sprite, Sprite = "bar", X = 200, Y = 100, Width = 400, Height = 100, Color = Color.White };

        var paint = DrawnExtent.Of(item, book);

        // The drawing is 2:1 in a 4:1 rectangle: fitted, 200 by 100 pixels from x 100; stretched, twice as wide from x 0.
        // Its path, moved 10 along and stroked 4 wide, paints 48 to 102 across and 18 to 62 down in its own units.
        Assert.Equal(new Rect(left, 50 + 18, width, 44), paint);
    }

    /// <summary>A backdrop's things are its top-level parts, each a shape or a whole group, placed as the backdrop is.</summary>
    [Fact]
    public void A_backdrop_is_read_as_its_top_level_parts()
    {
        var wall = System.Text.Encoding.UTF8.GetBytes(
            "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 100\"><rect width=\"200\" height=\"100\"/>"
            + "<g transform=\"translate(150 10)\"><rect width=\"20\" height=\"30\"/><circle cx=\"10\" cy=\"40\" r=\"5\"/></g></svg>");
        var book = new PictureBook([new PictureDrawing("wall", "core", wall)]);
        var item = new DrawItem { Kind = DrawKind.Sprite, Sprite = "wall", X = 200, Y = 100, Width = 400, Height = 200, Color = Color.White };

        var parts = DrawnExtent.PartsOf(item, book);

        Assert.Equal([new Rect(0, 0, 400, 200), new Rect(300, 20, 40, 90)], parts.Select(p => p.OnScreen));
        Assert.Equal(new Rect(150, 10, 20, 45), parts[1].InDrawing);
    }

    private static readonly Vector2 Screen = new(1280, 720);

    private static Drawn Cross(string path, Rect box) => new(path, "popup_close", box, "");

    private static HashSet<string> Changed(params string[] paths) => [.. paths];

    private static Rect Box(float x, float y, float width, float height) => new(x, y, width, height);

    private static Drawn Picture(string path, Rect box, string look = "") => new(path, path[(path.LastIndexOf('/') + 1)..], box, look);
}
