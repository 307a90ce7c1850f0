using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>
/// The demonstration panel's motion: it grows and fades in when shown, shrinks and fades out when closed, and while
/// open turns its dial and runs its two gauges, so that something on screen changes every frame.
/// </summary>
public sealed class PanelAnimator : Behaviour
{
    public const float ShowSeconds = 0.25f;
    public const float HideSeconds = 0.2f;
    public const float SmallestScale = 0.6f;

    /// <summary>Degrees a second the dial turns, clockwise.</summary>
    public const float DialSpeed = 90f;

    /// <summary>Seconds a gauge takes to fill.</summary>
    public const float GaugeSeconds = 2f;

    private double _open;
    private double _closing;

    public Panel? Group { get; set; }

    public Transform? Window { get; set; }

    public Transform? Dial { get; set; }

    public WidgetSprite? Gauge { get; set; }

    public WidgetSprite? Ring { get; set; }

    public bool IsClosing { get; private set; }

    public void Close()
    {
        IsClosing = true;
        _closing = 0;
    }

    protected override void OnEnable()
    {
        _open = 0;
        IsClosing = false;
        Apply(0);
    }

    protected override void Update()
    {
        _open += Time.DeltaTime;
        if (IsClosing)
        {
            _closing += Time.DeltaTime;
            var left = 1 - (_closing / HideSeconds);
            if (left <= 0)
            {
                Object.SetActive(false);
                return;
            }

            Apply((float)left);
            return;
        }

        Apply((float)Math.Min(1, _open / ShowSeconds));
    }

    /// <summary>Shows the panel as far as <paramref name="shown"/> (0 hidden, 1 fully open), with an ease-out.</summary>
    private void Apply(float shown)
    {
        var eased = 1 - MathF.Pow(1 - shown, 3);
        var scale = SmallestScale + ((1 - SmallestScale) * eased);
        Window!.LocalScale = new Vector3(scale, scale, 1);
        Group!.Alpha = eased;
        Dial!.LocalRotation = -(float)(_open * DialSpeed % 360);
        var cycle = (float)(_open / GaugeSeconds % 1);
        Gauge!.FillAmount = cycle;
        Ring!.FillAmount = 1 - cycle;
    }
}
