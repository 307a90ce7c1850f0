using RoomEscape.Engine;
using RoomEscape.Play;

namespace RoomEscape.Game.Tests;

/// <summary>The real game started in stage 1, past its start banner, with the stage's popups and room objects at hand.</summary>
internal sealed class Stage01Fixture
{
    public const double Frame = 1.0 / 60;

    private readonly List<LogEntry> _lines = [];

    public Stage01Fixture(params (string Key, string Value)[] preferences)
    {
        Loop = new RoomEscapeGame().Create(1, preferences.ToDictionary(p => p.Key, p => p.Value));
        Loop.Log.Written += _lines.Add;
        Loop.MakeCurrent();
        UserData.LoadData();
        Common.Shared.Load_StageDataList();
        Common.Shared.m_SelectChapter = 1;
        Common.Shared.m_SelectStage = 1;
        Loop.Scenes.LoadNow(InGameScene.Name);
        Run(InGameManager.StageStartSeconds + 0.1);
    }

    public GameLoop Loop { get; }

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public static bool IsLocked => Common.Shared.m_isPopupAni;

    public SceneObject Require(string path) => Loop.Find(path) ?? throw new InvalidOperationException($"no active {path}");

    /// <summary>The popup the i-th popup object of the rooms opens, open.</summary>
    public T Open<T>(int i)
        where T : UI_Popup_Base
    {
        var stage = Require("Stage_1").GetComponent<InGame_Stage>()!;
        stage.m_Obj_Popup[i].Find();
        Step();
        return (T)stage.m_Obj_Popup[i].m_UI_Popup_Base!;
    }

    /// <summary>Puts the item into the inventory and into the hand, as choosing it and pressing Use does.</summary>
    public void Hold(string item)
    {
        var inventory = Inventory.Shared!;
        inventory.Add_Item(item);
        inventory.m_UseItem = inventory.m_SlotList.First(s => s.Get_ItemName() == item);
    }

    public bool Has(string item) => Inventory.Shared!.m_SlotList.Any(s => s.Get_ItemName() == item);

    /// <summary>Runs the click bindings of a widget's button in their order, as a tap on it does.</summary>
    public void Click(SceneObject widget)
    {
        foreach (var binding in widget.GetComponent<Button>()!.OnClick)
        {
            binding.Invoke();
        }

        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step(Frame);
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling((seconds / Frame) - 1e-6));
}
