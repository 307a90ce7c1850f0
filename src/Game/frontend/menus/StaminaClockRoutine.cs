using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Runs the stamina refill clock for a display on its object: at a restart it settles what came due while no clock
/// ran, then it steps the clock once a second of real time (so a paused game still refills) until the object is
/// hidden. The stamina widget and the shop popup each show its answers their own way.
/// </summary>
public sealed class StaminaClockRoutine : Behaviour
{
    private readonly Wait _period = Wait.RealSeconds(1);
    private Action<StaminaCountdown>? _show;
    private Routine? _routine;

    /// <summary>The get-or-add of the display's object: one clock per display.</summary>
    public static StaminaClockRoutine On(SceneObject display, Action<StaminaCountdown> show)
    {
        ArgumentNullException.ThrowIfNull(display);
        var clock = display.GetComponent<StaminaClockRoutine>() ?? display.AddComponent<StaminaClockRoutine>();
        clock._show = show;
        return clock;
    }

    /// <summary>Grants what came due meanwhile and starts stepping from now.</summary>
    public void Restart()
    {
        _show?.Invoke(StaminaClock.CatchUp());
        StopRoutine(_routine);
        _routine = StartRoutine(Tick());
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            _show?.Invoke(StaminaClock.Step());
            yield return _period;
        }
    }
}
