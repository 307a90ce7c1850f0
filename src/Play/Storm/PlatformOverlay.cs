using RoomEscape.Engine;

namespace RoomEscape.Play;

/// <summary>What the platform shows over the game (an advert, a permission question, a game-service screen) and how a player dismisses it.</summary>
public static class PlatformOverlay
{
    /// <summary>Something the player must deal with before the game takes input again.</summary>
    public static bool IsShowing(GameLoop game) => HasAdvert(game) || HasQuestion(game) || HasScreen(game);

    public static bool HasAdvert(GameLoop game) => game.Platform.Ads is AdNetworkStandIn { CurrentOverlay: not AdOverlay.None };

    public static bool HasQuestion(GameLoop game) => game.Platform.Permissions is PermissionsStandIn { PendingQuestion: not null };

    public static bool HasScreen(GameLoop game) => game.Platform.GameService is GameServiceStandIn { CurrentScreen: not GameServiceScreen.None };

    public static void CloseAdvert(GameLoop game) => (game.Platform.Ads as AdNetworkStandIn)?.Close();

    public static void Answer(GameLoop game, bool granted) => (game.Platform.Permissions as PermissionsStandIn)?.AnswerQuestion(granted);

    public static void CloseScreen(GameLoop game) => (game.Platform.GameService as GameServiceStandIn)?.CloseScreen();

    /// <summary>The player closed the app: nothing they do reaches the game any more.</summary>
    public static bool HasQuit(GameLoop game) => game.Platform.Device is DeviceStandIn { QuitRequested: true };

    /// <summary>Dismisses whatever shows, as a player who wants to go on does: closes it, or grants the permission.</summary>
    public static void Dismiss(GameLoop game)
    {
        if (HasAdvert(game))
        {
            CloseAdvert(game);
        }
        else if (HasQuestion(game))
        {
            Answer(game, granted: true);
        }
        else if (HasScreen(game))
        {
            CloseScreen(game);
        }
    }
}
