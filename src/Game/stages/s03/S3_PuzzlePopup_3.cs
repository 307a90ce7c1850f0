using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// The panel on the box: four buttons, each to be held for its own time (button 1 for 3 to 4 s, 2 for 4 to 5 s, 3 for
/// 2 to 3 s, 4 for 5 to 6 s, ends included). A button held right stays done; with all four done the lights pulse and
/// the cover over the key opens. Only the lowest-numbered held button gains time. A release while the input lock is
/// set (the popup closing) counts for nothing: the light goes out and the time starts again, so no success is begun
/// that the closing would cut off. The puzzle accepts the skip.
/// </summary>
public sealed class S3_PuzzlePopup_3 : PuzzleSkipPopup
{
    public const int ButtonCount = 4;
    public const float SuccessSeconds = 1.5f;

    /// <summary>Each button's hold window in seconds, button 1 first, ends included.</summary>
    public static readonly (float From, float To)[] HoldWindows = [(3f, 4f), (4f, 5f), (2f, 3f), (5f, 6f)];

    private readonly float[] _holdTime = new float[ButtonCount];
    private readonly bool[] _done = new bool[ButtonCount];
    private PulseLoop? _successLoop;

    /// <summary>Lit while its button is held, button 1 first.</summary>
    public readonly List<SceneObject> m_PushLight = new(ButtonCount);

    /// <summary>Lit once its button is done, button 1 first.</summary>
    public readonly List<WidgetSprite> m_SuccessLight = new(ButtonCount);

    public SceneObject? m_Cover_Close;

    public SceneObject? m_Cover_Open;

    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0, 0, 1, 1);

    public PulseRunner? m_Pulse;

    public float m_Button_1_TimeCheck => _holdTime[0];

    public float m_Button_2_TimeCheck => _holdTime[1];

    public float m_Button_3_TimeCheck => _holdTime[2];

    public float m_Button_4_TimeCheck => _holdTime[3];

    public bool m_Button_1_Success => _done[0];

    public bool m_Button_2_Success => _done[1];

    public bool m_Button_3_Success => _done[2];

    public bool m_Button_4_Success => _done[3];

    public float m_SuccessTime => SuccessLoop.Duration;

    public float m_SuccessTimer => SuccessLoop.Timer;

    private PulseLoop SuccessLoop => _successLoop ??= new PulseLoop(m_AnimationCurve, SuccessSeconds);

    public void Button_1_Press() => Press(0);

    public void Button_2_Press() => Press(1);

    public void Button_3_Press() => Press(2);

    public void Button_4_Press() => Press(3);

    public void Button_1_Release() => Release(0);

    public void Button_2_Release() => Release(1);

    public void Button_3_Release() => Release(2);

    public void Button_4_Release() => Release(3);

    public void Get_Key() => Report(1);

    /// <summary>When all four buttons are done: the lights pulse, then the cover opens.</summary>
    public override void SolutionCheck()
    {
        if (m_IsSuccess || Array.IndexOf(_done, false) >= 0)
        {
            return;
        }

        Play(eSE_InGame.eSE_S3_28_s31);
        Solved();
        if (m_Pulse is null)
        {
            OpenCover();
            return;
        }

        m_Pulse.Play(SuccessLoop, FadeLights, OpenCover);
    }

    protected override void ShowSolution()
    {
        for (var k = 0; k < ButtonCount; k++)
        {
            _done[k] = true;
            Light(m_SuccessLight, k)?.Object.SetActive(true);
            Light(m_PushLight, k)?.SetActive(false);
        }
    }

    protected override void Update()
    {
        for (var k = 0; k < ButtonCount; k++)
        {
            if (Light(m_PushLight, k) is { ActiveSelf: true })
            {
                _holdTime[k] += Time.DeltaTime;
                return;
            }
        }
    }

    private void Press(int k)
    {
        Play(eSE_InGame.eSE_S3_26_s57);
        if (_done[k])
        {
            return;
        }

        Light(m_PushLight, k)?.SetActive(true);
        if (k > 0)
        {
            _holdTime[k] += Time.DeltaTime;
        }
    }

    private void Release(int k)
    {
        if (_done[k])
        {
            return;
        }

        var (from, to) = HoldWindows[k];
        var held = _holdTime[k];
        var right = !IsLocked && held >= from && held <= to;
        if (right)
        {
            Play(eSE_InGame.eSE_S3_27_s29);
            Light(m_SuccessLight, k)?.Object.SetActive(true);
            _done[k] = true;
        }

        Light(m_PushLight, k)?.SetActive(false);
        _holdTime[k] = 0f;
        if (right)
        {
            SolutionCheck();
        }
    }

    private void FadeLights(float v)
    {
        var colour = PulseLoop.Blend(v);
        foreach (var light in m_SuccessLight)
        {
            light.Color = colour;
        }
    }

    private void OpenCover()
    {
        m_Cover_Close?.SetActive(false);
        m_Cover_Open?.SetActive(true);
        Play(eSE_InGame.eSE_S3_29_s19);
        Report(0);
    }

    private static T? Light<T>(List<T> lights, int k)
        where T : class => k < lights.Count ? lights[k] : null;
}
