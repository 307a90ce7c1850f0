using System.Globalization;
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The achievement popup of the menu scenes: a list of the fourteen achievements, built at its first opening and
/// refreshed at every later one, and the buttons that open the platform's own achievement and leaderboard screens.
/// </summary>
public sealed class Achivements_Popup : UI_Popup_Base
{
    public const float FirstRowY = 56f;
    public const float RowPitch = 125f;

    /// <summary>The row template.</summary>
    public Template? m_AchivementObject;

    /// <summary>The rows' parent.</summary>
    public Transform? m_UICenter;

    public int m_MaxCount = Common.AchievementCount;

    /// <summary>The rows, in achievement order; empty until the first opening.</summary>
    public readonly List<AchivementsBar> m_AchivementsBarList = new(Common.AchievementCount);

    public override void Show_Popup()
    {
        if (Common.Shared.m_isPopupAni)
        {
            return;
        }

        m_PopupAni ??= GetComponent<AnimationController>();
        Object.SetActive(true);
        if (m_AchivementsBarList.Count == 0)
        {
            BuildRows();
        }

        AndroidButton_Manager.GetInstance()?.PushState(Object);
    }

    /// <summary>Bound to the achievements button.</summary>
    public void Show_Achivements() => GameService()?.Show_Achivement();

    /// <summary>Bound to the leaderboard button.</summary>
    public void Show_LeaderBoard() => GameService()?.Show_LeaderBoard();

    /// <summary>Bound to the close button; it closes silently.</summary>
    public void Popup_Close() => AndroidButton_Manager.GetInstance()?.PopState();

    private static GameCenterManager? GameService()
    {
        var link = GameCenterManager.GetInstance();
        if (link is null)
        {
            Log.Warning("No game-service link in the scenes; its screen was not opened.");
        }

        return link;
    }

    private void BuildRows()
    {
        if (m_AchivementObject is null || m_UICenter is null)
        {
            Log.Error($"Achivements_Popup on '{Object.Path}' lacks its row template or the rows' parent; the list stays empty.");
            return;
        }

        for (var n = 1; n <= m_MaxCount; n++)
        {
            var row = Loop.Instantiate(m_AchivementObject, m_UICenter.Object);
            if (row.GetComponent<AchivementsBar>() is not { } bar)
            {
                Log.Error($"The achievement row template {m_AchivementObject.Name} has no AchivementsBar at its root.");
                SceneObject.Destroy(row);
                return;
            }

            // Numbered, so that a script or a log line can tell the rows apart.
            row.Name = AchievementsContent.RowName + "_" + n.ToString(CultureInfo.InvariantCulture);
            m_AchivementsBarList.Add(bar);
            bar.Set_AchivementsBar(n);
            row.Transform.LocalPosition = new Vector3(0, FirstRowY - (RowPitch * (n - 1)), 0);
        }
    }
}
