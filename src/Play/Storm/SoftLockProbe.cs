using System.Globalization;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>
/// Tells a game that is waiting for the player from one that can no longer be played. It lets the game settle. In a
/// stage whose room taps stay off while nothing over the rooms holds them and the input lock is free, the game is
/// soft-locked at once: the screen may still answer (the bag, the menus), but no room can be played again. Otherwise
/// it tries what a stuck player would: the back key, then each thing on screen that can be tapped, letting the game
/// settle after each. The game is soft-locked when the input lock is still held and none of that frees it, or when
/// the lock is free and none of that changes what the screen shows.
/// </summary>
public static class SoftLockProbe
{
    /// <summary>Long enough for every timed sequence of the game to have ended.</summary>
    public const double SettleSeconds = 10;

    /// <summary>How long the game gets after each try to show its answer.</summary>
    public const double AnswerSeconds = 2;

    /// <summary>What changes within this long without input (clocks, looping animations) is no answer to a try.</summary>
    public const double IdleSeconds = 1;

    public const int MaxTaps = 16;

    /// <summary>Null when the game answers; else what is wrong.</summary>
    public static string? Run(PlayDriver driver)
    {
        ArgumentNullException.ThrowIfNull(driver);
        var game = driver.Game;
        driver.Wait(SettleSeconds);
        for (var i = 0; i < 3 && PlatformOverlay.IsShowing(game); i++)
        {
            PlatformOverlay.Dismiss(game);
            driver.Wait(AnswerSeconds);
        }

        if (PlatformOverlay.HasQuit(game))
        {
            return null;
        }

        game.MakeCurrent();
        var locked = Common.Shared.m_isPopupAni;
        if (!locked && RoomsCutOff(game))
        {
            return $"room taps are still off {SettleSeconds} s after the last input, with no popup, item display or game-over screen over the rooms and the input lock free";
        }

        var reference = ScreenSnapshot.Take(game);
        driver.Wait(IdleSeconds);
        var idle = ScreenSnapshot.Take(game);
        var changingOnTheirOwn = reference.Differences(idle);

        var taps = Tappables.Find(game);
        var tries = new List<Action> { driver.Back };
        foreach (var tap in taps.Take(MaxTaps))
        {
            tries.Add(() => driver.Tap(tap.Screen));
        }

        foreach (var attempt in tries)
        {
            attempt();
            driver.Wait(AnswerSeconds);
            game.MakeCurrent();
            if (PlatformOverlay.HasQuit(game) || PlatformOverlay.IsShowing(game))
            {
                return null;
            }

            var answered = locked ? !Common.Shared.m_isPopupAni : ScreenSnapshot.Take(game).DiffersFrom(idle, changingOnTheirOwn);
            if (answered)
            {
                return null;
            }
        }

        var tapped = Math.Min(taps.Count, MaxTaps).ToString(CultureInfo.InvariantCulture);
        return locked
            ? $"the input lock is still held {SettleSeconds} s after the last input, and neither the back key nor any of {tapped} taps frees it"
            : $"neither the back key nor any of {tapped} taps changes what the screen shows";
    }

    /// <summary>In a stage, room taps off although no popup, item display or game-over screen holds them off.</summary>
    private static bool RoomsCutOff(GameLoop game)
    {
        if (!string.Equals(game.Scenes.ActiveScene, InGameScene.Name, StringComparison.Ordinal)
            || game.FindObjectOfType<TouchController>() is not { IsNoTouch: true })
        {
            return false;
        }

        var popupOpen = game.FindObjectOfType<AndroidButton_Manager>() is { m_State.Count: > 0 };
        var findShowing = Settling.IsShowingFind(game.FindObjectOfType<UI_GetItem>());
        var gameOver = game.FindObjectOfType<InGame_GameOver>() is not null;
        return !popupOpen && !findShowing && !gameOver;
    }
}
