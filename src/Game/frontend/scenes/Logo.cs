using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The logo scene: keeps the screen awake, starts the game-service sign-in and moves on to the title.</summary>
public sealed class Logo : Behaviour
{
    public const float ShowSeconds = 3f;

    public void LogoEnd() => Loop.Scenes.Load(MenuScenes.Title);

    protected override void Start()
    {
        Loop.Platform.Device.SleepTimeout = ScreenSleep.Never;
        Invoke(nameof(LogoEnd), ShowSeconds);

        // The sign-in runs on its own; the logo does not wait for it.
        if (GameCenterManager.GetInstance() is { } gameCenter)
        {
            gameCenter.LogIn();
        }
        else
        {
            Log.Error("The logo scene found no GameCenterManager; the player is not signed in.");
        }
    }
}
