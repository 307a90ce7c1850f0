using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S16;

/// <summary>
/// The computer: a warning screen until the USB stick is in, then sixteen pipes to bring to their targets in exactly
/// ten quarter turns, which drains the gas at the chained door. The screen checks when the tenth move is made; a miss
/// fills it with gas (one hit point) and starts it over. The skip is offered only once the stick is in; it sets the
/// pipes and their positions to the targets, so its check is a right one, and a gas already running leaves it solved.
/// </summary>
public sealed class S16_Popup_6 : PuzzleSkipPopup
{
    public const string Usb = "s6_usb";
    public const int PipeCount = 16;
    public const int Moves = 10;
    public const float QuarterTurn = -90f;
    public const string GasAnimation = "ani_2";

    /// <summary>Damage kind 2: poison, one hit point.</summary>
    public const int PoisonDamage = 2;

    public static readonly int[] StartPositions = [0, 2, 0, 2, 0, 0, 3, 0, 0, 0, 0, 3, 0, 0, 1, 1];

    public static readonly int[] TargetPositions = [1, 3, 1, 2, 0, 1, 3, 0, 1, 1, 1, 3, 0, 1, 1, 3];

    public SceneObject? m_Warning;

    public SceneObject? m_Usb;

    public SceneObject? m_PipeListObj;

    public readonly List<Transform> m_PipeList = new(PipeCount);

    public int[] m_Solution = TargetPositions;

    public readonly int[] m_SolutionCheck = new int[PipeCount];

    /// <summary>The moves counter's frame; its digits are its children.</summary>
    public SceneObject? m_Move;

    public SceneObject? m_Num10;

    public SceneObject? m_Num1;

    public WidgetSprite? m_Num1_2;

    public readonly List<Sprite> m_NumSpriteList = new(10);

    public SkeletonAnimation? m_Skeletal_Gas;

    public SceneObject? m_Error;

    public SceneObject? m_Success;

    public int m_NumCount = Moves;

    /// <summary>The popup's own collider, the port the stick goes into.</summary>
    public Collider2D? m_Port;

    private vv_Handler? _damageEnd;

    public bool IsUsbIn => m_Usb is { ActiveSelf: true };

    protected override bool TagsItselfWhenShown => true;

    protected override bool OffersSkip => IsUsbIn;

    public void Use_Usb()
    {
        if (IsUsbIn || !UseItem.Try(Usb, consume: true, eSE_InGame.eSE_S16_23_s26))
        {
            return;
        }

        if (m_Port is not null)
        {
            m_Port.Enabled = false;
        }

        m_Warning?.SetActive(false);
        m_Usb?.SetActive(true);
        m_PipeListObj?.SetActive(true);
        m_Move?.SetActive(true);
        Pipe_Reset();
        Report(0);
        ShowSkipButton();
    }

    public void Pipe_Reset()
    {
        StartPositions.CopyTo(m_SolutionCheck, 0);
        for (var i = 0; i < m_PipeList.Count && i < PipeCount; i++)
        {
            Turn(i);
        }

        m_NumCount = Moves;
        m_Move?.SetActive(true);
        NumCount();
    }

    /// <summary>The moves left: "10" on two digits, below that one digit; at 0 the screen is checked.</summary>
    public void NumCount()
    {
        var full = m_NumCount >= Moves;
        m_Num10?.SetActive(full);
        m_Num1?.SetActive(full);
        if (m_Num1_2 is not null)
        {
            m_Num1_2.Object.SetActive(!full);
            if (!full && m_NumCount >= 0 && m_NumCount < m_NumSpriteList.Count)
            {
                m_Num1_2.Sprite = m_NumSpriteList[m_NumCount];
            }
        }

        if (m_NumCount == 0)
        {
            SolutionCheck();
        }
    }

    public void Set_Pipe_Rotation_1() => Set_Pipe_Rotation(0);

    public void Set_Pipe_Rotation_2() => Set_Pipe_Rotation(1);

    public void Set_Pipe_Rotation_3() => Set_Pipe_Rotation(2);

    public void Set_Pipe_Rotation_4() => Set_Pipe_Rotation(3);

    public void Set_Pipe_Rotation_5() => Set_Pipe_Rotation(4);

    public void Set_Pipe_Rotation_6() => Set_Pipe_Rotation(5);

    public void Set_Pipe_Rotation_7() => Set_Pipe_Rotation(6);

    public void Set_Pipe_Rotation_8() => Set_Pipe_Rotation(7);

    public void Set_Pipe_Rotation_9() => Set_Pipe_Rotation(8);

    public void Set_Pipe_Rotation_10() => Set_Pipe_Rotation(9);

    public void Set_Pipe_Rotation_11() => Set_Pipe_Rotation(10);

    public void Set_Pipe_Rotation_12() => Set_Pipe_Rotation(11);

    public void Set_Pipe_Rotation_13() => Set_Pipe_Rotation(12);

    public void Set_Pipe_Rotation_14() => Set_Pipe_Rotation(13);

    public void Set_Pipe_Rotation_15() => Set_Pipe_Rotation(14);

    public void Set_Pipe_Rotation_16() => Set_Pipe_Rotation(15);

    public void Set_Pipe_Rotation(int index)
    {
        if (IsLocked || m_IsSuccess || !IsUsbIn || m_NumCount <= 0 || index < 0 || index >= m_PipeList.Count || index >= PipeCount)
        {
            return;
        }

        Play(eSE_InGame.eSE_S16_24_s29);
        m_SolutionCheck[index] = (m_SolutionCheck[index] + 1) % 4;
        Turn(index);
        m_NumCount--;
        NumCount();
    }

    public override void SolutionCheck()
    {
        if (m_IsSuccess)
        {
            return;
        }

        m_Move?.SetActive(false);
        if (m_SolutionCheck.AsSpan().SequenceEqual(m_Solution))
        {
            Play(eSE_InGame.eSE_S16_25_s32);
            m_Success?.SetActive(true);
            Solved();
            Report(1);
            MarkStep(Stage16Steps.Pipes);
            return;
        }

        Play(eSE_InGame.eSE_S16_26_s31);
        m_Error?.SetActive(true);
        Select_Damage();
    }

    /// <summary>The gas: one hit point, and the screen starts over once it clears; with a damage already running, at once.</summary>
    public void Select_Damage()
    {
        if (DamageController.IsDamage)
        {
            DamageEnd();
            return;
        }

        Play(eSE_InGame.eSE_S16_27_s97);
        if (m_Skeletal_Gas is not null)
        {
            m_Skeletal_Gas.Object.SetActive(true);
            m_Skeletal_Gas.SetAnimation(GasAnimation, false);
        }

        if (!Trap.Spring(PoisonDamage, _damageEnd ??= DamageEnd))
        {
            DamageEnd();
        }
    }

    public void DamageEnd()
    {
        m_Skeletal_Gas?.Object.SetActive(false);
        m_Error?.SetActive(false);
        if (!m_IsSuccess)
        {
            Pipe_Reset();
        }
    }

    protected override void ShowSolution()
    {
        m_Solution.CopyTo(m_SolutionCheck, 0);
        for (var i = 0; i < m_PipeList.Count && i < PipeCount; i++)
        {
            Turn(i);
        }
    }

    private void Turn(int index) => m_PipeList[index].LocalRotation = QuarterTurn * m_SolutionCheck[index];
}
