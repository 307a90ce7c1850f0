using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>
/// The dog lying over the knife: while it is awake ("ani_1_1") every tap is a bite of one hit point, never a second
/// while a damage runs. Fed from its rice bowl, it sleeps and lets the knife be taken; then a tap does nothing.
/// </summary>
public sealed class S20_Dog : StageRoomObject
{
    public const string AwakeState = "ani_1_1";
    public const string Biting = "ani_1_2";
    public const string Asleep = "ani_1_3";

    public SkeletonAnimation? m_Skeletal_Dog;

    public override bool IsCanFind()
    {
        if (m_Skeletal_Dog?.AnimationName == AwakeState)
        {
            Select_Damage();
        }

        return false;
    }

    public void Select_Damage()
    {
        if (DamageController.IsDamage)
        {
            return;
        }

        Play(eSE_InGame.eSE_S20_10_s272);
        m_Skeletal_Dog?.SetAnimation(Biting, false);
        Trap.Spring(0, DamageEnd);
    }

    public void DamageEnd() => m_Skeletal_Dog?.SetAnimation(AwakeState, true);
}
