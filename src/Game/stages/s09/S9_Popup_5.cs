using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S09;

/// <summary>The compass set into the world map: its needle hangs dead until the magnet sits under it.</summary>
public sealed class S9_Popup_5 : StagePopup
{
    public const string Magnet = "s9_magnet";
    public const string NeedleSwinging = "ani_p_2_2";

    public SkeletonAnimation? m_Compass;

    public SceneObject? m_Magnet;

    public void Set_Magnet()
    {
        if (m_Magnet is { ActiveSelf: true } || !UseItem.Try(Magnet, consume: true, eSE_InGame.eSE_S9_17_s50))
        {
            return;
        }

        m_Compass?.SetAnimation(NeedleSwinging, true);
        m_Magnet?.SetActive(true);
        Report(0);
    }
}
