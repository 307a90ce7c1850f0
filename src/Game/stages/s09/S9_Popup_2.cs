using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S09;

/// <summary>
/// The gas valve under the kitchen floor: a gap in the line that the pipe closes, and a handle that turns a quarter
/// turn clockwise, once. Pipe and handle may come in either order; the gas runs once both are done. The handle turned
/// with the gap open floods the hole with gas, which takes every life.
/// </summary>
public sealed class S9_Popup_2 : StagePopup
{
    public const string Pipe = "s9_pipe_3";

    /// <summary>The handle's quarter turn, clockwise: the angle falls to this.</summary>
    public const float TurnedAngle = -90f;

    /// <summary>How fast the handle turns, in degrees a second.</summary>
    public const float DegreesPerSecond = 270f;

    public SceneObject? m_Pipe;

    public Transform? m_Handle;

    public float m_Angle;

    public bool m_IsUseHandleCheck;

    private bool _turning;

    public void Set_UsePipe()
    {
        if (m_Pipe is { ActiveSelf: true } || !UseItem.Try(Pipe, consume: true, eSE_InGame.eSE_S9_16_s116, UsedItemPicture.None))
        {
            return;
        }

        m_Pipe?.SetActive(true);
        if (m_IsUseHandleCheck)
        {
            Report(0);
        }
    }

    public void Use_Handle()
    {
        if (IsLocked || m_IsUseHandleCheck || _turning)
        {
            return;
        }

        Play(eSE_InGame.eSE_S9_16_s116);
        Lock();
        _turning = true;
        StartRoutine(HandleLoop());
    }

    public IEnumerator HandleLoop()
    {
        yield return null;
        while (_turning)
        {
            m_Angle -= DegreesPerSecond * Time.DeltaTime;
            if (m_Angle < TurnedAngle)
            {
                Turned();
                yield break;
            }

            if (m_Handle is not null)
            {
                m_Handle.LocalRotation = m_Angle;
            }

            yield return null;
        }
    }

    /// <summary>The gas in the open line: every life, unless a damage runs already.</summary>
    public void Select_Damage()
    {
        if (DamageController.IsDamage)
        {
            return;
        }

        Play(eSE_InGame.eSE_S9_35_s118);
        Trap.Spring(5, DamageEnd);
    }

    public void DamageEnd()
    {
    }

    /// <summary>Closing the popup mid-turn finishes the turn, so the handle is never left halfway and the lock never held.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (_turning)
        {
            Turned();
        }
    }

    private void Turned()
    {
        _turning = false;
        m_Angle = TurnedAngle;
        if (m_Handle is not null)
        {
            m_Handle.LocalRotation = TurnedAngle;
        }

        m_IsUseHandleCheck = true;
        Unlock();
        if (m_Pipe is { ActiveSelf: true })
        {
            Report(0);
        }
        else
        {
            Select_Damage();
        }
    }
}
