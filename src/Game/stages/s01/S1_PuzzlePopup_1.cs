using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S01;

/// <summary>
/// The wardrobe: a four-wheel number lock, and behind it an inner lock that opens once its three pendant slots are
/// filled (the slots are pendant objects of their own, each taking its pendant from the hand).
/// </summary>
public sealed class S1_PuzzlePopup_1 : StagePopup
{
    public const string m_Solution = "2475";
    public const float FailSeconds = 0.5f;
    public const float OpenSeconds = 1.5f;
    public const int NumberLockStep = Stage01Steps.NumberLock;
    public const int InnerLockStep = Stage01Steps.InnerLock;

    public readonly List<WidgetSprite> m_NumList = new(4);

    public readonly List<Sprite> m_NumImageList = new(10);

    /// <summary>The wheels' values; they read 0 from the start and at every opening until the number lock opens.</summary>
    public IReadOnlyList<int> m_NumCountList => Wheels.Values;

    public string m_SolutionString = string.Empty;

    public AnimationController? m_LockAni;

    public WidgetSprite? m_BG;

    public Sprite? m_KeyLockBG_Sprite;

    public SceneObject? m_NumLockObj;

    public SceneObject? m_KeyLockObj;

    public AnimationController? m_KeyLockAni;

    public readonly List<WidgetSprite> m_KeyLock_PendantList = new(3);

    public SceneObject? m_KeyLockCover;

    public SceneObject? m_KeyLockOpen;

    public bool m_isKeyLock;

    private DigitWheels? _wheels;

    private DigitWheels Wheels => _wheels ??= new DigitWheels(m_NumList, m_NumImageList);

    public void Touch_NumPad_1() => TurnWheel(0);

    public void Touch_NumPad_2() => TurnWheel(1);

    public void Touch_NumPad_3() => TurnWheel(2);

    public void Touch_NumPad_4() => TurnWheel(3);

    public void Use_Lock()
    {
        if (IsLocked)
        {
            return;
        }

        Lock();
        m_SolutionString = Wheels.Entry;
        if (m_SolutionString != m_Solution)
        {
            Play(eSE_InGame.eSE_S1_PassLock);
            m_LockAni?.SetTrigger(LockAnimator.FailTrigger);
            Invoke(nameof(End_Ani), FailSeconds);
            return;
        }

        Play(eSE_InGame.eSE_S1_PassOpen);
        m_LockAni?.SetTrigger(LockAnimator.SuccessTrigger);
        Invoke(nameof(End_Ani), OpenSeconds);
        m_isKeyLock = true;
    }

    public void End_Ani()
    {
        if (m_isKeyLock)
        {
            Play(eSE_InGame.eSE_S1_WardrobeOpen);
            Report(0);
            MarkStep(NumberLockStep);
            m_NumLockObj?.SetActive(false);
            m_KeyLockObj?.SetActive(true);
            if (m_BG is not null)
            {
                m_BG.Sprite = m_KeyLockBG_Sprite;
            }
        }

        Unlock();
    }

    public void Use_KeyLock()
    {
        if (IsLocked)
        {
            return;
        }

        Lock();
        if (!HoldsAllPendants())
        {
            Play(eSE_InGame.eSE_S1_Wardrobe_InSideLockLock);
            m_KeyLockAni?.SetTrigger(LockAnimator.FailTrigger);
            Invoke(nameof(End_KenLockFailAni), FailSeconds);
            return;
        }

        Play(eSE_InGame.eSE_S1_Wardrobe_InSideLockOpen);
        Unlock();
        MarkStep(InnerLockStep);
        m_KeyLockCover?.SetActive(false);
        m_KeyLockOpen?.SetActive(true);
        Report(2);
    }

    public void End_KenLockFailAni() => Unlock();

    /// <summary>
    /// Success index 1, bound after each pendant slot's own action: once the inner lock holds all three pendants and is
    /// not open yet, the room's lock shows them.
    /// </summary>
    public void Set_Pandent2()
    {
        if (m_KeyLockOpen is { ActiveSelf: true } || !HoldsAllPendants())
        {
            return;
        }

        Report(1);
    }

    protected override void Start() => Wheels.Reset();

    protected override void OnEnable()
    {
        base.OnEnable();
        m_SolutionString = string.Empty;
        if (_wheels is not null)
        {
            _wheels.Reset();
        }
    }

    private bool HoldsAllPendants()
    {
        foreach (var slot in m_KeyLock_PendantList)
        {
            if (slot.Sprite is null || !slot.Enabled)
            {
                return false;
            }
        }

        return true;
    }

    private void TurnWheel(int wheel)
    {
        Play(eSE_InGame.eSE_S1_PassButton);
        Wheels.Tap(wheel);
    }
}
