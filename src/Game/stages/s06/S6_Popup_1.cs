using System.Collections;
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S06;

/// <summary>
/// The combination panel behind the hall's picture frame: four buttons, six presses. The sixth press checks them: a
/// wrong combination brings the knife down and empties the record as the damage ends; the right one slides the cover
/// up off the key. A press while the input lock is set does nothing, and a full record that no check is still to
/// clear (no knife pending) is emptied by the next press, so the panel never jams full.
/// </summary>
public sealed class S6_Popup_1 : StagePopup
{
    public const string Idle = "ani1_1";
    public const string Strike = "ani1_2";
    public const float CoverSeconds = 1f;

    /// <summary>Sixty frames of 1/60 s add up to a hair under a second in floats; the slide still ends on the sixtieth.</summary>
    private const float TimeSlack = 1e-4f;

    /// <summary>The answer as 0-based buttons; read as the buttons' numbers it is 3, 4, 2, 1, 3, 1.</summary>
    public static readonly int[] Answer = [2, 3, 1, 0, 2, 0];

    /// <summary>Where the cover ends, over its key slot: just clear of the key, its top still inside the close-up.</summary>
    public static readonly Vector3 CoverOpen = new(0, 170, 0);

    public SkeletonAnimation? m_Skeletal_Knife;

    public Transform? m_Cover_1;

    public Collider2D? m_KeyCollider;

    public readonly List<int> m_Solution = [.. Answer];

    /// <summary>Editor list of the buttons; the behaviour does not read it.</summary>
    public readonly List<SceneObject> m_ButtonList = new(4);

    private PressSequence? _record;
    private bool _knifePending;
    private bool _sliding;

    /// <summary>The presses of this attempt, −1 for none.</summary>
    public IReadOnlyList<int> m_Check => Record.Presses;

    /// <summary>The presses recorded.</summary>
    public int m_CheckIndex => Record.Count;

    private PressSequence Record => _record ??= new PressSequence(m_Solution, PressCheck.LastPress);

    public void Button_1() => Press(0);

    public void Button_2() => Press(1);

    public void Button_3() => Press(2);

    public void Button_4() => Press(3);

    public void DamageEnd()
    {
        _knifePending = false;
        Record.Reset();
        m_Skeletal_Knife?.SetAnimation(Idle, true);
    }

    public void Get_Key() => Report(1);

    /// <summary>A slide cut short ends where it was going: the cover up, the key free and the rooms told.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (_sliding)
        {
            FinishSlide();
        }
    }

    public IEnumerator SuccessCoverAni()
    {
        _sliding = true;
        Play(eSE_InGame.eSE_S6_21_s21);
        var time = 0f;
        while (time + TimeSlack < CoverSeconds)
        {
            yield return null;
            time += Time.DeltaTime;
            if (m_Cover_1 is not null)
            {
                m_Cover_1.LocalPosition = Vector3.Lerp(Vector3.Zero, CoverOpen, MathF.Min(time / CoverSeconds, 1f));
            }
        }

        FinishSlide();
    }

    private void Press(int button)
    {
        if (m_IsSuccess || IsLocked)
        {
            return;
        }

        Play(eSE_InGame.eSE_S6_19_s13);
        if (Record.IsWaitingForReset && !_knifePending)
        {
            Record.Reset();
        }

        switch (Record.Press(button))
        {
            case PressResult.Solved:
                m_IsSuccess = true;
                Lock();
                StartRoutine(nameof(SuccessCoverAni));
                MarkStep(Stage06Steps.Combination);
                break;
            case PressResult.Wrong:
                Knife();
                break;
        }
    }

    private void Knife()
    {
        if (DamageController.IsDamage)
        {
            return;
        }

        Play(eSE_InGame.eSE_S6_20_s109);
        m_Skeletal_Knife?.SetAnimation(Strike, false);
        _knifePending = Trap.Spring(0, DamageEnd);
    }

    private void FinishSlide()
    {
        _sliding = false;
        if (m_Cover_1 is not null)
        {
            m_Cover_1.LocalPosition = CoverOpen;
        }

        Report(0);
        if (m_KeyCollider is not null)
        {
            m_KeyCollider.Enabled = true;
        }

        Unlock();
    }
}
