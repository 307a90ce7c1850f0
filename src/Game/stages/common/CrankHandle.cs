using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// A crank in a close-up popup (the pendant holders of stage 4, the door of stage 6, the cranks of stages 7, 13, 15
/// and 16, the capsule machine and crocodile door of stage 18): the popup's press and release handlers hand the
/// finger to it, and each frame while the finger is down it turns the <see cref="Crank"/> by where the finger is
/// through the interface camera. The pointer drives the turn, not the frame time, so it plays alike at any frame rate.
/// A gate ("only once the gear is in") keeps both the press and the turning off; so does the input lock, and a solved
/// crank. Closing the popup lets go of the handle.
/// </summary>
public sealed class CrankHandle : Behaviour
{
    private Crank? _crank;
    private Action? _solved;
    private Func<bool>? _gate;

    public Crank? Crank => _crank;

    public bool IsSolved => _crank?.IsSolved ?? false;

    /// <param name="crank">The crank to turn.</param>
    /// <param name="solved">The popup's success actions, run once, on the frame the crank is solved.</param>
    /// <param name="gate">Whether the crank may be turned now; null for always.</param>
    public void Configure(Crank crank, Action solved, Func<bool>? gate = null)
    {
        ArgumentNullException.ThrowIfNull(crank);
        ArgumentNullException.ThrowIfNull(solved);
        _crank = crank;
        _solved = solved;
        _gate = gate;
    }

    /// <summary>The finger goes down on the handle (the popup's <c>Set_Press_Pendant_A</c>).</summary>
    public void Press()
    {
        if (_crank is null || !IsOpen() || !TryPointer(out var pointer))
        {
            return;
        }

        _crank.Press(pointer);
    }

    /// <summary>The finger leaves the handle (the popup's <c>Set_Release_Pendant_A</c>).</summary>
    public void Release() => _crank?.Release();

    protected override void Update()
    {
        if (_crank is not { IsSelected: true } crank)
        {
            return;
        }

        if (!Loop.Input.IsHeld)
        {
            crank.Release();
            return;
        }

        if (IsOpen() && TryPointer(out var pointer) && crank.Drag(pointer))
        {
            _solved!();
        }
    }

    protected override void OnDisable() => _crank?.Release();

    private bool IsOpen() => !Common.Shared.m_isPopupAni && (_gate?.Invoke() ?? true);

    private bool TryPointer(out Vector2 pointer)
    {
        if (Loop.Cameras.ForLayer(Layers.UI) is { } camera)
        {
            pointer = camera.ScreenToWorld(Loop.Input.Position);
            return true;
        }

        Log.Warning($"{Name}: the crank has no interface camera to follow the finger through.");
        pointer = default;
        return false;
    }
}
