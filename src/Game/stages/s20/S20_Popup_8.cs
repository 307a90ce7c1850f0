/*
 * Checks the order in which six books are pulled. The touch methods pass a zero-based index to
 * Set_Button, which feeds the press sequence and acts on its result. A solved order sets
 * m_IsSuccess, which blocks later presses, while a wrong one runs the error pulse and then resets
 * the books.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>
/// The bookshelf: six books pulled 4, 6, 2, 1, 3, 5 open the passage behind it; a wrong six flash the error screen for
/// 1 s, after which every book is back on the shelf.
/// </summary>
public sealed class S20_Popup_8 : StagePopup
{
    public const float ErrorSeconds = 1f;

    public SceneObject? m_ScreenSuccess;
    public WidgetSprite? m_ScreenError;
    public readonly List<SceneObject> m_Button_Up_List = new(6);
    public readonly List<SceneObject> m_Button_Down_List = new(6);
    /// <summary>
    /// Indexes start at zero, so 3, 5, 1, 0, 2, 4 stands for books 4, 6, 2, 1, 3, 5.
    /// </summary>
    public readonly int[] m_Button_SolutionList = [3, 5, 1, 0, 2, 4];
    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public PulseRunner? m_Pulse;

    private PressSequence? _books;
    private PulseLoop? _errorLoop;

    public IReadOnlyList<int> m_ButtonCountList => Books.Presses;

    public int m_ButtonCountIndex => Books.Count;

    private PressSequence Books => _books ??= new PressSequence(m_Button_SolutionList, PressCheck.LastPress, m_Button_Up_List, m_Button_Down_List);

    private PulseLoop ErrorLoop => _errorLoop ??= new PulseLoop(m_AnimationCurve, ErrorSeconds);

    public void Touch_Button_1() => Set_Button(0);

    public void Touch_Button_2() => Set_Button(1);

    public void Touch_Button_3() => Set_Button(2);

    public void Touch_Button_4() => Set_Button(3);

    public void Touch_Button_5() => Set_Button(4);

    public void Touch_Button_6() => Set_Button(5);

    public void Set_Button(int i)
    {
        // The sound precedes the guard, so a tap is still heard after success or under the lock,
        // though no press is counted.
        Play(eSE_InGame.eSE_S20_25_s77);
        if (m_IsSuccess || IsLocked)
        {
            return;
        }

        switch (Books.Press(i))
        {
            case PressResult.Solved:
                Play(eSE_InGame.eSE_S20_26_s75);
                m_IsSuccess = true;
                m_ScreenSuccess?.SetActive(true);
                Report(0);
                MarkStep(Stage20Steps.Books);
                break;
            case PressResult.Wrong:
                Play(eSE_InGame.eSE_S20_27_s31);
                ErrorLoop_Start();
                break;
        }
    }

    private void ErrorLoop_Start()
    {
        // With no screen or runner there is no end callback to wait for, so the books are reset
        // here; without it the wrong six would stay pulled.
        if (m_ScreenError is null || m_Pulse is null)
        {
            Books.Reset();
            return;
        }

        m_ScreenError.Object.SetActive(true);
        m_Pulse.Play(ErrorLoop, m_ScreenError, end: () =>
        {
            m_ScreenError.Object.SetActive(false);
            Books.Reset();
        });
    }
}
