using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>
/// A creature that strikes whoever touches it until its guard object (its first affected object) shows: each strike
/// costs a hit point, never a second while any damage runs, and its skeleton strikes once and rests again when the
/// damage ends. With the guard shown a tap does nothing.
/// </summary>
public abstract class StrikingGuard : StageRoomObject
{
    public const string Resting = "ani_1";
    public const string Striking = "ani_2";

    protected abstract SkeletonAnimation? Skeleton { get; }

    protected abstract eSE_InGame StrikeSound { get; }

    /// <summary>The guard object shows: the creature is calmed.</summary>
    public bool IsCalmed => affectedObjs.Count > 0 && affectedObjs[0].ActiveSelf;

    public override bool IsCanFind()
    {
        if (!IsCalmed)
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

        Play(StrikeSound);
        Skeleton?.SetAnimation(Striking, false);
        if (!Trap.Spring(0, DamageEnd))
        {
            DamageEnd();
        }
    }

    public void DamageEnd() => Skeleton?.SetAnimation(Resting, false);
}
