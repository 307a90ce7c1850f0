using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S12;

/// <summary>
/// The tap over a broken bucket. Water runs straight through the break; two nails and the hammer mend it, and then the
/// tap fills it and the full bucket can be taken. Each run of the water holds the input lock as the popup's own until it
/// ends (the popup cannot close meanwhile), so no second run starts while one is under way.
/// </summary>
public sealed class S12_Popup_5 : StagePopup
{
    public const string Nail = "s2_nail";
    public const string Hammer = "s2_hammer";
    public const string Idle = "w1_ani";
    public const string RunningThrough = "woff_ani";
    public const string Filling = "won_ani";
    public const string Full = "wfull_ani";
    public const float RunThroughSeconds = 3.333f;
    public const float FillSeconds = 3.167f;

    public SceneObject? m_Nail_1_Collider;

    public SceneObject? m_Nail_2_Collider;

    public SceneObject? m_Nail_1_Obj;

    public SceneObject? m_Nail_2_Obj;

    public SceneObject? m_BucketBroken_Obj;

    public SceneObject? m_HammerCollider;

    public Collider2D? m_BucketCollider;

    public SkeletonAnimation? m_Water;

    public bool m_isGetBucketItem;

    private bool IsFull => m_BucketCollider is { Enabled: true };

    public void Use_Nail_1() => DriveNail(m_Nail_1_Collider, m_Nail_1_Obj);

    public void Use_Nail_2() => DriveNail(m_Nail_2_Collider, m_Nail_2_Obj);

    public void Use_Hammer()
    {
        if (m_HammerCollider is not { ActiveSelf: true } spot || !UseItem.Try(Hammer, consume: false, eSE_InGame.eSE_S12_27_s257))
        {
            return;
        }

        m_BucketBroken_Obj?.SetActive(false);
        spot.SetActive(false);
        Report(0);
        MarkStep(Stage12Steps.BucketMended);
    }

    /// <summary>The tap: water through the broken bucket, or into the mended one until it is full.</summary>
    public void Use_Water()
    {
        if (IsLocked || m_isGetBucketItem || IsFull)
        {
            return;
        }

        Play(eSE_InGame.eSE_S12_13_s256);
        Lock();
        if (m_BucketBroken_Obj is { ActiveSelf: true })
        {
            m_Water?.SetAnimation(RunningThrough, false);
            Invoke(nameof(woffAniEnd), RunThroughSeconds);
            return;
        }

        m_Water?.SetAnimation(Filling, false);
        Invoke(nameof(wonAniEnd), FillSeconds);
    }

    public void woffAniEnd()
    {
        m_Water?.SetAnimation(Idle, true);
        Unlock();
    }

    public void wonAniEnd()
    {
        if (m_BucketCollider is not null)
        {
            m_BucketCollider.Enabled = true;
        }

        m_Water?.SetAnimation(Full, true);
        Unlock();
        Report(1);
    }

    /// <summary>Bound to the full bucket before its pick-up.</summary>
    public void Get_Bucket()
    {
        m_Water?.SetAnimation(Idle, true);
        m_isGetBucketItem = true;
        m_Nail_1_Obj?.SetActive(false);
        m_Nail_2_Obj?.SetActive(false);
        Report(2);
    }

    private void DriveNail(SceneObject? hole, SceneObject? nail)
    {
        if (hole is not { ActiveSelf: true } || !UseItem.Try(Nail, consume: true, eSE_InGame.eSE_S12_28_s13))
        {
            return;
        }

        nail?.SetActive(true);
        hole.SetActive(false);
        if (m_Nail_1_Collider is { ActiveSelf: false } && m_Nail_2_Collider is { ActiveSelf: false })
        {
            m_HammerCollider?.SetActive(true);
        }
    }
}
