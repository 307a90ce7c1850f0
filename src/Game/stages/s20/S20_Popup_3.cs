/*
 * Runs the box in two stages: UseFuse fills the sockets and, once both fuses show, reveals the
 * dials; Use_Button then turns one dial and has SolutionCheck compare all four. The list
 * m_Button_Index_List holds the settings that are compared, while the transforms only show them,
 * so both must move together.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>
/// The fuse box: two fuses bring up four eight-step dials. At 3, 5, 7, 2 the drawer opens for good; at 0, 2, 6, 4 the
/// display shows its second picture; any other setting shows the neutral one. The dials never lock.
/// </summary>
public sealed class S20_Popup_3 : StagePopup
{
    public const string Fuse = "s10_fuse";
    public const string Neutral = "ani_4_1";
    public const string DrawerSetting = "ani_4_2";
    public const string DisplaySetting = "ani_4_3";
    public const int Steps = 8;
    /// <summary>
    /// Eight steps of -45 degrees make -360, a full turn, so a dial looks as it did at the start
    /// just when its index wraps to 0. Change it together with Steps.
    /// </summary>
    public const float StepDegrees = -45f;

    public static readonly int[] DrawerCode = [3, 5, 7, 2];
    public static readonly int[] DisplayCode = [0, 2, 6, 4];

    public Collider2D? m_Fuse_1_Collider;
    public Collider2D? m_Fuse_2_Collider;
    public SceneObject? m_Fuse_1;
    public SceneObject? m_Fuse_2;
    public SceneObject? m_ButtonListObj;
    public readonly List<Transform> m_Button_List = new(4);
    public readonly List<int> m_Button_Index_List = [0, 0, 0, 0];
    public SkeletonAnimation? m_Skeletal_Fuse;
    public SceneObject? m_Drawer;

    public void Use_Fuse_1() => UseFuse(m_Fuse_1_Collider, m_Fuse_1, 0);

    public void Use_Fuse_2() => UseFuse(m_Fuse_2_Collider, m_Fuse_2, 1);

    private void UseFuse(Collider2D? socket, SceneObject? fuse, int index)
    {
        // A fuse already showing ends the call before UseItem.Try, so tapping a filled socket
        // can't use up the other fuse.
        if (fuse is { ActiveSelf: true } || !UseItem.Try(Fuse, consume: true, eSE_InGame.eSE_S20_9_s19))
        {
            return;
        }

        if (socket is not null)
        {
            socket.Enabled = false;
        }

        fuse?.SetActive(true);
        Report(index);
        // The sockets may be filled in either order; only the second fuse passes this test, so it
        // reports its own index and then 2.
        if (m_Fuse_1 is { ActiveSelf: true } && m_Fuse_2 is { ActiveSelf: true })
        {
            m_ButtonListObj?.SetActive(true);
            Report(2);
        }
    }

    public void Use_Buton_1() => Use_Button(0);

    public void Use_Buton_2() => Use_Button(1);

    public void Use_Buton_3() => Use_Button(2);

    public void Use_Buton_4() => Use_Button(3);

    public void Use_Button(int i)
    {
        if (i < 0 || i >= m_Button_Index_List.Count)
        {
            Log.Warning($"The fuse box has no dial {i}.");
            return;
        }

        Play(eSE_InGame.eSE_S20_12_s13);
        if (i < m_Button_List.Count)
        {
            m_Button_List[i].LocalRotation += StepDegrees;
        }

        // Dials turn one way only: 7 goes to (7 + 1) % 8 = 0, and moving back from 3 to 2 takes
        // seven presses.
        m_Button_Index_List[i] = (m_Button_Index_List[i] + 1) % Steps;
        SolutionCheck();
    }

    public void SolutionCheck()
    {
        // The comparison is by position and runs after every press, so a code counts the moment it
        // is passed through. The next press brings back the neutral picture, but nothing here
        // hides the drawer again.
        if (m_Button_Index_List.SequenceEqual(DrawerCode))
        {
            Play(eSE_InGame.eSE_S20_13_s19);
            m_Skeletal_Fuse?.SetAnimation(DrawerSetting, true);
            m_Drawer?.SetActive(true);
        }
        else if (m_Button_Index_List.SequenceEqual(DisplayCode))
        {
            m_Skeletal_Fuse?.SetAnimation(DisplaySetting, true);
            MarkStep(Stage20Steps.FuseDisplay);
        }
        else
        {
            m_Skeletal_Fuse?.SetAnimation(Neutral, true);
        }
    }
}
