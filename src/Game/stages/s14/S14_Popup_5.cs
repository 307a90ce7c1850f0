using System.Collections;
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>
/// The scorpion's pit: it walks between two slabs on a 6.7-second round, and the slab it stands over cannot be taken
/// (the slab's own pick-up tests the danger zone). Its sting is a shock. The round starts afresh at every opening.
/// </summary>
public sealed class S14_Popup_5 : StagePopup
{
    public const string Clip = "animation";

    /// <summary>Damage kind 1, lightning.</summary>
    public const int LightningKind = 1;

    public const float StartSeconds = 0.1f;
    public const float FirstAtSlab2Seconds = 1.6f;
    public const float AtSlab1Seconds = 2.9f;
    public const float SecondAtSlab2Seconds = 2.1f;

    /// <summary>Where the slabs lie in the pit: slab I at −x, slab II at +x.</summary>
    public const float SlabX = 260;

    public const float SlabY = -60;

    /// <summary>The scorpion stands just above the slab it guards, its zone round the slab.</summary>
    public const float ScorpionY = 60;

    private static readonly Wait StartWait = Wait.Seconds(StartSeconds);
    private static readonly Wait FirstAtSlab2Wait = Wait.Seconds(FirstAtSlab2Seconds);
    private static readonly Wait AtSlab1Wait = Wait.Seconds(AtSlab1Seconds);
    private static readonly Wait SecondAtSlab2Wait = Wait.Seconds(SecondAtSlab2Seconds);

    public SkeletonAnimation? m_Skeletal_Scorpion;

    /// <summary>The danger zone over slab 1.</summary>
    public SceneObject? m_Slab_1_Damage;

    /// <summary>The danger zone over slab 2.</summary>
    public SceneObject? m_Slab_2_Damage;

    public void Touch_Scorpion() => Trap.Spring(LightningKind, DamageEnd);

    /// <summary>The sting leaves nothing to put back.</summary>
    public void DamageEnd()
    {
    }

    /// <summary>The walk, repeating while the popup is open.</summary>
    public IEnumerator ScorpinLoop()
    {
        while (true)
        {
            yield return StartWait;
            m_Skeletal_Scorpion?.SetAnimation(Clip, false);
            Danger(atSlab1: false);
            yield return FirstAtSlab2Wait;
            Danger(atSlab1: true);
            yield return AtSlab1Wait;
            Danger(atSlab1: false);
            yield return SecondAtSlab2Wait;
            Danger(atSlab1: true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Danger(atSlab1: false);
        StartRoutine(nameof(ScorpinLoop));
    }

    private void Danger(bool atSlab1)
    {
        m_Slab_1_Damage?.SetActive(atSlab1);
        m_Slab_2_Damage?.SetActive(!atSlab1);
        if (m_Skeletal_Scorpion?.Object.Transform is { } body)
        {
            body.LocalPosition = new Vector3(atSlab1 ? -SlabX : SlabX, ScorpionY, 0);
        }
    }
}
