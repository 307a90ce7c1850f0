using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Keeps the collect buttons of rows scrolled out of the achievement list's window from taking presses. The window only
/// clips what is drawn; without this a press on the dimmed screen around the list could collect an unseen reward.
/// </summary>
public sealed class AchivementsListWindow : Behaviour
{
    public ScrollView? m_ScrollView;

    public Achivements_Popup? m_Popup;

    protected override void LateUpdate()
    {
        if (m_Popup is null || m_ScrollView?.GetComponent<Panel>() is not { } window || !window.TryGetWorldClip(out var clip))
        {
            return;
        }

        foreach (var bar in m_Popup.m_AchivementsBarList)
        {
            if (bar.m_Reward_Button?.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = clip.Contains(collider.WorldCenter);
            }
        }
    }
}
