using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Moves the view from room to room behind a fade: the fade's trigger "ChangeRoom" covers the screen, its event
/// <see cref="MoveRoom"/> places the camera target in the new room while the screen is covered, and its event
/// <see cref="MoveRoomEnd"/> gives room taps back. Room taps are off from the request to the end of the fade.
/// </summary>
public sealed class ChangeRoom : Behaviour
{
    /// <summary>The fade's trigger.</summary>
    public const string ChangeRoomTrigger = "ChangeRoom";

    /// <summary>The height at which the camera target stands in every room.</summary>
    public const float TargetY = 0.4f;

    /// <summary>The room camera, whose numeric boundaries are off while the view moves.</summary>
    public RoomCamera? m_NumericBoundaries;

    /// <summary>The fade's animation controller, taken from its own object when it is created.</summary>
    public AnimationController? m_Animator;

    /// <summary>The current room, 1 to 4.</summary>
    public int m_MoveRoomNum = 1;

    /// <summary>The instance registered when it was created; there is no search.</summary>
    public static ChangeRoom? Shared => SceneInstance<ChangeRoom>.Registered;

    /// <summary>Moves to room 1 to 4; called by doors.</summary>
    public void Set_MoveNextRoom(int _roomNum, bool _isNoSound)
    {
        if (_roomNum < 1 || _roomNum > RoomCamera.RoomCount)
        {
            Log.Warning($"There is no room {_roomNum} to move to; rooms are 1 to {RoomCamera.RoomCount}.");
            return;
        }

        if (!_isNoSound)
        {
            SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_DoorMove);
        }

        if (TouchController.GetInstance() is { } touch)
        {
            touch.IsNoTouch_NoGlider = true;
        }

        m_MoveRoomNum = _roomNum;
        m_Animator?.SetTrigger(ChangeRoomTrigger);
        if (m_NumericBoundaries is not null)
        {
            m_NumericBoundaries.UseNumericBoundaries = false;
        }
    }

    /// <summary>Moves to the room before the current one; bound in the scene.</summary>
    public void Set_PrevMoveRoom() => Set_MoveNextRoom(m_MoveRoomNum - 1, false);

    /// <summary>The fade's event while the screen is covered: the camera target goes to the new room.</summary>
    public void MoveRoom()
    {
        if (SceneObject.Find("CameraTarget") is { } target)
        {
            target.Transform.LocalPosition = new Vector3(StageRooms.RoomX(m_MoveRoomNum), TargetY, 0f);
        }
        else
        {
            Log.Warning("The room change found no CameraTarget to move.");
        }

        Loop.Cameras.ForLayer(Layers.Default)?.Object.SendMessage("Set_CameraSize");
    }

    /// <summary>The fade's last event: the view is held in the new room again and room taps come back.</summary>
    public void MoveRoomEnd()
    {
        if (m_NumericBoundaries is not null)
        {
            m_NumericBoundaries.UseNumericBoundaries = true;
            m_NumericBoundaries.RecomputeScreenSize();
        }

        if (TouchController.GetInstance() is { } touch)
        {
            touch.IsNoTouch_NoGlider = false;
        }
    }

    public int Get_RoomNum() => m_MoveRoomNum;

    protected override void Awake()
    {
        SceneInstance<ChangeRoom>.Register(this);
        m_Animator = GetComponent<AnimationController>();
    }

    protected override void OnDestroy() => SceneInstance<ChangeRoom>.Release(this);
}
