using RoomEscape.Engine;
using RoomEscape.Play;
using static RoomEscape.Game.ReactionTerms;

namespace RoomEscape.Game.Tests.TestStage;

/// <summary>
/// A small stage for the runtime's own tests, registered as chapter 1 stage 1 of a game that ships no stages.
/// Room 1: a drawer hiding one half of a key, a box revealing the other half, and a door to room 2 that the joined key
/// opens. Room 2: spikes that hurt, a safe whose close-up puzzle uncovers a bundle, the bundle (taken apart it gives the
/// exit key and a note), and the exit door. A variant adds a chute in room 1 that swallows the key's second half for
/// good: a dead end for the explorer to find.
/// </summary>
public static class TestStage
{
    public const int Chapter = 1;
    public const int StageInChapter = 1;
    public const int Number = 1;
    public const int SoundCount = 28;

    public static readonly string[] Items = ["s1_half_a", "s1_half_b", "s1_key1", "s1_bundle", "s1_key3", "s1_note"];

    public static readonly StageReactions Reactions = Rows();

    /// <summary>The rows with the chute: a door that takes the key's second half and leads nowhere.</summary>
    public static readonly StageReactions ReactionsWithChute = Rows()
        .Door("chute", [Key("s1_half_b")], unlock: [Used(UsedAt.Room), Consume], refused: [Sound(26)], opening: [Sound(27)]);

    private static StageReactions Rows() => new StageReactions(Number)
        .Container("drawer", [], [Sound(0)])
        .Reveal("box", [], [Sound(1)])
        .Container("spikes", [], [If(Not(DamageRunning), Damage(0))])
        .Success("safe", 0, [Show(0), Hint(1)])
        .Door("Door_Room1", [Key("s1_key1")], unlock: [Sound(12), Used(UsedAt.Room), Consume, Hint(0)], refused: [Sound(26)], opening: [Sound(27)])
        .Door("Door_Clear", [Key("s1_key3")], unlock: [Sound(12), Used(UsedAt.Room), Consume, Hint(2)], refused: [Sound(26)], opening: [Sound(27)]);

    /// <summary>Registers the stage's templates, rows, item pictures, item records and hints with a fresh game.</summary>
    public static void Register(GameLoop loop, bool withChute = false)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.Resources.Register(StageManager.RoomTemplatePath(Number), () => BuildRooms(withChute));
        loop.Resources.Register(StageManager.PopupListPath(Number), BuildPopups);
        loop.Resources.Register(StageManager.SoundListPath(Number), () =>
            StageSoundList.Create("S1_SE_List", Enumerable.Range(0, SoundCount).Select(i => new AudioClip("test_se_" + i, 0.4f))));
        ReactionTables.Use(loop, withChute ? ReactionsWithChute : Reactions);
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

    private static SceneObject BuildRooms(bool withChute)
    {
        var root = Build.Object("Stage_1").Add<InGame_Stage>(out var stage).Object;

        var room1 = Build.Object("Room1", root).Object;
        Build.Object("Room1_Back", room1).Sprite(Picture("test_room1_back", 3200, 1478), 0);
        var drawer = ObjKit.Container(room1, "drawer", -6, -3, Picture("test_drawer"), Picture("test_drawer_open"));
        drawer.hided_Obj_Items = [ObjKit.Item(drawer.Object, "s1_half_a", 0, 0.2f, Picture("s1_half_a", 60, 60), hidden: true)];
        var box = ObjKit.Place<Obj_ActiveChild>(room1, "box", 0, -3, Picture("test_box"));
        box.b_activeChild = true;
        ObjKit.Item(box.Object, "s1_half_b", 0, 1.2f, Picture("s1_half_b", 60, 60), hidden: true);
        ObjKit.Door(room1, "Door_Room1", 8, 0, Picture("test_door", 300, 600), Picture("test_door_open", 300, 600), Obj_Door.Direction.Next, room: 2);
        if (withChute)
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
        return root;
    }

    private static SceneObject BuildPopups()
    {
        var list = Build.UiObject("S1_List").Object;
        var safe = PopupKit.Create<TestSafePopup>("Popup_Safe", list);
        Build.Button("Solve", safe.Content, "test_safe_dial", 200, 200, (safe.Popup, nameof(TestSafePopup.Solve)), depth: 3);
        return list;
    }
}

/// <summary>The safe's close-up: one dial that opens it, reported to the room as success index 0, once.</summary>
public sealed class TestSafePopup : UI_Popup_Base
{
    public void Solve()
    {
        if (m_IsSuccess || Common.Shared.m_isPopupAni)
        {
            return;
        }

        m_IsSuccess = true;
        m_SuccessFunc?.Invoke(0);
    }
}

/// <summary>A game that ships only the test stage, for the scripted player; with the chute, the variant with a dead end.</summary>
public sealed class TestStageGame(bool withChute = false) : IPlayGame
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
        TestStage.Register(loop, withChute);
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
