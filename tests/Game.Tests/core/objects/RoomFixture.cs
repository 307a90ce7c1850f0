using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// The in-game scene over one room that the test builds, for a global stage whose room reactions are the test's own
/// table. Each popup object the test lists gets a popup of its own; the stage's sounds are clips "s{stage}_{index}".
/// </summary>
internal sealed class RoomFixture
{
    public const double Frame = 1.0 / 60;

    public const int SoundCount = 32;

    private readonly List<LogEntry> _lines = [];

    /// <param name="table">The stage's rows; its stage number decides the chapter and stage chosen.</param>
    /// <param name="room">Builds room 1's objects under the room; popup objects go into the stage's list.</param>
    /// <param name="items">The item keys the stage can give, with their pictures.</param>
    public RoomFixture(StageReactions table, Action<SceneObject, InGame_Stage> room, int popups = 0, params string[] items)
    {
        Loop = new GameLoop();
        Loop.Log.Written += _lines.Add;
        GameResources.Register(Loop);
        InGameScene.Register(Loop);
        ReactionTables.Use(Loop, table);
        Stage = table.Stage;
        Register(room, popups);
        foreach (var item in items)
        {
            ItemPictures.Of(Loop).Add(Stage, item);
        }

        // The player's resources, as the first scenes load them before any stage.
        UserData.LoadData();
        Common.Shared.m_SelectChapter = ((Stage - 1) / Common.StagesPerChapter) + 1;
        Common.Shared.m_SelectStage = ((Stage - 1) % Common.StagesPerChapter) + 1;
        Loop.Scenes.LoadNow(InGameScene.Name);
        Run(InGameManager.StageStartSeconds + 0.1);
    }

    public GameLoop Loop { get; }

    public int Stage { get; }

    public IPreferenceStore Prefs => Loop.Platform.Preferences;

    public InGameManager Manager => InGameManager.GetInstance()!;

    public Inventory Inventory => Inventory.Shared!;

    /// <summary>The ordinary items in the inventory, in slot order.</summary>
    public string[] Items => [.. Inventory.m_SlotList.Select(s => s.Get_ItemName()).Where(n => n != Inven_Slot.EmptyName)];

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Lines => _lines.Select(l => l.Message);

    public static Sprite Picture(string name) => new(name, 100, 100);

    /// <summary>The popup that stage building gave the i-th popup object.</summary>
    public RecordingPopup Popup(int i) =>
        Loop.Find(InGameScene.UIRootName)!.FindChild("S" + Stage + "_List")!.Children[i].GetComponent<RecordingPopup>()!;

    public T Get<T>(string name)
        where T : class => (Loop.Find(name) ?? throw new InvalidOperationException($"no active {name}")).GetComponent<T>()!;

    public SceneObject Object(string name) => Loop.Find(name) ?? throw new InvalidOperationException($"no active {name}");

    /// <summary>The clips of the stage sounds started in the last frame.</summary>
    public IEnumerable<string> SoundsStarted =>
        Loop.Sounds.ThisFrame.Where(s => s.Kind == SoundEventKind.Started).Select(s => s.Clip);

    public static string SoundClip(int stage, int index) => "s" + stage + "_" + index;

    public string Sound(int index) => SoundClip(Stage, index);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step(Frame);
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling((seconds / Frame) - 1e-6));

    /// <summary>Runs a call between frames, after one frame has passed, so that what it plays is all that <see cref="SoundsStarted"/> shows.</summary>
    public void Do(Action action)
    {
        Step();
        action();
    }

    /// <summary>A tap on a room object's centre, through the room camera: press on one frame, release on the next.</summary>
    public void Tap(string name)
    {
        var at = Object(name).Transform.Position;
        var screen = Loop.Cameras.ForLayer(Layers.Default)!.WorldToScreen(new Vector3(at.X, at.Y, 0));
        Loop.Input.PointerDown(screen.X, screen.Y);
        Step();
        Loop.Input.PointerUp(screen.X, screen.Y);
        Step();
    }

    /// <summary>Puts the item into the inventory and takes it in hand with the Use button, as a player does.</summary>
    public void Hold(string item)
    {
        Inventory.Add_Item(item);
        Inventory.Show_Popup();
        Run(InventoryContent.ShowSeconds);
        TapWidget(Inventory.m_SlotList.First(s => s.Get_ItemName() == item).Object);
        TapWidget(Inventory.m_Button_Use!);
        Run(InventoryContent.HideSeconds + 0.4);
    }

    /// <summary>Dismisses the item display once its close area is armed, and waits until room taps are back.</summary>
    public void Take()
    {
        Run(UI_GetItem.CloseArmSeconds);
        TapWidget(UI_GetItem.GetInstance()!.m_CloseCollider!.Object);
        Run(UI_GetItem.CloseSeconds + Frame);
    }

    private void TapWidget(SceneObject widget)
    {
        var screen = Loop.Cameras.ForLayer(Layers.UI)!.WorldToScreen(widget.Transform.Position);
        Loop.Input.PointerDown(screen.X, screen.Y);
        Step();
        Loop.Input.PointerUp(screen.X, screen.Y);
        Step();
    }

    private void Register(Action<SceneObject, InGame_Stage> room, int popups)
    {
        var n = Stage;
        Loop.Resources.Register(StageManager.RoomTemplatePath(n), () =>
        {
            var root = Build.Object("Stage_" + n).Add<InGame_Stage>(out var stage).Object;
            room(Build.Object("Room1", root), stage);
            return root;
        });
        Loop.Resources.Register(StageManager.PopupListPath(n), () =>
        {
            var list = Build.UiObject("S" + n + "_List").Object;
            for (var i = 0; i < popups; i++)
            {
                PopupKit.Create<RecordingPopup>("Popup_" + i, list, depth: 10 + i);
            }

            return list;
        });
        Loop.Resources.Register(StageManager.SoundListPath(n), () =>
            StageSoundList.Create("S" + n + "_SE_List", Enumerable.Range(0, SoundCount).Select(i => new AudioClip(SoundClip(n, i), 0.5f))));
    }
}

/// <summary>A close-up popup that records the gimmick commands its room object gives it.</summary>
internal sealed class RecordingPopup : UI_Popup_Base
{
    public List<int> Gimmicks { get; } = [];

    public override void Set_Gimic(int _index) => Gimmicks.Add(_index);
}
