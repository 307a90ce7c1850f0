using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>A game at a fixed local time with a chosen stamina and refill schedule, and stamina widgets in its scene.</summary>
internal sealed class StaminaScene
{
    /// <summary>A whole second, so that seconds from now read the same on the wall clock and in the store.</summary>
    public static readonly DateTime Opened = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Local);

    /// <param name="dueIn">Seconds from now to the next point (negative: overdue); null for an idle clock ("0").</param>
    public StaminaScene(int stamina, long? dueIn)
    {
        Loop.WallClock.Set(Opened);
        UserData.stamina = stamina;
        Game.Prefs.Set(StaminaClock.TimeKey, dueIn is { } seconds ? Ticks(Opened.AddSeconds(seconds)) : "0");
    }

    public TestGame Game { get; } = new();

    public GameLoop Loop => Game.Loop;

    public string? StoredTime => Game.Prefs.Get(StaminaClock.TimeKey);

    /// <summary>Seconds from now to the stored due moment; null while the clock is idle ("0"). Anything else stored fails.</summary>
    public long? DueIn =>
        StoredTime == "0" ? null : StaminaClock.ToSeconds(long.Parse(StoredTime!, CultureInfo.InvariantCulture)) - StaminaClock.NowSeconds;

    public static string Ticks(DateTime moment) => moment.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>A widget placed in the running scene; it starts on the next frame.</summary>
    public Menu_Stamina Place() => Menu_Stamina.Create(Loop.AddRoot(new SceneObject("UI_Root")));

    /// <summary>Steps in frames of a tenth of a second, the longest the loop takes.</summary>
    public void Run(double seconds)
    {
        for (var i = 0; i < (int)Math.Ceiling(seconds * 10); i++)
        {
            Loop.Step(0.1);
        }
    }

    /// <summary>Moves the device's clock on without the game running, as when it stood in the background.</summary>
    public void Skip(double seconds) => Loop.WallClock.Set(Loop.WallClock.Now.AddSeconds(seconds));
}
