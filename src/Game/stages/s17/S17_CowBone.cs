using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S17;

/// <summary>
/// The hearth before the exit: it takes the cow bone and then lies quiet; any other tap, a bare hand included, is met
/// by a burst of fire. It heeds taps whatever holds the input lock.
/// </summary>
public sealed class S17_CowBone : StageRoomObject
{
    public const string CowBoneItem = "s7_cow_bone";
    public const string FireAnimation = "animation";
    public const int FireDamage = 4;

    /// <summary>The placed bone; the exit's condition object.</summary>
    public SceneObject? m_CowBone;

    /// <summary>The fire burst, hidden at rest.</summary>
    public SkeletonAnimation? m_Skeletal_Fire;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        if (m_CowBone is { ActiveSelf: true })
        {
            return true;
        }

        if (Use(CowBoneItem, consume: true, eSE_InGame.eSE_S17_30_s50))
        {
            Show(m_CowBone, true);
            MarkStep(Stage17Steps.CowBone);
            return true;
        }

        Select_Damage();
        return true;
    }

    public void Select_Damage()
    {
        if (DamageController.IsDamage)
        {
            return;
        }

        Play(eSE_InGame.eSE_S17_20_s247);
        if (m_Skeletal_Fire is { } fire)
        {
            fire.Object.SetActive(true);
            fire.SetAnimation(FireAnimation, false);
        }

        Trap.Spring(FireDamage, DamageEnd);
    }

    public void DamageEnd() => m_Skeletal_Fire?.Object.SetActive(false);
}
