using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>
/// The LED panel: each of five buttons plays a light pattern in three phases of 1 s (green, red, green) under the input
/// lock, its button hidden meanwhile; a second press during a pattern does nothing. The key card inside is taken.
/// </summary>
public sealed class S20_Popup_10 : StagePopup
{
    public const string KeyCard = "s10_keycard1_2";
    public const float PhaseSeconds = 1f;
    public const int Phases = 3;

    /// <summary>Per button: the green lights of phase 1, the red lights of phase 2 and the green lights of phase 3.</summary>
    public static readonly (int[] Green1, int[] Red, int[] Green2)[] Patterns =
    [
        ([7], [1, 3, 5, 7, 8], [1]),
        ([3, 7], [0, 2, 4, 6, 8], [1, 2, 3, 5, 7]),
        ([0, 1, 2, 3, 4, 5, 7], [2, 6, 8], [4, 7]),
        ([1, 4, 6], [0, 2, 4, 6, 8], [0, 3, 5]),
        ([0, 1, 2, 3, 4, 5, 6, 7], [2, 6, 8], [0, 2, 4, 6, 7]),
    ];

    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    public SceneObject? m_Item_KeyCard;
    public readonly List<SceneObject> m_Button_List = new(5);
    public int m_ButtonIndex;
    public readonly List<WidgetSprite> m_Led_G_List = new(8);
    public readonly List<WidgetSprite> m_Led_R_List = new(9);
    public readonly List<int> m_Led_G_Index_List_1 = new(8);
    public readonly List<int> m_Led_R_Index_List = new(9);
    public readonly List<int> m_Led_G_Index_List_2 = new(8);
    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public PulseRunner? m_Pulse;

    private readonly PulseLoop _playback = new(AnimationCurve.Linear(0f, 0f, 1f, 1f), PhaseSeconds * Phases);
    private int _phase;

    public float m_ErrorTime => PhaseSeconds;

    /// <summary>How far the running phase has gone, in seconds.</summary>
    public float m_ErrorTimer => _playback.Timer - (_phase * PhaseSeconds);

    public bool IsPlaying => m_Pulse?.IsRunning == true;

    public void Set_Button_1() => Set_Button(1);

    public void Set_Button_2() => Set_Button(2);

    public void Set_Button_3() => Set_Button(3);

    public void Set_Button_4() => Set_Button(4);

    public void Set_Button_5() => Set_Button(5);

    private void Set_Button(int n)
    {
        if (IsLocked || IsPlaying || m_Pulse is null)
        {
            return;
        }

        if (n < 5)
        {
            Play(eSE_InGame.eSE_S20_32_s26);
        }

        m_ButtonIndex = n - 1;
        var (green1, red, green2) = Patterns[m_ButtonIndex];
        Fill(m_Led_G_Index_List_1, green1);
        Fill(m_Led_R_Index_List, red);
        Fill(m_Led_G_Index_List_2, green2);
        m_Pulse.Play(_playback, LedLoop, PatternEnd, PatternStart);
    }

    private static void Fill(List<int> list, int[] lights)
    {
        list.Clear();
        list.AddRange(lights);
    }

    private void PatternStart()
    {
        _phase = 0;
        Button(m_ButtonIndex, shown: false);
        Play(eSE_InGame.eSE_S20_33_s110);
    }

    /// <summary>One frame of the playback: the running phase's lights fade from opaque to transparent along the curve.</summary>
    public void LedLoop(float progress)
    {
        var phase = Math.Min((int)(progress * Phases), Phases - 1);
        while (_phase < phase)
        {
            Paint(_phase, Clear);
            _phase++;
            Play(eSE_InGame.eSE_S20_33_s110);
        }

        var local = (progress * Phases) - phase;
        Paint(phase, PulseLoop.Blend(m_AnimationCurve.Evaluate(local)));
    }

    private void PatternEnd()
    {
        for (var p = 0; p < Phases; p++)
        {
            Paint(p, Clear);
        }

        _phase = 0;
        Play(eSE_InGame.eSE_S20_32_s26);
        Button(m_ButtonIndex, shown: true);
    }

    private void Paint(int phase, Color colour)
    {
        var (lights, indices) = phase switch
        {
            0 => (m_Led_G_List, m_Led_G_Index_List_1),
            1 => (m_Led_R_List, m_Led_R_Index_List),
            _ => (m_Led_G_List, m_Led_G_Index_List_2),
        };
        foreach (var i in indices)
        {
            if (i < lights.Count)
            {
                lights[i].Color = colour;
            }
        }
    }

    private void Button(int index, bool shown)
    {
        if (index >= 0 && index < m_Button_List.Count)
        {
            m_Button_List[index].SetActive(shown);
        }
    }

    public void Get_KeyCard()
    {
        if (m_Item_KeyCard is not { ActiveSelf: true })
        {
            return;
        }

        m_Item_KeyCard.SetActive(false);
        UI_GetItem.GetInstance()?.Set_Get_Item(KeyCard);
        Report(3);
    }
}
