using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Keeps an interface object as far from the screen's right edge as the 16:9 layout puts it: on a wider screen it moves
/// out with the edge, so that a corner's buttons stay in the corner instead of standing over the room. On a narrower
/// screen it keeps its place, clear of the close-ups' close buttons, and the edge cuts it.
/// </summary>
public sealed class RightEdgeAnchor : Behaviour
{
    /// <summary>Half the width of the 16:9 virtual screen the interface is laid out on.</summary>
    private const float LaidOutHalfWidth = 640;

    private float _laidOutX;

    protected override void Awake() => _laidOutX = Transform.LocalPosition.X;

    protected override void Start() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (Loop.Cameras.ForLayer(Layers.UI) is { } camera)
        {
            Transform.LocalPosition = Transform.LocalPosition with { X = _laidOutX + MathF.Max(0, camera.HalfWidth - LaidOutHalfWidth) };
        }
    }
}
