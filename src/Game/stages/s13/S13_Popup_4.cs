using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S13;

/// <summary>
/// The whack-a-mole: a game of 30 real seconds in which the holes show moles to hit with the hammer; 20 points or more
/// win and show the red ticket, fewer lose and clear the score for the next game. The score display has two digits and
/// shows 99 for any score above it. Closing the popup before a win ends the game, lost without a sound. The game takes
/// the skip.
/// </summary>
public sealed class S13_Popup_4 : PuzzleSkipPopup
{
    public const int GameSeconds = 30;
    public const int WinningScore = 20;
    public const int MaxShownScore = 99;

    private static readonly Wait OneSecond = Wait.RealSeconds(1.0);

    /// <summary>The digit pictures 0 to 9.</summary>
    public readonly List<Sprite> m_NumSpriteList = new(10);

    public WidgetSprite? m_Time_Num10;

    public WidgetSprite? m_Time_Num1;

    public WidgetSprite? m_Score_Num10;

    public WidgetSprite? m_Score_Num1;

    public SceneObject? m_Error;

    public SceneObject? m_Success;

    public SceneObject? m_Ticket;

    public readonly List<S13_Mole> m_Mole = [];

    public int m_Time = GameSeconds;

    public int m_Score;

    public bool m_IsStart;

    protected override bool TagsItselfWhenShown => true;

    public void Button_Start()
    {
        Play(eSE_InGame.eSE_S13_18_s26);
        if (m_IsStart || m_IsSuccess)
        {
            return;
        }

        m_IsStart = true;
        m_Success?.SetActive(false);
        m_Error?.SetActive(false);
        ShowClock(true);
        foreach (var mole in m_Mole)
        {
            mole.On_StartGame();
        }

        StartRoutine(PlayTimeLoop());
    }

    /// <summary>The clock: one whole real second a tick; at 0 the game is judged.</summary>
    public IEnumerator PlayTimeLoop()
    {
        while (m_Time > 0)
        {
            yield return OneSecond;
            m_Time--;
            ShowNumber(m_Time_Num10, m_Time_Num1, m_Time);
        }

        EndGame();
        if (m_Score >= WinningScore)
        {
            Win();
            yield break;
        }

        Play(eSE_InGame.eSE_S13_20_s261);
        SetScore(0);
        m_Success?.SetActive(false);
        m_Error?.SetActive(true);
    }

    public void Add_Score(int delta) => SetScore(Math.Max(0, m_Score + delta));

    public override void SolutionCheck()
    {
        StopAllRoutines();
        EndGame();
        if (m_Score >= WinningScore)
        {
            Win();
        }
    }

    protected override void ShowSolution() => SetScore(WinningScore);

    protected override void Awake()
    {
        base.Awake();
        SetScore(m_Score);
        ShowNumber(m_Time_Num10, m_Time_Num1, m_Time);
    }

    /// <summary>A game cut short by closing is lost, without a sound; a won game stays won.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_IsSuccess)
        {
            return;
        }

        StopAllRoutines();
        m_Time = GameSeconds;
        m_IsStart = false;
        ShowNumber(m_Time_Num10, m_Time_Num1, m_Time);
        ShowClock(true);
        foreach (var mole in m_Mole)
        {
            mole.On_EndGame();
        }

        SetScore(0);
        m_Success?.SetActive(false);
        m_Error?.SetActive(false);
    }

    private void EndGame()
    {
        m_Time = GameSeconds;
        m_IsStart = false;
        ShowClock(false);
        foreach (var mole in m_Mole)
        {
            mole.On_EndGame();
        }
    }

    private void Win()
    {
        Play(eSE_InGame.eSE_S13_19_s263);
        m_Success?.SetActive(true);
        m_Error?.SetActive(false);
        m_Ticket?.SetActive(true);
        Solved();
    }

    private void SetScore(int score)
    {
        m_Score = score;
        ShowNumber(m_Score_Num10, m_Score_Num1, Math.Min(score, MaxShownScore));
    }

    private void ShowClock(bool shown)
    {
        m_Time_Num10?.Object.SetActive(shown);
        m_Time_Num1?.Object.SetActive(shown);
    }

    private void ShowNumber(WidgetSprite? tens, WidgetSprite? ones, int value)
    {
        if (m_NumSpriteList.Count < 10)
        {
            return;
        }

        if (tens is not null)
        {
            tens.Sprite = m_NumSpriteList[value / 10];
        }

        if (ones is not null)
        {
            ones.Sprite = m_NumSpriteList[value % 10];
        }
    }
}
