using RoomEscape.Engine;
using System.Text;

namespace RoomEscape.Game;

/// <summary>
/// A door. One that leads on takes up to three taps: the first unlocks it (with its key in hand when it needs one),
/// the second shows it open, the third moves to the next room or, at an exit, clears the stage. A puzzle can hold it
/// shut until "Set_IsPuzzle_UnLock" arrives. The door's first child is its open picture; its own picture is the
/// closed door.
/// </summary>
public class Obj_Door : Obj
{
    /// <summary>What a door leads to.</summary>
    public enum Direction
    {
        /// <summary>Back to a room.</summary>
        Prev = 0,

        /// <summary>On to a room.</summary>
        Next = 1,

        /// <summary>The stage's exit.</summary>
        Clear = 2,

        /// <summary>The secret stage exit.</summary>
        SecretClear = 3,
    }

    public Direction direction;

    /// <summary>The door is unlocked: its first tap was spent.</summary>
    public bool m_isOpen;

    /// <summary>A puzzle still holds the door shut.</summary>
    public bool m_isPuzzleLock;

    /// <summary>The room, 1 to 4, that the door moves to.</summary>
    public int m_MoveRoomNum = 1;

    /// <summary>Composes the preference keys of the stage clear.</summary>
    public readonly StringBuilder m_Sb = new(48);

    /// <summary>False while a puzzle holds the door; else the stage's row decides (true without one).</summary>
    public override bool IsCanFind() => !m_isPuzzleLock && AnswerRow(RowSlot.DoorCondition);

    /// <summary>The tap: a refusal, or the door's next step toward its room or the stage clear.</summary>
    public override void Find()
    {
        if (!IsCanFind())
        {
            RunRow(RowSlot.DoorRefused);
            return;
        }

        if (direction == Direction.Prev)
        {
            if (!Common.Shared.m_isPopupAni)
            {
                PassThrough();
            }

            return;
        }

        if (!m_isOpen)
        {
            m_isOpen = true;
            RunRow(RowSlot.DoorUnlock);
            ShowKeyInLock(true);
        }
        else if (!IsDoorOpen())
        {
            DoorOpen();
        }
        else if (direction == Direction.Next)
        {
            PassThrough();
        }
        else
        {
            ClearStage();
        }
    }

    /// <summary>Shows the door open: the stage's opening row, the closed picture swapped when the door says so, the open picture.</summary>
    public void DoorOpen()
    {
        RunRow(RowSlot.DoorOpening);
        // The key stays in the leaf as it swings open, out of sight.
        ShowKeyInLock(false);
        if (b_canEnableSprite)
        {
            EnableSprite(!IsSpriteEnabled());
        }

        OpenPicture()?.SetActive(true);
    }

    /// <summary>The puzzle that held the door shut is solved.</summary>
    public void Set_IsPuzzle_UnLock() => m_isPuzzleLock = false;

    public void Set_Open()
    {
        m_isOpen = true;
        OpenPicture()?.SetActive(true);
    }

    public void Set_Close()
    {
        m_isOpen = false;
        OpenPicture()?.SetActive(false);
    }

    /// <summary>A lever frees the door and shows it open.</summary>
    public void Set_Lever_Open()
    {
        m_isPuzzleLock = false;
        if (b_canEnableSprite)
        {
            EnableSprite(false);
        }

        OpenPicture()?.SetActive(true);
    }

    /// <summary>A lever holds the door shut again and shows it closed.</summary>
    public void Set_Lever_Close()
    {
        m_isPuzzleLock = true;
        if (b_canEnableSprite)
        {
            EnableSprite(true);
        }

        OpenPicture()?.SetActive(false);
    }

    /// <summary>True while the puzzle still holds the door.</summary>
    public bool Get_IsPuzzle_UnLock() => m_isPuzzleLock;

    /// <summary>The door shows open: its open picture is active.</summary>
    public bool IsDoorOpen() => OpenPicture() is { ActiveSelf: true };

    /// <summary>The end of a lock animation, called by name after the delay the stage's unlock row asks for.</summary>
    public void LockAniEnd() => RunRow(RowSlot.LockAniEnd);

    private SceneObject? OpenPicture()
    {
        if (Object.Children.Count > 0)
        {
            return Object.Children[0];
        }

        Log.Error($"Door '{Name}' has no open picture (its first child).");
        return null;
    }

    private void PassThrough()
    {
        if (ChangeRoom.Shared is { } change)
        {
            change.Set_MoveNextRoom(m_MoveRoomNum, false);
        }
        else
        {
            Log.Error($"Door '{Name}' found no room change to move to room {m_MoveRoomNum}.");
        }

        RunRow(RowSlot.DoorPassed);
    }

    private void ClearStage()
    {
        var secret = direction == Direction.SecretClear;
        StageClear.SaveProgress(m_Sb, secret);
        InGameManager.GetInstance()?.Set_Skeletal_StageClear(secret);
        RunRow(RowSlot.DoorCleared);
        StageClear.CountAchievements();
    }
}
