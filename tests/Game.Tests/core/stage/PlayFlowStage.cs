using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// "Scene_InGame" over a tiny stage registered by the test, with the sound player and the advert manager that earlier
/// scenes would have made: room 1 holds a tally that counts the taps it acts on and a trap that damages the player
/// when tapped, testing <see cref="DamageController.IsDamage"/> first as every trap does. A stand-in "Scene_StageSelect"
/// records that the stage list was loaded.
/// </summary>
internal sealed class PlayFlowStage
{
    public static readonly Vector2 TallyAt = new(-4f, 0f);
    public static readonly Vector2 TrapAt = new(4f, 0f);

    public const string StageListMark = "StageSelect";

    private int _soundsSeen;

    public PlayFlowStage(int chapter = 1, int stage = 1, int hp = UserData.DefaultHp, int stamina = UserData.DefaultStamina, int trapKind = 0)
    {
        Network.LoadDelay = 0.1;
        Loop.AddRoot(SoundContent.Create());
        Loop.AddRoot(Build.Object("AdsManager").Add<AdsManager>());
        Game.Step();

        InGameScene.Register(Loop);
        Loop.Scenes.Register(InGameManager.StageSelectSceneName, scene => scene.Add(new SceneObject(StageListMark)));
        RegisterStage(StageManager.GlobalStage(chapter, stage), trapKind);

        UserData.language = Language.English;
        UserData.hp = hp;
        UserData.stamina = stamina;
        Common.Shared.m_SelectChapter = chapter;
        Common.Shared.m_SelectStage = stage;
        Loop.Scenes.LoadNow(InGameScene.Name);
    }

    public TestGame Game { get; } = new();

    public GameLoop Loop => Game.Loop;

    public AdNetworkStandIn Network => (AdNetworkStandIn)Loop.Platform.Ads;

    public IEnumerable<string> Errors => Game.Errors;

    public bool IsLocked => Common.Shared.m_isPopupAni;

    public bool InStageList => Loop.Scenes.ActiveScene == InGameManager.StageSelectSceneName && Loop.Find(StageListMark) is not null;

    public InGameManager Manager => InGameManager.GetInstance()!;

    public TouchController Touch => TouchController.GetInstance()!;

    public SoundManager Sound => SoundManager.GetInstance()!;

    public InGame_HpController Lives => InGame_HpController.GetInstance()!;

    public DamageController Damage => DamageController.GetInstance()!;

    public SceneObject GameOverScreen => Lives.m_InGame_GameOver!;

    public InGame_GameOver GameOver => GameOverScreen.GetComponent<InGame_GameOver>()!;

    public Pause_Popup Pause => (Pause_Popup)Manager.m_Pause_Popup!;

    public RoomTally Tally => Loop.Find("Tally")!.GetComponent<RoomTally>()!;

    public RoomTrap Trap => Loop.Find("Trap")!.GetComponent<RoomTrap>()!;

    public float Bar => Lives.m_LifeBar!.FillAmount;

    public string? MusicClip => Sound.m_BGM_AudioSource is { IsPlaying: true } music ? music.Clip?.Name : null;

    /// <summary>Every sound effect started since the fixture last cleared them.</summary>
    public List<string> Effects { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Sounds started by the test between frames are reported with the frame before.
            CollectSounds();
            Game.Step();
            _soundsSeen = 0;
            CollectSounds();
        }
    }

    /// <summary>Steps until the game has run for this many more seconds.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling((seconds / TestGame.Frame) - 1e-6));

    /// <summary>Waits out the start banner, after which room taps are on.</summary>
    public PlayFlowStage Started()
    {
        Run(InGameManager.StageStartSeconds + 0.1);
        Effects.Clear();
        return this;
    }

    public void TapRoom(Vector2 world) => Tap(Loop.Cameras.ForLayer(Layers.Default)!.WorldToScreen(new Vector3(world, 0)));

    public void TapWidget(SceneObject widget) => Tap(Loop.Cameras.ForLayer(Layers.UI)!.WorldToScreen(widget.Transform.Position));

    public void Back()
    {
        Loop.Input.BackKey();
        Step();
    }

    private void CollectSounds()
    {
        var sounds = Loop.Sounds.ThisFrame;
        for (; _soundsSeen < sounds.Count; _soundsSeen++)
        {
            if (sounds[_soundsSeen].Kind == SoundEventKind.Started)
            {
                Effects.Add(sounds[_soundsSeen].Clip);
            }
        }
    }

    private void Tap(Vector2 screen)
    {
        Loop.Input.PointerDown(screen.X, screen.Y);
        Step();
        Loop.Input.PointerUp(screen.X, screen.Y);
        Step();
    }

    private void RegisterStage(int n, int trapKind)
    {
        Loop.Resources.Register(StageManager.RoomTemplatePath(n), () =>
        {
            var root = Build.Object("Stage_" + n).Add<InGame_Stage>().Object;
            var room1 = Build.Object("Room1", root);
            Build.Object("Tally", room1).At(TallyAt.X, TallyAt.Y).Sprite("tally", 200, 200, 1).Box(2f, 2f).Add<RoomTally>();
            Build.Object("Trap", room1).At(TrapAt.X, TrapAt.Y).Sprite("trap", 200, 200, 1).Box(2f, 2f).Add<RoomTrap>(out var trap);
            trap.Kind = trapKind;
            return root;
        });
        Loop.Resources.Register(StageManager.PopupListPath(n), () => Build.UiObject("S" + n + "_List").Object);
        Loop.Resources.Register(StageManager.SoundListPath(n), () => StageSoundList.Create("S" + n + "_SE_List", [new AudioClip("s" + n + "_drawer", 0.5f)]));
    }
}

/// <summary>A room object that counts the taps it acts on; like most room objects it ignores taps while the input lock is set.</summary>
internal sealed class RoomTally : Obj
{
    public int Acted { get; private set; }

    public override bool IsCanFind() => !Common.Shared.m_isPopupAni;

    public override void Find()
    {
        if (IsCanFind())
        {
            Acted++;
        }
    }
}

/// <summary>A trap: a tap damages the player unless a damage runs already; its end handler resets it.</summary>
internal sealed class RoomTrap : Obj
{
    public int Kind { get; set; }

    public int Sprung { get; private set; }

    public int Resets { get; private set; }

    public override bool IsCanFind() => !DamageController.IsDamage;

    public override void Find()
    {
        if (!IsCanFind())
        {
            return;
        }

        Sprung++;
        DamageController.GetInstance()!.Show_DamageType_1(Kind, Reset);
    }

    private void Reset() => Resets++;
}
