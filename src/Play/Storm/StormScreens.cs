namespace RoomEscape.Play;

/// <summary>
/// The screens a storm plays on, one for each seed in turn: 16:9, which the interface is laid out for, at three sizes;
/// the wider phones, where the rooms show more; and 16:10, where the rooms are cut at the sides and pan. A narrower
/// screen (4:3, or any portrait one) puts the bag's button and the rooms' edges out of reach, so the game is not
/// played there.
/// </summary>
public static class StormScreens
{
    public static IReadOnlyList<(int Width, int Height)> All { get; } =
    [
        (1280, 720),
        (1920, 1080),
        (2340, 1080),
        (1366, 768),
        (2400, 1080),
        (1280, 800),
    ];

    public static (int Width, int Height) For(int seed) => All[((seed % All.Count) + All.Count) % All.Count];
}
