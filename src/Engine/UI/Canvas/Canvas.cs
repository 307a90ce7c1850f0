using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// The root of a canvas: it covers the view of its layer's camera, in canvas units of one screen pixel divided by the
/// scaler's factor, and lays out its rectangles again whenever the screen or the camera changes. Its pictures and
/// texts draw at its sorting order, in tree order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private Vector4 _laidOutFor;

    public int SortingOrder { get; set; }

    public UiRect Rect { get; private set; } = null!;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>Fits the canvas to the screen and its camera now.</summary>
    public void Refresh()
    {
        var loop = Object.Loop;
        if (loop is null)
        {
            return;
        }

        var screen = loop.Screen;
        var camera = loop.Cameras.ForLayer(Object.Layer);
        ScaleFactor = GetComponent<CanvasScaler>()?.ScaleFactorFor(screen.Width, screen.Height) ?? 1f;
        var worldPerUnit = ScaleFactor / (camera?.PixelsPerUnit ?? 1f);
        var parentScale = Object.Parent?.Transform.LossyScale ?? Vector3.One;
        Transform.LocalScale = new Vector3(
            parentScale.X == 0 ? 0 : worldPerUnit / parentScale.X,
            parentScale.Y == 0 ? 0 : worldPerUnit / parentScale.Y,
            1);
        if (camera is not null)
        {
            var center = camera.Transform.Position;
            Transform.Position = new Vector3(center.X, center.Y, Transform.Position.Z);
        }

        _laidOutFor = Signature(screen, camera);
        Rect.SetRootSize(new Vector2(screen.Width / ScaleFactor, screen.Height / ScaleFactor));
    }

    protected internal override void OnAttached()
    {
        base.OnAttached();
        Rect = Object.GetComponent<UiRect>() ?? Object.AddComponent<UiRect>();
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void LateUpdate()
    {
        var loop = Loop;
        if (Signature(loop.Screen, loop.Cameras.ForLayer(Object.Layer)) != _laidOutFor)
        {
            Refresh();
        }
    }

    private Vector4 Signature(Screen screen, Camera? camera) =>
        new(screen.Width, screen.Height, camera?.PixelsPerUnit ?? 0, GetComponent<CanvasScaler>()?.ScaleFactorFor(screen.Width, screen.Height) ?? 1f);
}
