using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// A small menu scene: the player's stored values loaded as the game starts, the back stack in the stage list, the
/// sound, advert and game-service managers, an interface camera and an interface root for the popup under test.
/// </summary>
internal sealed class MenuPopupScene
{
    public MenuPopupScene(params (string Key, string Value)[] stored)
    {
        foreach (var (key, value) in stored)
        {
            Game.Prefs.Set(key, value);
        }

        UserData.LoadData();
        Back = Game.Add<AndroidButton_Manager>("AndroidButton_Manager");
        Back.SetSceneState(eSceneType.eMainMenu);
        Loop.AddRoot(SoundContent.Create());
        Game.Add<AdsManager>("AdsManager");
        Game.Add<GameCenterManager>("GameCenterManager");
        Loop.AddRoot(Build.InterfaceCamera().Object);
        UiRoot = Loop.AddRoot(Build.UiObject("UI Root").Object);
        Network.LoadDelay = AdLoadSeconds;
        Game.Run(AdLoadSeconds * 2);
    }

    /// <summary>The adverts load quickly, so that the banner is there by the time a popup opens.</summary>
    public const double AdLoadSeconds = 0.1;

    public TestGame Game { get; } = new();

    public AdNetworkStandIn Network => (AdNetworkStandIn)Loop.Platform.Ads;

    public GameLoop Loop => Game.Loop;

    public AndroidButton_Manager Back { get; }

    public SceneObject UiRoot { get; }

    public SoundManager Sound => SoundManager.GetInstance()!;

    public bool IsLocked => Common.Shared.m_isPopupAni;

    public string? Pref(string key) => Game.Prefs.Get(key);

    /// <summary>Presses and releases the pointer over the centre of the widget, as a finger does; it must be on top there.</summary>
    public void Tap(SceneObject widget)
    {
        Assert.True(CanTap(widget), $"{widget.Path} is not tappable");
        var center = widget.GetComponent<Collider2D>()!.WorldCenter;
        var screen = Loop.Cameras.ForLayer(widget.Layer)!.WorldToScreen(new Vector3(center, 0));
        Loop.Input.PointerDown(screen.X, screen.Y);
        Game.Step();
        Loop.Input.PointerUp(screen.X, screen.Y);
        Game.Step();
    }

    /// <summary>Taps the active object at this slash path.</summary>
    public void Tap(string path) => Tap(Loop.Find(path) ?? throw new InvalidOperationException($"No active {path}."));

    /// <summary>Presses at a world point of the interface, moves by (dx, dy) interface pixels over ten frames and releases.</summary>
    public void Drag(Vector2 from, float dx, float dy)
    {
        var camera = Loop.Cameras.ForLayer(Layers.UI)!;
        var start = camera.WorldToScreen(new Vector3(from, 0));
        Loop.Input.PointerDown(start.X, start.Y);
        Game.Step();
        Vector2 at = start;
        for (var i = 1; i <= 10; i++)
        {
            at = camera.WorldToScreen(new Vector3(from + (new Vector2(dx, dy) * (i / 10f)), 0));
            Loop.Input.PointerMove(at.X, at.Y);
            Game.Step();
        }

        Loop.Input.PointerUp(at.X, at.Y);
        Game.Step();
    }

    /// <summary>Whether a press at the widget's centre reaches the widget.</summary>
    public bool CanTap(SceneObject widget)
    {
        var collider = widget.GetComponent<Collider2D>();
        return collider is { IsHittable: true } && ReferenceEquals(collider, Loop.Physics.OverlapPoint(collider.WorldCenter, widget.Layer));
    }

    /// <summary>How many sounds of this kind started in the last frame.</summary>
    public int Started(eSE effect)
    {
        var clip = SoundContent.CommonClipName(effect);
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
    public void Settle() => Game.Run(1);
}
