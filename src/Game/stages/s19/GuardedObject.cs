using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>
/// A room object watched by a guard: the taser stuns the guard; a bare hand while the guard stands idle makes it
/// strike, one hit point a blow and never a second while a damage runs, after which it stands idle again.
/// </summary>
public abstract class GuardedObject : StageRoomObject
{
    public const string Taser = "s9_taser_2";
    public const string Idle = "ani_1_1";
    public const string Striking = "ani_1_2";
    public const string Stunned = "ani_1_3";

    protected abstract SkeletonAnimation? Guard { get; }

    protected bool IsAt(string animation) => Guard?.AnimationName == animation;

    /// <summary>Stuns the guard when the taser is in hand; answers whether it did.</summary>
    protected bool TryStun()
    {
        if (!Use(Taser, consume: false, eSE_InGame.eSE_S19_22_s275))
        {
            return false;
        }

        Guard?.SetAnimation(Stunned, false);
        return true;
    }

    public void Select_Damage()
    {
        if (DamageController.IsDamage)
        {
            return;
        }

        Guard?.SetAnimation(Striking, false);
        Trap.Spring(0, DamageEnd);
    }

    public void DamageEnd() => Guard?.SetAnimation(Idle, true);
}
