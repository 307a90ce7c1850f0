using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S04;

/// <summary>
/// The pendant holder on the shield: the joined pendant fits its first socket and, given two full turns
/// counter-clockwise, lets the sword go; the second pendant fits the other socket at once and frees the axe.
/// </summary>
public sealed class S4_Popup_2 : StagePopup
{
    public const string PendantA = "s4_pendant_a_3";
    public const string PendantB = "s4_pendant_b";
    public const float TurnDegrees = 720f;
    public const int SwordStep = Stage04Steps.SwordTaken;
    public const int PendantBStep = Stage04Steps.PendantBPlaced;

    public SceneObject? m_Pendant_A;

    public SceneObject? m_Pendant_B;

    public SceneObject? m_Sword_1;

    public SceneObject? m_Sword_2;

    public SceneObject? m_Axe_1;

    public SceneObject? m_Axe_2;

    /// <summary>Turns pendant A by the finger; lives on the popup, so closing it lets go.</summary>
    public CrankHandle? m_Crank;

    public bool m_isSuccess;

    public bool m_isSelect_Pendant_A => m_Crank?.Crank?.IsSelected ?? false;

    /// <summary>The angle turned so far, in degrees, positive counter-clockwise.</summary>
    public float m_AddRotateAngle => m_Crank?.Crank?.Accumulated ?? 0f;

    public void Set_Pendant()
    {
        if (m_Pendant_A is { ActiveSelf: false } && UseItem.Try(PendantA, consume: true, eSE_InGame.eSE_S4_4_s26))
        {
            m_Pendant_A.SetActive(true);
            Report(0);
            return;
        }

        if (m_Pendant_B is { ActiveSelf: false } && UseItem.Try(PendantB, consume: true, eSE_InGame.eSE_S4_4_s26))
        {
            Play(eSE_InGame.eSE_S4_5_s19);
            m_Pendant_B.SetActive(true);
            m_Axe_1?.SetActive(false);
            m_Axe_2?.SetActive(true);
            Report(3);
            Report(4);
            MarkStep(PendantBStep);
        }
    }

    public void Set_Press_Pendant_A() => m_Crank?.Press();

    public void Set_Release_Pendant_A() => m_Crank?.Release();

    /// <summary>Bound to the freed sword before its pick-up.</summary>
    public void Get_Sword()
    {
        MarkStep(SwordStep);
        Report(2);
    }

    /// <summary>Bound to the freed axe before its pick-up.</summary>
    public void Get_Axe() => Report(5);

    protected override void Start()
    {
        if (m_Crank is null || m_Pendant_A is null)
        {
            Log.Warning($"{Name}: the pendant holder has no crank to turn.");
            return;
        }

        m_Crank.Configure(new Crank(m_Pendant_A.Transform, TurnDegrees, clockwise: false), SwordFreed);
    }

    private void SwordFreed()
    {
        m_isSuccess = true;
        m_Sword_1?.SetActive(false);
        m_Sword_2?.SetActive(true);
        Report(1);
        Play(eSE_InGame.eSE_S4_5_s19);
    }
}
