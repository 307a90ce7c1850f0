using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>
/// Brings a game to rest after a player's move, as a player does without thinking: takes what the item display shows,
/// closes the bag and any close-up, and lets time pass in the engine's longest frames until the input lock is free and
/// room taps are on again. The `settle` command and the explorer's moves both end with it.
/// </summary>
public static class Settling
{
    /// <summary>The longest frame the engine plays; the game plays the same at any frame rate.</summary>
    public const double Frame = 0.1;

    private const double Seconds = 4;

    private static readonly ScriptLine Line = new("settle", 0, "settle", ["settle"]);

    public static void Settle(PlayDriver driver)
    {
        ArgumentNullException.ThrowIfNull(driver);
        var game = driver.Game;
        game.MakeCurrent();
        var display = StageManagers.Alive<UI_GetItem>();
        for (var waited = 0.0; waited < Seconds; waited += Frame)
        {
            // A hit that ended the stage (a game over) left nothing of it to settle.
            if (StageManagers.Alive<InGameManager>() is null)
            {
                return;
            }

            if (display?.m_CloseCollider is { IsHittable: true } close)
            {
                driver.Tap(driver.TapPoint(close.Object, Line));
                continue;
            }

            if (Inventory.Shared is { IsOpen: true } && !Common.Shared.m_isPopupAni)
            {
                driver.Back();
                continue;
            }

            if (!Common.Shared.m_isPopupAni && !IsShowingFind(display))
            {
                // A close-up is never a state of its own: what was done in it stays when it closes.
                if (AndroidButton_Manager.GetInstance() is { m_State.Count: > 0 })
                {
                    driver.Back();
                    continue;
                }

                if (StageManagers.Alive<TouchController>() is not { IsNoTouch: true })
                {
                    return;
                }
            }

            driver.Step(Frame);
        }
    }

    /// <summary>Whether the item display shows a find, armed or still coming in.</summary>
    public static bool IsShowingFind(UI_GetItem? display) =>
        display is not null && (display.m_Collider is { IsHittable: true } || display.m_CloseCollider is { IsHittable: true });
}
