using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// The in-game scene over a tiny stage registered by the test for the global stages it names: room 1 holds a box that
/// counts its taps and one object per popup that opens it; room 2 stands 35 units to the right. The stage's popups
/// come from the popup kit. Each template notes what it saw of the game when it was created.
/// </summary>
internal sealed class StageFixture
{
    public const double Frame = 1.0 / 60;

    /// <summary>Where the box stands in room 1; the popup openers stand to its right.</summary>
    public static readonly Vector2 BoxAt = new(-4f, 0f);

    private readonly List<LogEntry> _lines = [];

    public StageFixture(int chapter = 1, int stage = 1, int popups = 1, params int[] registered)
    {
        Loop = new GameLoop();
        Loop.Log.Written += _lines.Add;
        GameResources.Register(Loop);
        InGameScene.Register(Loop);
        foreach (var n in registered.Length > 0 ? registered : [StageManager.GlobalStage(chapter, stage)])
        {
            RegisterStage(n, popups);
        }

        Common.Shared.m_SelectChapter = chapter;
        Common.Shared.m_SelectStage = stage;
        Loop.Scenes.LoadNow(InGameScene.Name);
    }

    public GameLoop Loop { get; }

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>The global stage number each room template saw when it was created.</summary>
    public int StageSeenAtCreation { get; private set; } = -1;

    /// <summary>The chapter's last-played key as each room template found it when it was created.</summary>
    public string? LastPlayedSeenAtCreation { get; private set; }

    public TouchController Touch => TouchController.GetInstance()!;

    public AndroidButton_Manager BackStack => AndroidButton_Manager.GetInstance()!;

    public InGame_CameraController CameraController => InGame_CameraController.GetInstance()!;

    public RoomCamera RoomCamera => CameraController.m_Glider2D!;

    public Camera UICamera => Loop.Cameras.ForLayer(Layers.UI)!;

    public SceneObject UIRoot => Loop.Find(InGameScene.UIRootName)!;

    public SceneObject Require(string path) => Loop.Find(path) ?? throw new InvalidOperationException($"no active {path}");

    public T Component<T>(string path)
        where T : class => Require(path).GetComponent<T>()!;

    public TapCounter Box => Component<TapCounter>("Box");

    public bool IsLocked => Common.Shared.m_isPopupAni;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step(Frame);
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling((seconds / Frame) - 1e-6));

    /// <summary>Waits out the start banner, after which room taps are on.</summary>
    public StageFixture Started()
    {
        Run(InGameManager.StageStartSeconds + 0.1);
        return this;
    }

    /// <summary>A screen point over a room point, through the room camera.</summary>
    public Vector2 ScreenOfRoom(Vector2 world) => Loop.Cameras.ForLayer(Layers.Default)!.WorldToScreen(new Vector3(world, 0));

    /// <summary>A screen point over an interface object's centre, through the interface camera.</summary>
    public Vector2 ScreenOfWidget(SceneObject widget) => UICamera.WorldToScreen(widget.Transform.Position);

    /// <summary>Presses at a screen point on one frame and releases at another on the next.</summary>
    public void Tap(Vector2 press, Vector2? release = null)
    {
        Loop.Input.PointerDown(press.X, press.Y);
        Step();
        var up = release ?? press;
        if (up != press)
        {
            Loop.Input.PointerMove(up.X, up.Y);
        }

        Loop.Input.PointerUp(up.X, up.Y);
        Step();
    }

    public void TapRoom(Vector2 world) => Tap(ScreenOfRoom(world));

    public void Back()
    {
        Loop.Input.BackKey();
        Step();
    }

    /// <summary>The popup the i-th opener of the running stage opens.</summary>
    public UI_Popup_Base Popup(int i) =>
        UIRoot.Children.Single(c => c.Name.EndsWith("_List", StringComparison.Ordinal)).Children[i].GetComponent<UI_Popup_Base>()!;

    public static Vector2 OpenerAt(int i) => new(2f + (3f * i), 0f);

    private void RegisterStage(int n, int popups)
    {
        Loop.Resources.Register(StageManager.RoomTemplatePath(n), () =>
        {
            StageSeenAtCreation = InGameManager.CurStage;
            LastPlayedSeenAtCreation = Loop.Platform.Preferences.Get("Chapter_" + Common.Shared.m_SelectChapter + "_LastPlayIndex");
            var root = Build.Object("Stage_" + n).Add<InGame_Stage>(out var stage).Object;
            var room1 = Build.Object("Room1", root);
            Build.Object("Box", room1).At(BoxAt.X, BoxAt.Y).Sprite("box", 200, 200, 1).Box(2f, 2f).Add<TapCounter>();
            for (var i = 0; i < popups; i++)
            {
                var at = OpenerAt(i);
                Build.Object("Opener_" + i, room1).At(at.X, at.Y).Sprite("safe", 200, 200, 1).Box(2f, 2f).Add<PopupOpener>(out var opener);
                stage.m_Obj_Popup.Add(opener);
            }

            Build.Object("Room2", root).At(StageRooms.RoomX(2), 0f).Child("Wall", wall => wall.Sprite("wall", 400, 400).Box(4f, 4f).Add<TapCounter>());
            return root;
        });
        Loop.Resources.Register(StageManager.PopupListPath(n), () =>
        {
            var list = Build.UiObject("S" + n + "_List").Object;
            for (var i = 0; i < popups; i++)
            {
                PopupKit.Create<UI_Popup_Base>("Popup_" + i, list, depth: 10 + i);
            }

            return list;
        });
        Loop.Resources.Register(StageManager.SoundListPath(n), () =>
            StageSoundList.Create("S" + n + "_SE_List", [new AudioClip("s" + n + "_drawer", 0.5f)]));
    }
}

/// <summary>A room object that counts the taps it receives, and those it acts on: it ignores taps while the input lock is set.</summary>
internal sealed class TapCounter : Obj
{
    public int Received { get; private set; }

    public int Acted { get; private set; }

    /// <summary>When set, the object's tap uses this item, as a room object's use-item handler does.</summary>
    public string? UsesItem { get; set; }

    public override bool IsCanFind() => !Common.Shared.m_isPopupAni;

    public override void Find()
    {
        Received++;
        if (!IsCanFind())
        {
            return;
        }

        Acted++;
        if (UsesItem is not null)
        {
            TouchController.GetInstance()!.Set_Touch_UseItemSprite(UsesItem, false);
        }
    }
}

/// <summary>A room object that opens its popup, as the popup objects of a stage do.</summary>
internal sealed class PopupOpener : Obj
{
    public override bool IsCanFind() => !Common.Shared.m_isPopupAni;

    public override void Find()
    {
        if (IsCanFind())
        {
            m_UI_Popup_Base?.Show_Popup();
        }
    }
}
