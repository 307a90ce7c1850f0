using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S04;

/// <summary>
/// The bulb memory on the workbench: four bulbs over four buttons (the first in place, three to fit), a start button,
/// and a row of six lights. Started, it lights one bulb under each light in turn, then asks the lights back in another
/// order: the player presses, for each light asked, the button of the bulb that was lit under it. A wrong button fades
/// the light and releases poison; the right six fade all the lights and open the drawer. While a demonstration, a fade
/// or the poison runs, and once the drawer is open, the buttons only click.
/// </summary>
public sealed class S4_Popup_3 : StagePopup
{
    public const string Bulb = "s4_bulb";
    public const int Lights = 6;
    public const float LightSeconds = 0.9f;
    public const float AnswerSeconds = 1f;
    public const float FadeSeconds = 1.5f;
    public const int PoisonKind = 2;
    public const string PoisonAnimation = "ani_2";

    public const int Unlit = 0;
    public const int Lit = 1;
    public const int Running = 0;
    public const int Ready = 1;
    public const int Asked = 0;
    public const int Wrong = 1;
    public const int Right = 2;

    /// <summary>For each light, 0-based, the bulb (and button) lit under it in the demonstration.</summary>
    public static readonly int[] DemonstrationBulbs = [3, 0, 1, 2, 3, 2];

    /// <summary>For each answer step, the light asked.</summary>
    public static readonly int[] AskedLights = [2, 4, 5, 0, 1, 3];

    private static readonly Wait LightWait = Wait.Seconds(LightSeconds);
    private static readonly Wait AnswerWait = Wait.Seconds(AnswerSeconds);

    public readonly List<WidgetSprite> m_BulbList = new(4);

    public readonly List<Sprite> m_BulbSpriteList = new(2);

    public WidgetSprite? m_On_Button;

    public readonly List<Sprite> m_On_ButtonSpriteList = new(2);

    public readonly List<Collider2D> m_ButtonColliderList = new(4);

    public readonly List<WidgetSprite> m_LightList = new(Lights);

    public readonly List<Sprite> m_LightSpriteList = new(3);

    public SceneObject? m_Successs_Drawer;

    public SkeletonAnimation? m_PoisonGas;

    public readonly List<int> m_BulbPuzzleIndex = new(Lights);

    public readonly List<int> m_BulbPuzzleSuccessIndex = new(Lights);

    /// <summary>The answer step, 0 to 6.</summary>
    public int m_PuzzleSiccessIndex;

    public AnimationCurve m_AnimationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public float m_SuccessTime = FadeSeconds;

    public bool m_IsPuzzleStart;

    /// <summary>Runs the fail and success fades, each holding the input lock while it runs.</summary>
    public PulseRunner? m_Pulse;

    private PulseLoop? _fade;

    private bool _demonstrating;

    public float m_SuccessTimer => _fade?.Timer ?? 0f;

    public bool IsDemonstrating => _demonstrating;

    private PulseLoop Fade => _fade ??= new PulseLoop(m_AnimationCurve, m_SuccessTime);

    private bool IsDrawerOpen => m_Successs_Drawer is { ActiveSelf: true };

    /// <summary>The start button and its off position take no press while anything runs or once the drawer is open.</summary>
    private bool IsIdle => !IsLocked && !_demonstrating && !m_IsPuzzleStart && !IsDrawerOpen && AllBulbsFitted();

    public void Set_Bulb_2() => FitBulb(2);

    public void Set_Bulb_3() => FitBulb(3);

    public void Set_Bulb_4() => FitBulb(4);

    public void Push_On_Button()
    {
        if (!IsIdle)
        {
            return;
        }

        Play(eSE_InGame.eSE_S4_15_s26);
        SetStartButton(Running, enabled: false);
        Lock();
        SetButtons(false);
        Fade.Reset();
        _demonstrating = true;
        StartRoutine(nameof(LightLoop));
    }

    public void Push_Off_Button()
    {
        if (!IsIdle)
        {
            return;
        }

        Play(eSE_InGame.eSE_S4_15_s26);
        SetStartButton(Ready, enabled: true);
    }

    /// <summary>The demonstration: each light in turn with the bulb lit under it, then the first light asked.</summary>
    public IEnumerator LightLoop()
    {
        for (var light = 0; light < Lights; light++)
        {
            Play(eSE_InGame.eSE_S4_16_s29);
            var bulb = m_BulbList[m_BulbPuzzleIndex[light]];
            bulb.Sprite = m_BulbSpriteList[Lit];
            ShowLight(light, Asked);
            yield return LightWait;
            bulb.Sprite = m_BulbSpriteList[Unlit];
            m_LightList[light].Object.SetActive(false);
        }

        yield return AnswerWait;
        SetButtons(true);
        Play(eSE_InGame.eSE_S4_16_s29);
        ShowLight(m_BulbPuzzleSuccessIndex[0], Asked);
        _demonstrating = false;
        Unlock();
        m_IsPuzzleStart = true;
    }

    public void Press_PuzzleButton_1() => HoldBulb(1, Lit);

    public void Press_PuzzleButton_2() => HoldBulb(2, Lit);

    public void Press_PuzzleButton_3() => HoldBulb(3, Lit);

    public void Press_PuzzleButton_4() => HoldBulb(4, Lit);

    public void Release_PuzzleButton_1() => HoldBulb(1, Unlit);

    public void Release_PuzzleButton_2() => HoldBulb(2, Unlit);

    public void Release_PuzzleButton_3() => HoldBulb(3, Unlit);

    public void Release_PuzzleButton_4() => HoldBulb(4, Unlit);

    public void Click_PuzzleButton_1() => Answer(1);

    public void Click_PuzzleButton_2() => Answer(2);

    public void Click_PuzzleButton_3() => Answer(3);

    public void Click_PuzzleButton_4() => Answer(4);

    /// <summary>The poison's end: the lights out, the puzzle back at its start, ready for another demonstration.</summary>
    public void DamageEnd()
    {
        m_PuzzleSiccessIndex = 0;
        foreach (var light in m_LightList)
        {
            light.Color = Color.White;
            light.Object.SetActive(false);
        }

        Play(eSE_InGame.eSE_S4_15_s26);
        SetStartButton(Ready, enabled: true);
        m_IsPuzzleStart = false;
        m_PoisonGas?.Object.SetActive(false);
    }

    protected override void Start()
    {
        m_BulbPuzzleIndex.Clear();
        m_BulbPuzzleIndex.AddRange(DemonstrationBulbs);
        m_BulbPuzzleSuccessIndex.Clear();
        m_BulbPuzzleSuccessIndex.AddRange(AskedLights);
    }

    /// <summary>A demonstration cut short by the closing leaves the puzzle ready to start again, never half-run.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (!_demonstrating)
        {
            return;
        }

        StopRoutine(nameof(LightLoop));
        _demonstrating = false;
        foreach (var bulb in m_BulbList)
        {
            bulb.Sprite = m_BulbSpriteList[Unlit];
        }

        foreach (var light in m_LightList)
        {
            light.Object.SetActive(false);
        }

        SetButtons(true);
        SetStartButton(Ready, enabled: true);
        Unlock();
    }

    private void FitBulb(int socket)
    {
        var bulb = m_BulbList[socket - 1];
        if (bulb.Object.ActiveSelf || !UseItem.Try(Bulb, consume: true, eSE_InGame.eSE_S4_14_s72))
        {
            return;
        }

        bulb.Sprite = m_BulbSpriteList[Unlit];
        bulb.Object.SetActive(true);
        if (AllBulbsFitted())
        {
            Play(eSE_InGame.eSE_S4_15_s26);
            SetStartButton(Ready, enabled: true);
        }

        Report(socket - 2);
    }

    private void HoldBulb(int button, int look)
    {
        var bulb = m_BulbList[button - 1];
        if (bulb.Object.ActiveSelf)
        {
            bulb.Sprite = m_BulbSpriteList[look];
        }
    }

    /// <summary>Every click clicks; it counts only while the answers are asked and nothing else runs.</summary>
    private void Answer(int button)
    {
        Play(eSE_InGame.eSE_S4_12_s81);
        if (IsLocked || !m_IsPuzzleStart || m_PuzzleSiccessIndex >= Lights)
        {
            return;
        }

        var light = m_BulbPuzzleSuccessIndex[m_PuzzleSiccessIndex];
        if (m_BulbPuzzleIndex[light] != button - 1)
        {
            m_LightList[light].Sprite = m_LightSpriteList[Wrong];
            FailLoop(m_LightList[light]);
            return;
        }

        m_LightList[light].Sprite = m_LightSpriteList[Right];
        m_PuzzleSiccessIndex++;
        if (m_PuzzleSiccessIndex < Lights)
        {
            Play(eSE_InGame.eSE_S4_16_s29);
            ShowLight(m_BulbPuzzleSuccessIndex[m_PuzzleSiccessIndex], Asked);
            return;
        }

        SuccessLoop();
    }

    private void FailLoop(WidgetSprite light) =>
        m_Pulse?.Play(Fade, light, ReleasePoison, static () => Play(eSE_InGame.eSE_S4_18_s31));

    private void ReleasePoison()
    {
        if (DamageController.IsDamage)
        {
            return;
        }

        Play(eSE_InGame.eSE_S4_13_s97);
        if (m_PoisonGas is not null)
        {
            m_PoisonGas.Object.SetActive(true);
            m_PoisonGas.ClearAnimation();
            m_PoisonGas.SetAnimation(PoisonAnimation, false);
        }

        Trap.Spring(PoisonKind, DamageEnd);
    }

    private void SuccessLoop() =>
        m_Pulse?.Play(Fade, FadeAllLights, OpenDrawer, static () => Play(eSE_InGame.eSE_S4_17_s32));

    private void FadeAllLights(float v)
    {
        var colour = PulseLoop.Blend(v);
        foreach (var light in m_LightList)
        {
            light.Color = colour;
        }
    }

    private void OpenDrawer()
    {
        foreach (var light in m_LightList)
        {
            light.Color = Color.White;
        }

        SetButtons(false);
        Play(eSE_InGame.eSE_S4_19_s19);
        m_Successs_Drawer?.SetActive(true);
        m_IsSuccess = true;
    }

    private bool AllBulbsFitted()
    {
        foreach (var bulb in m_BulbList)
        {
            if (!bulb.Object.ActiveSelf)
            {
                return false;
            }
        }

        return m_BulbList.Count > 0;
    }

    private void ShowLight(int light, int look)
    {
        m_LightList[light].Sprite = m_LightSpriteList[look];
        m_LightList[light].Object.SetActive(true);
    }

    private void SetButtons(bool enabled)
    {
        foreach (var collider in m_ButtonColliderList)
        {
            collider.Enabled = enabled;
        }
    }

    private void SetStartButton(int look, bool enabled)
    {
        if (m_On_Button is null)
        {
            return;
        }

        m_On_Button.Sprite = m_On_ButtonSpriteList[look];
        if (m_On_Button.Object.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = enabled;
        }
    }
}
