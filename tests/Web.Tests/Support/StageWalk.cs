using System.Globalization;
using Microsoft.Playwright;
using RoomEscape.Engine;
using RoomEscape.Game;
using RoomEscape.Play;
using Xunit.Abstractions;

namespace RoomEscape.Web.Tests.Support;

/// <summary>
/// A player's way through one stage in the page: from the first scene through the title, the chapter screen and the
/// stage list, tapped through the page as a player taps, into the stage, which its clear script then plays line by line
/// on the host's game, stepping it frame by frame as it does headless while the host holds its own steps. Each screen,
/// each room on its first visit, each close-up the script opens and the bag at its fullest is shot into the stage's
/// contact sheet. Each shot checks that no name tag was drawn, that the game's view has neither moved nor changed size
/// since the stage's first frame, and that no picture was
/// drawn as a placeholder where the folders of its place have drawings; a place whose folders have none yet is
/// reported in the test's output with the placeholders it showed.
/// </summary>
internal sealed class StageWalk
{
    private const string PermissionButton = "Popup_Permission/Button";

    private readonly TestHost _host;
    private readonly GamePage _page;
    private readonly ITestOutputHelper _output;
    private readonly string _sheet;
    private readonly PictureBook _book = GamePictures.Book;
    private readonly HashSet<string> _placeholders = new(StringComparer.Ordinal);
    private readonly List<string> _faults = [];
    private int _shots;
    private double[]? _stageView;

    private StageWalk(TestHost host, GamePage page, ITestOutputHelper output, string sheet)
    {
        _host = host;
        _page = page;
        _output = output;
        _sheet = sheet;
    }

    /// <summary>The contact sheet of a stage: a folder of the test output with a picture of each place the walk shows.</summary>
    private static string SheetFolder(int stage) =>
        Path.Combine(AppContext.BaseDirectory, "contact-sheets", "stage-" + stage.ToString("00", CultureInfo.InvariantCulture));

    /// <summary>
    /// Every stage whose clear script ships, split into groups that run side by side. A stage whose folder has no
    /// drawings yet is walked as well: its contact sheet shows what its drawings will replace.
    /// </summary>
    public static TheoryData<int> Stages(int group, int groups)
    {
        var stages = new TheoryData<int>();
        var scripts = Path.Combine(RepositoryRoot(), "tests", "walkthroughs");
        for (var n = 1; n <= Common.StageCount; n++)
        {
            if ((n - 1) % groups == group && File.Exists(Path.Combine(scripts, ScriptName(n))))
            {
                stages.Add(n);
            }
        }

        return stages;
    }

    private static string ScriptName(int stage) => $"s{stage:00}-clear.play";

    public static async Task RunAsync(IBrowser browser, int stage, ITestOutputHelper output)
    {
        var chapter = ((stage - 1) / Common.StagesPerChapter) + 1;
        var inChapter = ((stage - 1) % Common.StagesPerChapter) + 1;
        var file = Path.Combine(RepositoryRoot(), "tests", "walkthroughs", ScriptName(stage));
        var lines = ScriptParser.Parse(Path.GetFileName(file), await File.ReadAllTextAsync(file));
        var start = lines.ToList().FindIndex(line => line.Verb == "start");
        Assert.True(start >= 0, $"{file} has no start line");

        // The stage is open on the stage list and chosen there, as a player who reached it finds it.
        var seed = 1;
        var stored = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [$"Chapter_{chapter}_UnlockStage_{inChapter}"] = "True",
            [$"Chapter_{chapter}_LastPlayIndex"] = inChapter.ToString(CultureInfo.InvariantCulture),
        };
        foreach (var line in lines.Take(start))
        {
            switch (line.Verb)
            {
                case "seed":
                    seed = line.IntArg(1);
                    break;
                case "set":
                    stored[line.Arg(1)] = line.Arg(2);
                    break;
                default:
                    Assert.Fail($"{line.Where}: before its start line a script the walk plays holds only seed and set lines, not `{line.Text}`");
                    break;
            }
        }

        var sheet = SheetFolder(stage);
        if (Directory.Exists(sheet))
        {
            Directory.Delete(sheet, recursive: true);
        }

        Directory.CreateDirectory(sheet);
        await using var host = await TestHost.StartAsync(setup: GameSetups.Default, stored: stored, seed: seed);
        await using var page = await GamePage.OpenAsync(browser, host.Address);
        var walk = new StageWalk(host, page, output, sheet);
        walk.ReportFolders(stage);
        await walk.FrontEndAsync(chapter);
        await walk.StageAsync(stage, seed, lines.Skip(start + 1));
        output.WriteLine($"The contact sheet of stage {stage}: {sheet}");
        Assert.True(walk._faults.Count == 0, string.Join('\n', walk._faults));
    }

    /// <summary>What the walk can check: the drawings of each folder it shows.</summary>
    private void ReportFolders(int stage)
    {
        foreach (var folder in new[] { GamePictures.FrontEndFolder, GamePictures.InterfaceFolder, GamePictures.StageFolder(stage) })
        {
            var count = _book.NamesIn(folder).Count;
            _output.WriteLine(count > 0
                ? $"{folder}: {count} drawings; its places are checked for placeholders"
                : $"{folder}: no drawings yet; the places it belongs to are not checked for placeholders, only reported");
        }
    }

    private async Task FrontEndAsync(int chapter)
    {
        IReadOnlyList<string> frontEnd = [GamePictures.FrontEndFolder];
        await Taps.Until(_host, _page, PermissionButton, async () => await _host.TapPointOf(PermissionButton) is not null);
        await ShotAsync("permission", frontEnd);
        await Taps.Until(_host, _page, PermissionButton, () => _page.Page.Locator("#permission").IsVisibleAsync());
        await _page.Page.ClickAsync("#permission-allow");
        await Eventually.True(async () => await _host.SceneName() == MenuScenes.Title);
        await ShotWhenStillAsync("title", frontEnd);
        await Taps.Until(_host, _page, TitleScene.TapAreaName, async () => await _host.SceneName() == MenuScenes.Chapter);
        await ShotWhenStillAsync("chapters", frontEnd);
        await Taps.Until(_host, _page, $"{(chapter == 1 ? ChapterScene.Chapter1CardName : ChapterScene.Chapter2CardName)}/Picture",
            async () => await _host.SceneName() == MenuScenes.StageSelect);
        await ShotWhenStillAsync("stage-list", frontEnd);
    }

    /// <summary>
    /// From the stage list's start button into the stage and through its script. From the tap on the button on, the
    /// script's player steps the game frame by frame, as it does headless, while the host holds its own steps: no frame
    /// of the host's comes between two lines, and what each line leaves on the screen waits for its shot. The game's
    /// random source starts again from the script's seed as the stage loads, where a headless run's `start` begins.
    /// </summary>
    private async Task StageAsync(int stage, int seed, IEnumerable<ScriptLine> lines)
    {
        var inStage = PicturePlaces.FoldersOf(stage);
        var loop = await _host.Host.QueryAsync(static game => game);
        _host.Host.Held = true;
        var driver = new PlayDriver(new HostedGame(loop));
        var commands = new CommandTable();
        EngineCommands.AddTo(commands);
        driver.PlayedGame.AddCommands(commands);

        var loaded = false;
        void Reseed(string scene)
        {
            if (scene == InGameScene.Name && !loaded)
            {
                loaded = true;
                loop.Random.Reseed(seed);
            }
        }

        var start = new ScriptLine("the stage walk", 0, "tap StartButton", ["tap", "StartButton"]);
        var loading = await Game(game =>
        {
            game.Scenes.Loaded += Reseed;
            commands.Run(driver, start);
            return driver.WaitUntil(() => game.Scenes.ActiveScene == MenuScenes.Loading || loaded, 5);
        });
        Assert.True(loading, "the start button did not start the stage");
        if (!loaded)
        {
            await ShotAsync("loading", [GamePictures.FrontEndFolder]);
        }

        Assert.True(await Game(_ => driver.WaitUntil(() => loaded, 10)), "the stage did not load");
        await Game(_ =>
        {
            loop.Scenes.Loaded -= Reseed;
            driver.Step();
            return true;
        });
        await ShotAsync("stage-start", inStage);
        Assert.True(await Game(_ => driver.WaitUntil(IsPlayable, GameCommands.StartTimeoutSeconds)), "the stage did not take taps after its start banner");

        var rooms = new HashSet<int>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var shot = new HashSet<string>(StringComparer.Ordinal);
        var fullest = 0;
        foreach (var line in lines)
        {
            if (line.Verb is "use" or "combine" or "dismantle" && await Game(static _ => HeldItems()) is var held && held > fullest)
            {
                fullest = held;
                await ShotOfTheBagAsync(driver, line, inStage);
            }

            var failure = await Game(_ =>
            {
                try
                {
                    commands.Run(driver, line);
                }
                catch (ScriptFailure failure)
                {
                    return failure.Message;
                }

                return driver.TakeErrors() is [var error, ..] ? $"{line.Where}: `{line.Text}`: the game logged an error: {error}" : null;
            });
            Assert.True(failure is null, failure);

            // A close-up or a room is shot once it stands still (no input lock), which a script waits for before it
            // taps on; a close-up that closes while it still moves is named in the output instead. The room number
            // changes as a door is tapped, before the fade has moved the view, so a room is shot once it takes taps
            // again: the sheet shows the room, not the one left.
            var (room, open, still, arrived) = await Game(static game => (ChangeRoom.Shared?.Get_RoomNum() ?? 0, OpenPopups(game), !Common.Shared.m_isPopupAni, IsPlayable()));
            seen.UnionWith(open);
            if (!still)
            {
                continue;
            }

            foreach (var popup in open.Where(shot.Add))
            {
                await ShotAsync($"popup-{popup}", inStage);
            }

            if (open.Length == 0 && room > 0 && arrived && rooms.Add(room))
            {
                await ShotAsync($"room-{room}", inStage);
            }
        }

        foreach (var popup in seen.Except(shot))
        {
            _output.WriteLine($"popup-{popup}: open only while the game moved, so not shot");
        }

        _host.Host.Held = false;
        await ShotWhenStillAsync("cleared", inStage);
    }

    /// <summary>
    /// The bag opened as the script's next line opens it, and shot, over the shot of it with fewer items; the line then
    /// finds it open.
    /// </summary>
    private async Task ShotOfTheBagAsync(PlayDriver driver, ScriptLine line, IReadOnlyList<string> folders)
    {
        var opened = await Game(_ =>
        {
            var inventory = Inventory.Shared;
            if (inventory is null || inventory.IsOpen)
            {
                return inventory is not null;
            }

            driver.Tap(driver.TapPoint(driver.Require(InventoryContent.ButtonName, line), line));
            return driver.WaitUntil(() => inventory.IsOpen && !Common.Shared.m_isPopupAni, 2);
        });
        Assert.True(opened, $"{line.Where}: the bag did not open for its picture");
        await ShotAsync("bag", folders, numbered: false);
    }

    /// <summary>A shot once the game holds no input lock: menus hold it while they fade, close-ups while they open.</summary>
    private async Task ShotWhenStillAsync(string name, IReadOnlyList<string> folders)
    {
        await Eventually.Within(() => Game(static _ => !Common.Shared.m_isPopupAni), TimeSpan.FromSeconds(5));
        await ShotAsync(name, folders);
    }

    /// <summary>
    /// The screen once the page has drawn the game's latest frame with every drawing it fetched, and what it drew as
    /// placeholders since the last shot, checked against the place's folders.
    /// </summary>
    private async Task ShotAsync(string name, IReadOnlyList<string> folders, bool numbered = true)
    {
        // A query runs at the host's next frame, once the frame that holds what the last one did has been taken.
        await _host.Host.QueryAsync(static _ => 0);
        var frame = _host.Host.LatestFrame;
        await _page.Page.WaitForFunctionAsync($"() => window.roomEscape.drawn >= {frame} && window.roomEscape.pictures.loading === 0");
        await _page.Page.EvaluateAsync("() => new Promise(done => requestAnimationFrame(() => requestAnimationFrame(done)))");
        var path = Path.Combine(_sheet, numbered ? $"{++_shots:00}-{name}.png" : $"{name}.png");
        await _page.Page.Locator("#screen").ScreenshotAsync(new LocatorScreenshotOptions { Path = path });
        await CheckViewAsync(name);

        if (await _page.Read<int>("() => window.roomEscape.pictures.tagsDrawn") is var tags and > 0)
        {
            _faults.Add($"{name}: {tags} name tags were drawn without ?names in the page's address");
        }

        var fresh = (await _page.Read<string[]>("() => window.roomEscape.pictures.missing")).Where(_placeholders.Add).ToList();
        var undrawn = folders.Where(folder => _book.NamesIn(folder).Count == 0).ToList();
        if (fresh.Count > 0 && undrawn.Count == 0)
        {
            _faults.Add($"{name}: drawn as placeholders though {string.Join(" and ", folders)} {(folders.Count == 1 ? "has" : "have")} drawings: {string.Join(", ", fresh)}");
        }
        else if (fresh.Count > 0)
        {
            _output.WriteLine($"{name}: not checked, {string.Join(" and ", undrawn)} {(undrawn.Count == 1 ? "has" : "have")} no drawings yet; placeholders: {string.Join(", ", fresh)}");
        }
    }

    /// <summary>
    /// The game's view in the window, from the stage's first frame on: where it is, its size, and how often the page
    /// laid it out anew, which counts a move between two shots that was undone before the second (a close-up's banner
    /// coming and going).
    /// </summary>
    private async Task CheckViewAsync(string name)
    {
        var view = await _page.Read<double[]>("() => { const v = window.roomEscape.layout; return [v.left, v.top, v.width, v.height, v.changes]; }");
        if (name == "stage-start")
        {
            _stageView = view;
        }
        else if (_stageView is not null && !view.SequenceEqual(_stageView))
        {
            _faults.Add($"{name}: the game's view is at ({view[0]}, {view[1]}) {view[2]} x {view[3]}, laid out {view[4] - _stageView[4]} times since the " +
                        $"stage's first frame, where it was at ({_stageView[0]}, {_stageView[1]}) {_stageView[2]} x {_stageView[3]}");
        }
    }

    private Task<T> Game<T>(Func<GameLoop, T> query) => _host.Host.QueryAsync(game =>
    {
        game.MakeCurrent();
        return query(game);
    });

    private static bool IsPlayable() => !Common.Shared.m_isPopupAni && StageManagers.Alive<TouchController>() is { IsNoTouch: false };

    private static int HeldItems() => Inventory.Shared?.m_SlotList.Count(slot => !slot.Get_IsEmpty()) ?? 0;

    /// <summary>The close-ups of the stage open now, by name.</summary>
    private static string[] OpenPopups(GameLoop game) =>
        game.FindObjectOfType<InGame_Stage>() is { } stage
            ? [.. stage.m_Obj_Popup.Select(o => o.m_UI_Popup_Base?.Object).Where(o => o is { ActiveInHierarchy: true }).Select(o => o!.Name)]
            : [];

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "RoomEscape.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("The repository root (RoomEscape.slnx) is not above the test's folder.");
    }
}
