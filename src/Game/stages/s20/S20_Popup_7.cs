/*
 * Runs the record player from the tap that spends the record to steady playing. Use_Item takes the
 * input lock, starts the arm's animation and schedules AniEnd, which loops the playing animation
 * and unlocks. The _starting flag pairs the Lock with one Unlock, whether the timer or OnDisable
 * gets there first.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>The record player: the record goes on, the arm swings in for 2 s under the input lock, then it plays.</summary>
public sealed class S20_Popup_7 : StagePopup
{
    public const string Record = "s10_record";
    public const string Idle = "ani_1_1";
    public const string Starting = "ani_1_2";
    public const string Playing = "ani_1_3";
    public const float StartSeconds = 2f;

    public SkeletonAnimation? m_Skeletal_Audio;

    private bool _starting;

    public void Use_Item()
    {
        if (_starting || IsLocked || m_Skeletal_Audio?.AnimationName is Starting or Playing
            || !UseItem.Try(Record, consume: true, eSE_InGame.eSE_S20_24_s14))
        {
            return;
        }

        _starting = true;
        Lock();
        m_Skeletal_Audio?.SetAnimation(Starting, false);
        Invoke(nameof(AniEnd), StartSeconds);
        Report(0);
    }

    public void AniEnd()
    {
        if (!_starting)
        {
            return;
        }

        _starting = false;
        m_Skeletal_Audio?.SetAnimation(Playing, true);
        Unlock();
    }

    protected override void OnDisable()
    {
        // Closing in mid-swing finishes the start at once; otherwise the lock would stay held with
        // the record already spent.
        if (_starting)
        {
            CancelInvoke();
            AniEnd();
        }

        base.OnDisable();
    }
}
