using RoomEscape.Engine;
using static RoomEscape.Game.ReactionTerms;

namespace RoomEscape.Game.Tests;

/// <summary>
/// A stage that a test registers over the real game as global stage 1: one room with a key lying on the floor and two
/// popup objects, a safe that affects two lamps and a box; the safe's popup holds a gem, a pick-up whose button reports
/// success index 0 before the gem is taken; a sound list as long as the stage's block; two hints; the row of the
/// report, which shows a lamp, plays the block's last sound, marks hint 0 and gives a coin; and the gem's row, a sound.
/// As made it is right in every way the content check looks at; a test breaks one part of it before registering it.
/// </summary>
internal sealed class FixtureStage
{
    public const int Number = 1;

    public const int HintCount = 2;

    public const string Opener = "fixture_safe";

    public const string RoomItem = "s1_fixture_key";

    public const string PopupItem = "s1_fixture_gem";

    public const string GivenItem = "s1_fixture_coin";

    public static readonly int SoundBlock = StageSoundBlocks.SizeOf(Number);

    private static readonly string Hint = $"<Hint IsSecret=\"False\" {string.Join(' ', LanguageNames.All.Select(l => l + "=\"hint\""))} />";

    /// <summary>How many popups the popup list holds (the safe's first); the rooms have two popup objects.</summary>
    public int Popups { get; init; } = 2;

    public int Clips { get; init; } = SoundBlock;

    public bool RegistersSoundList { get; init; } = true;

    /// <summary>The row of the popup object's success index 0.</summary>
    public Term[] Row { get; init; } = [Show(1), Sound(SoundBlock - 1), Hint(0), Give(GivenItem)];

    /// <summary>The row after the gem in the popup is taken.</summary>
    public Term[] PickUpRow { get; init; } = [Sound(0)];

    /// <summary>The item keys whose pictures the stage registers.</summary>
    public string[] Pictures { get; init; } = [RoomItem, PopupItem, GivenItem];

    /// <summary>The popup method the gem's button calls to report.</summary>
    public string ReportMethod { get; init; } = nameof(GemPopup.Get_Gem);

    /// <summary>The gem's button hands the gem over before it reports.</summary>
    public bool PickUpFirst { get; init; }

    public void RegisterWith(GameLoop loop)
    {
        ReactionTables.Use(loop, new StageReactions(Number).Success(Opener, 0, Row).Item(PopupItem, [], PickUpRow));
        foreach (var key in Pictures)
        {
            ItemPictures.Of(loop).Add(Number, key);
        }

        loop.Resources.RegisterText("HintData", $"<HintData><Stage_{Number}>{string.Concat(Enumerable.Repeat(Hint, HintCount))}</Stage_{Number}></HintData>");
        loop.Resources.Register(StageManager.RoomTemplatePath(Number), BuildRooms);
        loop.Resources.Register(StageManager.PopupListPath(Number), BuildPopups);
        if (RegistersSoundList)
        {
            loop.Resources.Register(StageManager.SoundListPath(Number), () =>
                StageSoundList.Create("S" + Number + "_SE_List", Enumerable.Range(0, Clips).Select(i => new AudioClip("s1_" + i, 0.5f))));
        }
    }

    /// <summary>What the content check finds in the stage: its templates, then its tables against them.</summary>
    public static IReadOnlyList<string> Faults(GameLoop loop)
    {
        string[] paths = [StageManager.RoomTemplatePath(Number), StageManager.PopupListPath(Number), StageManager.SoundListPath(Number)];
        var registered = paths.Where(loop.Resources.Contains);
        return [.. registered.SelectMany(p => ContentCheck.TemplateFaults(loop, p)), .. ContentCheck.StageFaults(loop, Number)];
    }

    private static SceneObject BuildRooms()
    {
        var root = Build.Object("Stage_" + Number).Add<InGame_Stage>(out var stage).Object;
        var room = Build.Object("Room1", root).Object;
        var lamps = new[] { "lamp_0", "lamp_1" }.Select(name => Build.Object(name, room).Sprite("lamp", 100, 100).Object).ToArray();
        stage.m_Obj_Popup.Add(ObjKit.Place<Obj_Popup>(room, Opener, 2f, 0f, new Sprite("safe", 200, 200)).Affecting(lamps));
        stage.m_Obj_Popup.Add(ObjKit.Place<Obj_Popup>(room, "fixture_box", 5f, 0f, new Sprite("box", 200, 200)));
        ObjKit.Item(room, RoomItem, -4f, 0f, new Sprite(RoomItem, 100, 100));
        return root;
    }

    private SceneObject BuildPopups()
    {
        var list = Build.UiObject("S" + Number + "_List").Object;
        var safe = PopupKit.Create<GemPopup>("Popup_0", list, depth: 10);
        for (var i = 1; i < Popups; i++)
        {
            PopupKit.Create<UI_Popup_Base>("Popup_" + i, list, depth: 10 + i);
        }

        var gem = Build.Widget(PopupItem, safe.Content, PopupItem, 100, 100, depth: 3).Add<Obj_Item>(out var item).Button();
        if (PickUpFirst)
        {
            gem.OnClick(item, nameof(Obj_Item.Find)).OnClick(safe.Popup, ReportMethod);
        }
        else
        {
            gem.OnClick(safe.Popup, ReportMethod).OnClick(item, nameof(Obj_Item.Find));
        }

        return list;
    }
}

/// <summary>A close-up popup with a pick-up in it: taking the gem reports success index 0, as a stage's "Get_" methods do.</summary>
internal sealed class GemPopup : UI_Popup_Base
{
    public void Get_Gem() => m_SuccessFunc?.Invoke(0);
}
