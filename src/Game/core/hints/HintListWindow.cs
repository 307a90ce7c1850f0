using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Keeps the hint rows that scrolled out of the list's window from taking presses. The window only clips what is drawn;
/// without this a press on the dimmed screen below the list could land on a row nobody can see and ask to buy it.
/// </summary>
public sealed class HintListWindow : Behaviour
{
    /// <summary>The window; the rows are the children of its content.</summary>
    public ScrollView? m_ScrollView;

    protected override void LateUpdate()
    {
        if (m_ScrollView?.Content is not { } content || m_ScrollView.GetComponent<Panel>() is not { } window
            || !window.TryGetWorldClip(out var clip))
        {
            return;
        }

        foreach (var row in content.Children)
        {
            if (row.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = clip.Contains(collider.WorldCenter);
            }
        }
    }
}
