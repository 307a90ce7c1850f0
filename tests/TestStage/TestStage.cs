using RoomEscape.Engine;
using RoomEscape.Play;
using static RoomEscape.Game.ReactionTerms;

namespace RoomEscape.Game.Tests.TestStage;

/// <summary>
/// A small stage for the runtime's own tests, registered as chapter 1 stage 1 of a game that ships no stages.
/// Room 1: a drawer hiding one half of a key, a box revealing the other half (or, in one variant, a dial box opening on
/// it), and a door to room 2 that the joined key
/// opens. Room 2: spikes that hurt, a safe whose close-up puzzle uncovers a bundle, the bundle (taken apart it gives the
/// exit key and a note), and the exit door. A variant adds a fixture for the explorer's tests (see
/// <see cref="TestStageFixture"/>), with the fault that makes a dead end of it or without.
/// </summary>
public static class TestStage
{
    public const int Chapter = 1;
    public const int StageInChapter = 1;
    public const int Number = 1;
    public const int SoundCount = 28;

    public static readonly string[] Items = ["s1_half_a", "s1_half_b", "s1_key1", "s1_bundle", "s1_key3", "s1_note"];

    public static readonly StageReactions Reactions = Rows(TestStageFixture.None, faulty: false);

    /// <summary>The rows with a fixture, faulty or not.</summary>
    public static StageReactions ReactionsWith(TestStageFixture fixture, bool faulty) => Rows(fixture, faulty);

    private static StageReactions Rows(TestStageFixture fixture, bool faulty)
    {
        var rows = BaseRows(fixture == TestStageFixture.ShuttingDrawer && faulty);
        return fixture switch
        {
            // A door that takes the key's second half and leads nowhere.
            TestStageFixture.Chute => rows.Door("chute", [Key("s1_half_b")], unlock: [Used(UsedAt.Room), Consume], refused: [Sound(26)], opening: [Sound(27)]),
            // A grate no item opens; the slip: what a refused tap holds is used up all the same.
            TestStageFixture.Grate => rows.Door("grate", [Key("s1_half_a")], unlock: [Sound(12)], refused: faulty ? [Sound(26), Consume] : [Sound(26)], opening: [Sound(27)]),
            // The way back to room 1; the slip: passing through it shuts the door to room 2 again, its key spent.
            TestStageFixture.RelockingDoor => rows.Door("Door_Back", [], unlock: [], refused: [], opening: [], passed: faulty ? [Send("Set_Close", 0)] : []),
            TestStageFixture.DialBox => rows.Success("dialbox", 0, [Show(0)]),
            _ => rows,
        };
    }

    /// <param name="shutsForGood">The drawer's slip: shut, it takes no tap again, with whatever is still inside.</param>
    private static StageReactions BaseRows(bool shutsForGood) => new StageReactions(Number)
        .Container("drawer", [], shutsForGood ? [Sound(0), If(LookOff, OwnColliderOff)] : [Sound(0)])
        .Reveal("box", [], [Sound(1)])
        .Container("spikes", [], [If(Not(DamageRunning), Damage(0))])
        .Success("safe", 0, [Show(0), Hint(1)])
        .Door("Door_Room1", [Key("s1_key1")], unlock: [Sound(12), Used(UsedAt.Room), Consume, Hint(0)], refused: [Sound(26)], opening: [Sound(27)])
        .Door("Door_Clear", [Key("s1_key3")], unlock: [Sound(12), Used(UsedAt.Room), Consume, Hint(2)], refused: [Sound(26)], opening: [Sound(27)]);

    /// <summary>Registers the stage's templates, rows, item pictures, item records and hints with a fresh game.</summary>
    public static void Register(GameLoop loop, TestStageFixture fixture = TestStageFixture.None, bool faulty = true)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.Resources.Register(StageManager.RoomTemplatePath(Number), () => BuildRooms(fixture));
        loop.Resources.Register(StageManager.PopupListPath(Number), () => BuildPopups(fixture, faulty));
        loop.Resources.Register(StageManager.SoundListPath(Number), () =>
            StageSoundList.Create("S1_SE_List", Enumerable.Range(0, SoundCount).Select(i => new AudioClip("test_se_" + i, 0.4f))));
        ReactionTables.Use(loop, fixture == TestStageFixture.None ? Reactions : Rows(fixture, faulty));
        foreach (var item in Items)
        {
            ItemPictures.Of(loop).Add(Number, item);
        }

        loop.Resources.RegisterText("ItemData", """
            <ItemData><Stage_1>
              <CombineData><Combine Name="s1_key1" NeedItem="s1_half_a,s1_half_b" /></CombineData>
              <DismantleData><Dismantle Name="s1_bundle" ResultItem="s1_key3,s1_note" /></DismantleData>
            </Stage_1></ItemData>
            """);
        loop.Resources.RegisterText("HintData", $"""
            <HintData><Stage_1>{HintRow("Join the two halves of the key.")}{HintRow("Open the safe.")}{HintRow("Take the bundle apart.")}</Stage_1></HintData>
            """);
    }

    private static string HintRow(string text)
    {
        var languages = string.Join(" ", LanguageNames.All.Select(l => $"{LanguageNames.NameOf(l)}=\"{text}\""));
        return $"<Hint IsSecret=\"False\" {languages} />";
    }

    private static Sprite Picture(string name, int width = 120, int height = 120) => new(name, width, height);

    private static SceneObject BuildRooms(TestStageFixture fixture)
    {
        var root = Build.Object("Stage_1").Add<InGame_Stage>(out var stage).Object;

        var room1 = Build.Object("Room1", root).Object;
        Build.Object("Room1_Back", room1).Sprite(Picture("test_room1_back", 3200, 1478), 0);
        var drawer = ObjKit.Container(room1, "drawer", -6, -3, Picture("test_drawer"), Picture("test_drawer_open"));
        drawer.hided_Obj_Items = [ObjKit.Item(drawer.Object, "s1_half_a", 0, 0.2f, Picture("s1_half_a", 60, 60), hidden: true)];
        var box = ObjKit.Place<Obj_ActiveChild>(room1, "box", 0, -3, Picture("test_box"));
        box.b_activeChild = true;
        if (fixture == TestStageFixture.DialBox)
        {
            // The box opens on nothing the stage needs; the dial box holds the half.
            Build.Object("box_inside", box.Object).Sprite(Picture("test_box_inside", 100, 60), 1).At(0, 0.8f).Inactive();
            var halfB = ObjKit.Item(room1, "s1_half_b", -4, -1.8f, Picture("s1_half_b", 60, 60), hidden: true);
            stage.m_Obj_Popup.Add(ObjKit.Place<Obj_Popup>(room1, "dialbox", -4, -3, Picture("test_dialbox")).Affecting(halfB.Object));
        }
        else
        {
            ObjKit.Item(box.Object, "s1_half_b", 0, 1.2f, Picture("s1_half_b", 60, 60), hidden: true);
        }

        var door = ObjKit.Door(room1, "Door_Room1", 8, 0, Picture("test_door", 300, 600), Picture("test_door_open", 300, 600), Obj_Door.Direction.Next, room: 2);
        if (fixture == TestStageFixture.Chute)
        {
            ObjKit.Door(room1, "chute", 4, 2, Picture("test_chute", 160, 160), Picture("test_chute_open", 160, 160), Obj_Door.Direction.Next, room: 1);
        }

        var room2 = Build.Object("Room2", root).At(35, 0).Object;
        Build.Object("Room2_Back", room2).Sprite(Picture("test_room2_back", 2780, 1300), 0);
        ObjKit.Container(room2, "spikes", -8, -4, Picture("test_spikes"), Picture("test_spikes_up"));
        var bundle = ObjKit.Item(room2, "s1_bundle", 0, 2, Picture("s1_bundle", 80, 80), hidden: true);
        var safe = ObjKit.Place<Obj_Popup>(room2, "safe", 0, -2, Picture("test_safe", 200, 200)).Affecting(bundle.Object);
        stage.m_Obj_Popup.Add(safe);
        ObjKit.Door(room2, "Door_Clear", 8, 0, Picture("test_exit", 300, 600), Picture("test_exit_open", 300, 600), Obj_Door.Direction.Clear);
        switch (fixture)
        {
            case TestStageFixture.Grate:
                ObjKit.Door(room2, "grate", 4, 3, Picture("test_grate", 160, 160), Picture("test_grate_open", 160, 160), Obj_Door.Direction.Next, room: 2);
                break;
            case TestStageFixture.RelockingDoor:
                ObjKit.Door(room2, "Door_Back", -4, 0, Picture("test_door_back", 300, 600), Picture("test_door_back", 300, 600), Obj_Door.Direction.Prev)
                    .Affecting(door.Object);
                break;
        }

        return root;
    }

    private static SceneObject BuildPopups(TestStageFixture fixture, bool faulty)
    {
        var list = Build.UiObject("S1_List").Object;
        switch (fixture)
        {
            case TestStageFixture.JammingSafe:
                var safe = Safe<TestSafePopup>(list);
                safe.Popup.Lever = Lever(safe.Content, faulty);
                break;
            case TestStageFixture.JammingSkippableSafe:
                // A lever pulled back counts as a puzzle put out of its walkthrough's order, which needs coins as well:
                // without its fault this safe has no lever.
                var skippable = Safe<TestSkippableSafePopup>(list);
                skippable.Popup.Lever = faulty ? Lever(skippable.Content, jamsForGood: true) : null;
                break;
            case TestStageFixture.RowSafe:
                RowSafe(list, seizesForGood: faulty);
                break;
            case TestStageFixture.DialBox:
                // In the order of their openers in the rooms: the dial box in room 1 first.
                DialBox(list);
                Safe<TestSafePopup>(list);
                break;
            default:
                Safe<TestSafePopup>(list);
                break;
        }

        return list;
    }

    /// <summary>The safe's close-up with a row of four buttons in place of its dial, each shown pressed in until the row is judged.</summary>
    private static void RowSafe(SceneObject list, bool seizesForGood)
    {
        var safe = PopupKit.Create<TestRowSafePopup>("Popup_Safe", list);
        var raised = new List<SceneObject>();
        var pressed = new List<SceneObject>();
        for (var i = 1; i <= 4; i++)
        {
            var x = (i * 200) - 500;
            raised.Add(Build.Button($"Row_{i}", safe.Content, "test_safe_button", 160, 160, (safe.Popup, $"Press_{i}"), depth: 3).At(x, 0).Object);
            pressed.Add(Build.Widget($"RowPressed_{i}", safe.Content, "test_safe_button_in", 160, 160, depth: 3).At(x, 0).Inactive().Object);
        }

        safe.Popup.Row = new PressSequence(TestRowSafePopup.Answer, PressCheck.LastPress, raised, pressed);
        safe.Popup.SeizesForGood = seizesForGood;
    }

    /// <summary>The dial box's close-up: a dial of four places, drawn where it stands, and a handle that opens the box with the dial at two.</summary>
    private static void DialBox(SceneObject list)
    {
        var box = PopupKit.Create<TestDialBoxPopup>("Popup_Dial", list);
        box.Popup.Dial = Build.Button("Dial", box.Content, TestDialBoxPopup.DialAt(0), 200, 200, (box.Popup, nameof(TestDialBoxPopup.Turn)), depth: 3)
            .At(-150, 0).Object.GetComponent<WidgetSprite>();
        Build.Button("Handle", box.Content, "test_dialbox_handle", 120, 120, (box.Popup, nameof(TestDialBoxPopup.Open)), depth: 3).At(200, 0);
    }

    /// <summary>The safe's close-up with its dial, whose press is the popup's Solve.</summary>
    private static PopupParts<T> Safe<T>(SceneObject list)
        where T : UI_Popup_Base, new()
    {
        var safe = PopupKit.Create<T>("Popup_Safe", list);
        Build.Button("Solve", safe.Content, "test_safe_dial", 200, 200, (safe.Popup, nameof(TestSafePopup.Solve)), depth: 3);
        return safe;
    }

    /// <summary>A lever beside the dial, whose press is the popup's Jam: it jams the dial for good, or until pulled again.</summary>
    private static SafeLever Lever(SceneObject content, bool jamsForGood)
    {
        var popup = content.Parent!.Components.OfType<UI_Popup_Base>().First();
        var lever = Build.Button("Jam", content, SafeLever.Up, 120, 120, (popup, nameof(TestSafePopup.Jam)), depth: 3).At(300, 0).Object;
        return new SafeLever(lever.GetComponent<WidgetSprite>()!, jamsForGood);
    }
}

/// <summary>What a variant of the test stage adds, each a small fixture for the explorer's tests.</summary>
public enum TestStageFixture
{
    None,

    /// <summary>In room 1, a chute that swallows the key's second half for good.</summary>
    Chute,

    /// <summary>In room 2, a grate no item opens.</summary>
    Grate,

    /// <summary>The drawer, whose half of a key lies over its centre when it is open.</summary>
    ShuttingDrawer,

    /// <summary>In the safe's close-up, a lever that jams its dial.</summary>
    JammingSafe,

    /// <summary>The same, in a safe whose puzzle takes the skip, which frees the dial: a player with coins can go on; without its fault, no lever.</summary>
    JammingSkippableSafe,

    /// <summary>In room 2, a door back to room 1.</summary>
    RelockingDoor,

    /// <summary>The safe opened by a row of four buttons, which starts anew once a wrong row is full; its slip: a wrong row seizes it for good.</summary>
    RowSafe,

    /// <summary>The box opens on nothing; the key's second half is in a dial box, turned to two of four places and its handle pulled. No slip.</summary>
    DialBox,
}

/// <summary>A lever in the safe's close-up that jams its dial, for good or until it is pulled again; it shows which way it stands.</summary>
public sealed class SafeLever(WidgetSprite picture, bool jamsForGood)
{
    public const string Up = "test_safe_lever_up";

    public const string Down = "test_safe_lever_down";

    public bool IsJammed { get; private set; }

    public void Pull()
    {
        if (!IsJammed || !jamsForGood)
        {
            Set(!IsJammed);
        }
    }

    /// <summary>Freed whatever way it stands, as the puzzle's skip frees it.</summary>
    public void Free() => Set(false);

    private void Set(bool jammed)
    {
        IsJammed = jammed;
        picture.Sprite = new Sprite(jammed ? Down : Up, 120, 120);
    }
}

/// <summary>
/// The safe's close-up: one dial that opens it, reported to the room as success index 0, once; in one variant a lever
/// beside it that jams the dial.
/// </summary>
public sealed class TestSafePopup : UI_Popup_Base
{
    public SafeLever? Lever;

    public void Solve()
    {
        if (m_IsSuccess || Lever is { IsJammed: true } || Common.Shared.m_isPopupAni)
        {
            return;
        }

        m_IsSuccess = true;
        m_SuccessFunc?.Invoke(0);
    }

    public void Jam()
    {
        if (!m_IsSuccess)
        {
            Lever?.Pull();
        }
    }
}

/// <summary>
/// The safe's close-up opened by its row of buttons pressed 4, 2, 1, 3, reported to the room as success index 0. A wrong
/// row lets every button up again, or, where it seizes for good, leaves them pressed in.
/// </summary>
public sealed class TestRowSafePopup : UI_Popup_Base
{
    public static readonly int[] Answer = [3, 1, 0, 2];

    public PressSequence? Row;

    public bool SeizesForGood;

    public void Press_1() => Press(0);

    public void Press_2() => Press(1);

    public void Press_3() => Press(2);

    public void Press_4() => Press(3);

    private void Press(int button)
    {
        if (m_IsSuccess || Row is null)
        {
            return;
        }

        switch (Row.Press(button))
        {
            case PressResult.Solved:
                m_IsSuccess = true;
                m_SuccessFunc?.Invoke(0);
                break;
            case PressResult.Wrong when !SeizesForGood:
                Row.Reset();
                break;
        }
    }
}

/// <summary>The dial box's close-up: its dial turns round four places; pulled with the dial at two, the handle opens it (success index 0), once.</summary>
public sealed class TestDialBoxPopup : UI_Popup_Base
{
    public const int Places = 4;

    public const int Answer = 2;

    public WidgetSprite? Dial;

    private int _place;

    public static string DialAt(int place) => $"test_dialbox_dial_{place}";

    public void Turn()
    {
        if (m_IsSuccess || Dial is null)
        {
            return;
        }

        _place = (_place + 1) % Places;
        Dial.Sprite = new Sprite(DialAt(_place), 200, 200);
    }

    public void Open()
    {
        if (!m_IsSuccess && _place == Answer)
        {
            m_IsSuccess = true;
            m_SuccessFunc?.Invoke(0);
        }
    }
}

/// <summary>The safe as a puzzle that takes the skip: the skip frees a jammed dial and opens the safe.</summary>
public sealed class TestSkippableSafePopup : PuzzleSkipPopup
{
    public SafeLever? Lever;

    /// <summary>No scene tags it as the puzzle the skip reaches, as the stages' lists do.</summary>
    protected override bool TagsItselfWhenShown => true;

    public void Solve()
    {
        if (!m_IsSuccess && !IsLocked)
        {
            SolutionCheck();
        }
    }

    public void Jam()
    {
        if (!m_IsSuccess)
        {
            Lever?.Pull();
        }
    }

    protected override void ShowSolution() => Lever?.Free();

    public override void SolutionCheck()
    {
        if (m_IsSuccess || Lever is { IsJammed: true })
        {
            return;
        }

        Solved();
        Report(0);
    }
}

/// <summary>A game that ships only the test stage, for the scripted player; with a fixture, a variant of it for the explorer's tests.</summary>
public sealed class TestStageGame(TestStageFixture fixture = TestStageFixture.None, bool faulty = true) : IPlayGame
{
    public GameLoop Create(int seed, IReadOnlyDictionary<string, string> preferences)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        var loop = new GameLoop(seed);
        foreach (var (key, value) in preferences)
        {
            loop.Platform.Preferences.Set(key, value);
        }

        GameResources.Register(loop);
        InGameScene.Register(loop);
        TestStage.Register(loop, fixture, faulty);
        return loop;
    }

    public string? ReadPreference(GameLoop game, string key)
    {
        ArgumentNullException.ThrowIfNull(game);
        return game.Platform.Preferences.Get(key);
    }

    public string? RefusesTap(GameLoop game, SceneObject target) => GameCommands.RefusedTap(game, target);

    public void AddCommands(CommandTable commands) => GameCommands.AddTo(commands);
}
