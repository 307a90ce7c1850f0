using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S06;

/// <summary>
/// The stained door in the hall: its latch takes the pipe, which becomes a crank; the oil dissolves the stain that
/// holds the crank fast. Four full turns counter-clockwise light the lamp, and then the handle opens the door on
/// what it hides. The crank never turns back past its start.
/// </summary>
public sealed class S6_Popup_3 : StagePopup
{
    public const string Pipe = "s6_pipe";
    public const string Oil = "s6_oil";
    public const float Turns = 1440f;

    public SceneObject? m_Door;

    public SceneObject? m_Board;

    public SceneObject? m_Stain;

    public SceneObject? m_Latch_1;

    public SceneObject? m_Led;

    public SceneObject? m_DoorHandle;

    public SceneObject? m_Pendant_A;

    public SceneObject? m_Pendant_A_Shadow;

    public SceneObject? m_Door_Open;

    /// <summary>Turns the crank by the finger; the popup's object carries it.</summary>
    public CrankHandle? m_Crank;

    public bool m_isSuccess;

    /// <summary>The crank is held.</summary>
    public bool m_isSelect_Pendant_A => m_Crank?.Crank?.IsSelected ?? false;

    /// <summary>Degrees turned so far, counter-clockwise.</summary>
    public float m_AddRotateAngle => m_Crank?.Crank?.Accumulated ?? 0f;

    /// <summary>The door, tapped with an item in hand: the pipe into the latch, or the oil on the stain, in either order.</summary>
    public void Set_Pendant()
    {
        if (m_Latch_1 is { ActiveSelf: true } && UseItem.Try(Pipe, consume: true, eSE_InGame.eSE_S6_8_s50))
        {
            m_Latch_1.SetActive(false);
            m_Pendant_A?.SetActive(true);
            m_Pendant_A_Shadow?.SetActive(true);
            Report(1);
            MarkStep(Stage06Steps.PipeFitted);
        }
        else if (m_Stain is { ActiveSelf: true } && UseItem.Try(Oil, consume: true, eSE_InGame.eSE_S6_4_s97))
        {
            m_Stain.SetActive(false);
            Report(0);
            MarkStep(Stage06Steps.DoorStain);
        }
    }

    public void Set_Press_Pendant_A() => m_Crank?.Press();

    public void Set_Release_Pendant_A() => m_Crank?.Release();

    public void Set_Open_Door()
    {
        if (!m_isSuccess || m_Door_Open is null or { ActiveSelf: true })
        {
            return;
        }

        foreach (var part in (SceneObject?[])[m_Door, m_Board, m_Stain, m_Latch_1, m_Pendant_A, m_Pendant_A_Shadow, m_Led, m_DoorHandle])
        {
            part?.SetActive(false);
        }

        m_Door_Open.SetActive(true);
        Report(3);
        Play(eSE_InGame.eSE_S6_10_s7);
    }

    public void Get_Item() => Report(4);

    /// <summary>Wires the crank to its handle: it turns only while the stain is off the door.</summary>
    public void AttachCrank(CrankHandle crank)
    {
        ArgumentNullException.ThrowIfNull(crank);
        if (m_Pendant_A is null)
        {
            throw new InvalidOperationException($"{Name}: the crank needs its handle first.");
        }

        m_Crank = crank;
        crank.Configure(new Crank(m_Pendant_A.Transform, Turns, clockwise: false, m_Pendant_A_Shadow?.Transform), Cranked, () => m_Stain is not { ActiveSelf: true });
    }

    private void Cranked()
    {
        m_isSuccess = true;
        m_Led?.SetActive(true);
        Report(2);
        Play(eSE_InGame.eSE_S6_11_s48);
    }
}
