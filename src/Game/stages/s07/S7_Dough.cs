using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S07;

/// <summary>
/// The poison-gas vent in room 4. Entering the room arms it: 15 seconds later it puffs, holds the input lock for 1.4
/// seconds and poisons, and then again 15 seconds after each hit, until the lives run out, the player leaves, the
/// stage is cleared or the vent is plugged with dough. The puff's hold on the lock is the vent's own, so stopping the
/// vent releases only that hold and never a lock that something else (a damage, a popup's closing) has set.
/// </summary>
public sealed class S7_Dough : StageRoomObject
{
    public const string Dough = "s7_dough";
    public const string Puff = "ani_1";
    public const string AfterHit = "ani_2";
    public const float WaitSeconds = 15f;
    public const float PuffSeconds = 1.4f;
    public const int PoisonKind = 2;

    private const string PuffReason = "a gas puff";

    /// <summary>The vent's collider: enabled while the vent is open, disabled once plugged.</summary>
    public Collider2D? m_Collider2D;

    /// <summary>The gas cloud.</summary>
    public SkeletonAnimation? m_Gas;

    /// <summary>The dough plug, shown once the vent is plugged.</summary>
    public SceneObject? m_Dough;

    /// <summary>The vent is open: not plugged yet.</summary>
    public bool IsOpen => m_Collider2D is { Enabled: true };

    /// <summary>A puff holds the input lock.</summary>
    public bool IsPuffing => Common.Shared.InputLock.IsHeldBy(this, PuffReason);

    /// <summary>The plug may reach the vent during a puff.</summary>
    protected override bool ActsWhileLocked => true;

    /// <summary>The player came into room 4 (or continued there after a game over): a fresh 15-second wait.</summary>
    public void Set_GasOn()
    {
        if (!IsOpen)
        {
            return;
        }

        CancelInvoke();
        Invoke(nameof(Show_Gas), WaitSeconds);
    }

    public void Show_Gas()
    {
        if (!IsOpen)
        {
            return;
        }

        Common.Shared.InputLock.Hold(this, PuffReason);
        Play(eSE_InGame.eSE_S7_30_s235);
        if (m_Gas is not null)
        {
            m_Gas.Object.SetActive(true);
            m_Gas.SetAnimation(Puff, false);
        }

        Invoke(nameof(Show_GasDamage), PuffSeconds);
    }

    /// <summary>The puff's hit; a hit that falls during another damage costs nothing, and the cycle goes on while lives are left.</summary>
    public void Show_GasDamage()
    {
        if (!IsOpen)
        {
            return;
        }

        m_Gas?.SetAnimation(AfterHit, false);
        ReleasePuff();
        Trap.Spring(PoisonKind, DamageEnd);
        if (InGame_HpController.GetInstance()?.Get_LifeCount() > 0)
        {
            Set_GasOn();
        }
    }

    /// <summary>The poison's end: the vent has nothing to put back.</summary>
    public void DamageEnd()
    {
    }

    /// <summary>The player left room 4, or the stage was cleared: no further puff.</summary>
    public void Set_GasOff()
    {
        CancelInvoke();
        ReleasePuff();
    }

    /// <summary>The dough plugs the open vent, also in the middle of a puff: no hit follows.</summary>
    public override bool IsCanFind()
    {
        if (IsOpen && Use(Dough, consume: true, eSE_InGame.eSE_S7_23_s78))
        {
            m_Collider2D!.Enabled = false;
            CancelInvoke();
            m_Gas?.Object.SetActive(false);
            Show(m_Dough, true);
            ReleasePuff();
            MarkStep(Stage07Steps.VentPlugged);
        }

        return true;
    }

    private void ReleasePuff() => Common.Shared.InputLock.Release(this, PuffReason);
}
