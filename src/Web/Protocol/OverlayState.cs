using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>
/// What the platform stand-ins put over the game, for the page to draw: the banner, a full-screen advert with its
/// countdown, the permission question, the game service's screen and a note for an address the game opened.
/// Immutable: a new state is made only when something in it changes, so frames compare overlays by reference.
/// </summary>
public sealed record OverlayState
{
    public static OverlayState None { get; } = new();

    public bool Banner { get; init; }

    public AdOverlay Advert { get; init; }

    /// <summary>Whole seconds the showing rewarded video still runs before it pays, rounded up.</summary>
    public int AdvertSecondsLeft { get; init; }

    public bool RewardPaid { get; init; }

    /// <summary>The permission whose question waits for the player's answer.</summary>
    public string? Permission { get; init; }

    public GameServiceScreen Screen { get; init; }

    /// <summary>What the game service's screen lists: the unlocked achievements, or each leaderboard's best score.</summary>
    public IReadOnlyList<string> ScreenLines { get; init; } = [];

    /// <summary>The address the game opened last, which the page names in a note and never follows.</summary>
    public string? OpenedUrl { get; init; }

    /// <summary>Counts the addresses opened, so the page notices the same address opened twice.</summary>
    public int OpenedUrlCount { get; init; }

    public bool QuitRequested { get; init; }
}
