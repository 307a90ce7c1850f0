using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// The saw bench: the blade cuts for 4.667 s and rests for 0.666 s, over and over, beside the car key; the key can be
/// taken only while the blade rests, and a hand in the blade's way is cut. The saw's noise loops while the popup is open.
/// </summary>
public sealed class S3_PuzzlePopup_2 : StagePopup
{
    public const float FirstCutDelay = 0.1f;
    public const float CutSeconds = 4.667f;
    public const float RestSeconds = 0.666f;
    public const string Cutting = "ani_2_1";
    public const string Resting = "ani_2_2";

    private readonly StageLoopSound _noise = new(eSE_InGame.eSE_S3_7_s208);

    public SkeletonAnimation? m_Saw;

    public Collider2D? m_DamageCollider;

    /// <summary>The collider of the car key as an item.</summary>
    public Collider2D? m_ItemCollider;

    /// <summary>The pool index of the saw's noise, -1 while it is not playing.</summary>
    public int _SE_Loop_Index => _noise.PoolIndex;

    public void PlayAni()
    {
        SetColliders(cutting: true);
        m_Saw?.SetAnimation(Cutting, false);
        Invoke(nameof(IdleAni), CutSeconds);
    }

    public void IdleAni()
    {
        SetColliders(cutting: false);
        m_Saw?.SetAnimation(Resting, true);
        Invoke(nameof(PlayAni), RestSeconds);
    }

    public void Select_SawDamage()
    {
        if (DamageController.IsDamage)
        {
            return;
        }

        Play(eSE_InGame.eSE_S3_39_s109);
        Trap.Spring(0, DamageEnd);
    }

    /// <summary>The saw's cut leaves nothing to put back.</summary>
    public void DamageEnd()
    {
    }

    /// <summary>The car key was picked up.</summary>
    public void Set_PopupSuccess() => Report(0);

    protected override void OnEnable()
    {
        base.OnEnable();
        m_Saw?.ClearAnimation();
        CancelInvoke();
        Invoke(nameof(PlayAni), FirstCutDelay);
        _noise.Start();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CancelInvoke();
        _noise.Stop();
    }

    private void SetColliders(bool cutting)
    {
        if (m_DamageCollider is not null)
        {
            m_DamageCollider.Enabled = cutting;
        }

        if (m_ItemCollider is not null)
        {
            m_ItemCollider.Enabled = !cutting;
        }
    }
}
