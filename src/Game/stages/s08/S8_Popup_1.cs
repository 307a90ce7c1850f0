using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S08;

/// <summary>
/// Four picture frames on the lab's wall, each tilted a step further by a tap: level, +10 degrees, −10 degrees, level
/// again. Hung as the sketch in the study shows (frames 1 and 4 at +10, frames 2 and 3 at −10), they let the panel
/// below them slide open. Solved, the frames stay as they are.
/// </summary>
public sealed class S8_Popup_1 : StagePopup
{
    public const int FrameCount = 4;

    /// <summary>The tilt of each index: level, +10 degrees, −10 degrees.</summary>
    public static readonly float[] Tilts = [0f, 10f, -10f];

    /// <summary>How each tilt reads on a frame: "—" level, "/" at +10 degrees, "\" at −10 degrees.</summary>
    public static readonly Marks[] TiltCaptions = [new("—"), new("/"), new("\\")];

    /// <summary>The answer: the tilt index of frames 1 to 4.</summary>
    public static readonly int[] Answer = [1, 2, 2, 1];

    public readonly List<Transform> m_FrameList = new(FrameCount);

    /// <summary>The tilt index of each frame; the scene gives the starting tilts.</summary>
    public readonly List<int> m_FrameRotationIndexList = new(FrameCount);

    public void Set_Frame_1() => Tilt(0);

    public void Set_Frame_2() => Tilt(1);

    public void Set_Frame_3() => Tilt(2);

    public void Set_Frame_4() => Tilt(3);

    /// <summary>The frames hang at their tilts from the popup's first drawn frame on; the tilt drawn is all a player reads.</summary>
    protected override void Awake()
    {
        base.Awake();
        for (var frame = 0; frame < m_FrameList.Count && frame < m_FrameRotationIndexList.Count; frame++)
        {
            Place(frame);
        }
    }

    private void Tilt(int frame)
    {
        if (m_IsSuccess || frame >= m_FrameList.Count || frame >= m_FrameRotationIndexList.Count)
        {
            return;
        }

        Play(eSE_InGame.eSE_S8_4_s13);
        m_FrameRotationIndexList[frame] = (m_FrameRotationIndexList[frame] + 1) % Tilts.Length;
        Place(frame);
        if (!IsHungRight())
        {
            return;
        }

        Play(eSE_InGame.eSE_S8_12_s39);
        m_IsSuccess = true;
        Report(0);
    }

    private void Place(int frame)
    {
        m_FrameList[frame].LocalRotation = Tilts[m_FrameRotationIndexList[frame]];
    }

    private bool IsHungRight()
    {
        if (m_FrameRotationIndexList.Count < Answer.Length)
        {
            return false;
        }

        for (var frame = 0; frame < Answer.Length; frame++)
        {
            if (m_FrameRotationIndexList[frame] != Answer[frame])
            {
                return false;
            }
        }

        return true;
    }
}
