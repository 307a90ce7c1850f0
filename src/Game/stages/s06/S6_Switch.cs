using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S06;

/// <summary>
/// The wall switch in the store room, guarded by a knife: a tap strikes until the spanner is jammed into the trap
/// (that tap does nothing more); then a tap raises the lever, which powers the tablet in the hall. The switch acts
/// while the input lock is set; its trap never starts a second damage while one runs.
/// </summary>
public sealed class S6_Switch : StageRoomObject
{
    public const string Spanner = "s6_spanner";
    public const string Armed = "ani1_1";
    public const string Strike = "ani1_2";
    public const string Disarmed = "ani1_3";
    public const string SignalOn = "ani2_2";

    public SkeletonAnimation? m_Trap;

    public bool m_SpannerOn;

    public SkeletonAnimation? m_Wifi;

    public SceneObject? m_Lever_Off;

    public SceneObject? m_Lever_On;

    public SceneObject? m_Tablet;

    protected override bool ActsWhileLocked => true;

    /// <summary>True once the spanner sits in the trap; before that the tap is the spanner's, or the knife's.</summary>
    public override bool IsCanFind()
    {
        if (m_SpannerOn)
        {
            return true;
        }

        if (Use(Spanner, consume: true, eSE_InGame.eSE_S6_26_s25, UsedItemPicture.None))
        {
            m_Trap?.SetAnimation(Disarmed, false);
            m_SpannerOn = true;
            return false;
        }

        if (!DamageController.IsDamage)
        {
            Play(eSE_InGame.eSE_S6_20_s109);
            m_Trap?.SetAnimation(Strike, false);
            Trap.Spring(0, DamageEnd);
        }

        return false;
    }

    public void DamageEnd() => m_Trap?.SetAnimation(Armed, true);

    protected override void Act()
    {
        if (m_Lever_On is { ActiveSelf: true })
        {
            return;
        }

        Play(eSE_InGame.eSE_S6_27_s48);
        Show(m_Lever_Off, false);
        Show(m_Lever_On, true);
        Show(m_Tablet, true);
        m_Wifi?.SetAnimation(SignalOn, true);
        MarkStep(Stage06Steps.SwitchOn);
    }
}
