using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S05;

/// <summary>
/// The desk seen up close. Its patterned top hides what lies on it, until the glasses are put on: through them the
/// knife shows and can be taken. The glasses are put on once.
/// </summary>
public sealed class S5_Popup_3 : StagePopup
{
    public const string Glasses = "s5_glasses";
    public const string PutOn = "ani_4_1";
    public const string Looking = "ani_4_2";
    public const float PutOnSeconds = 1f;

    public SkeletonAnimation? m_Skeletal_Glasses;

    /// <summary>The desk top that takes the glasses; off once they are on.</summary>
    public Collider2D? m_Collider;

    public void Use_Glasses()
    {
        if (IsLocked || !UseItem.Try(Glasses, consume: true, eSE_InGame.eSE_S5_27_s224))
        {
            return;
        }

        m_Skeletal_Glasses?.Object.SetActive(true);
        m_Skeletal_Glasses?.SetAnimation(PutOn, false);
        Invoke(nameof(GlassesAniEnd), PutOnSeconds);
        if (m_Collider is not null)
        {
            m_Collider.Enabled = false;
        }
    }

    public void GlassesAniEnd() => m_Skeletal_Glasses?.SetAnimation(Looking, true);

    public void Get_Knife() => Report(0);
}
