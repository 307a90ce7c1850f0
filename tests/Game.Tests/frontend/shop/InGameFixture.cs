using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// "Scene_InGame" for a chosen stage, with the player's resources set before it loads and the start banner waited
/// out. The stage needs no templates: the scene's interface is what is tested.
/// </summary>
internal sealed class InGameFixture
{
    public const double AdLoadSeconds = 0.5;
    public const double VideoSeconds = 5;

    /// <param name="hintData">The "HintData" table to use in place of the game's own, or null.</param>
    public InGameFixture(int coins, int hp = UserData.DefaultHp, int stamina = UserData.DefaultStamina,
        int chapter = 1, int stage = 1, Language language = Language.English, string? hintData = null, bool videosFail = false)
    {
        if (hintData is not null)
        {
            Loop.Resources.RegisterText("HintData", hintData);
        }

        Network.LoadDelay = AdLoadSeconds;
        Network.RewardedVideoLength = VideoSeconds;
        Network.LoadsFail = videosFail;

        UserData.language = language;
        UserData.coin = coins;
        UserData.hp = hp;
        UserData.stamina = stamina;
        Common.Shared.m_SelectChapter = chapter;
        Common.Shared.m_SelectStage = stage;

        InGameScene.Register(Loop);
        Enter();
    }

    public TestGame Game { get; } = new();

    public GameLoop Loop => Game.Loop;

    public AdNetworkStandIn Network => (AdNetworkStandIn)Loop.Platform.Ads;

    public Shop_Controller Shop => Shop_Controller.GetInstance()!;

    public ShopAskPopupController ShopAsk => Shop.m_ShopAskPopupController!;

    public string? Pref(string key) => Game.Prefs.Get(key);

    public static string Ask(eTextData text) => XmlManager.instance.LoadAskPopupDataByIndex(text);

    /// <summary>Presses and releases the pointer over the centre of the widget, as a finger does; it must be on top there.</summary>
    public void Tap(SceneObject widget)
    {
        var collider = widget.GetComponent<Collider2D>();
        Assert.True(collider is { IsHittable: true }, $"{widget.Path} is not tappable");
        var center = collider.WorldCenter;
        Assert.Same(collider, Loop.Physics.OverlapPoint(center, widget.Layer));

        var screen = Loop.Cameras.ForLayer(widget.Layer)!.WorldToScreen(new Vector3(center, 0));
        Loop.Input.PointerDown(screen.X, screen.Y);
        Game.Step();
        Loop.Input.PointerUp(screen.X, screen.Y);
        Game.Step();
    }

    /// <summary>Taps the active object at this slash path.</summary>
    public void Tap(string path) => Tap(Loop.Find(path) ?? throw new InvalidOperationException($"No active {path}."));

    /// <summary>Loads the scene afresh, as a later visit of the stage does, and waits out the start banner.</summary>
    public void Enter()
    {
        Loop.Scenes.LoadNow(InGameScene.Name);
        Game.Run(InGameManager.StageStartSeconds + 0.1);
    }

    /// <summary>How many button sounds started since the last frame began.</summary>
    public int ButtonSounds()
    {
        var clip = SoundContent.CommonClipName(eSE.eSE_Button);
        var count = 0;
        foreach (var sound in Loop.Sounds.ThisFrame)
        {
            if (sound.Kind == SoundEventKind.Started && sound.Clip == clip)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>Lets every popup animation end.</summary>
    public void Settle() => Game.Run(0.5);
}
