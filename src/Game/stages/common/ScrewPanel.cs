using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// A panel held by screws: each screw comes out with the screwdriver in hand (which stays in the inventory); with the
/// last one out the panel takes taps, and a tap opens it on what lay behind.
/// </summary>
public sealed class ScrewPanel
{
    private readonly string _screwdriver;
    private readonly IReadOnlyList<SceneObject> _screws;
    private readonly SceneObject _panel;
    private readonly Collider2D _panelCollider;

    /// <param name="screwdriver">The item key the screws need in hand.</param>
    /// <param name="screws">The screws' objects, screw 1 first.</param>
    /// <param name="panel">The panel's object; its collider is off until the last screw is out.</param>
    public ScrewPanel(string screwdriver, IReadOnlyList<SceneObject> screws, SceneObject panel)
    {
        ArgumentNullException.ThrowIfNull(screwdriver);
        ArgumentNullException.ThrowIfNull(screws);
        ArgumentNullException.ThrowIfNull(panel);
        _screwdriver = screwdriver;
        _screws = screws;
        _panel = panel;
        _panelCollider = panel.GetComponent<Collider2D>() ?? throw new ArgumentException($"Panel '{panel.Name}' has no collider.", nameof(panel));
        _panelCollider.Enabled = false;
    }

    /// <summary>No screw is shown any more.</summary>
    public bool IsFree
    {
        get
        {
            foreach (var screw in _screws)
            {
                if (screw.ActiveSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// Screw <paramref name="screw"/> (1-based) comes out, when it is still in and the screwdriver is in hand; answers
    /// true when that freed the panel.
    /// </summary>
    public bool Unscrew(int screw, eSE_InGame sound)
    {
        if (screw < 1 || screw > _screws.Count)
        {
            Log.Warning($"Panel '{_panel.Name}' has no screw {screw}; it has {_screws.Count}.");
            return false;
        }

        if (!_screws[screw - 1].ActiveSelf || !UseItem.Try(_screwdriver, consume: false, sound))
        {
            return false;
        }

        _screws[screw - 1].SetActive(false);
        if (!IsFree)
        {
            return false;
        }

        _panelCollider.Enabled = true;
        return true;
    }

    /// <summary>The panel opens on <paramref name="behind"/>: its open sound, the panel gone, what lay behind shown.</summary>
    public void Open(SceneObject? behind, eSE_InGame sound)
    {
        SoundManager.GetInstance()?.Play_Stage_SE(sound);
        _panelCollider.Enabled = false;
        _panel.SetActive(false);
        behind?.SetActive(true);
    }
}
