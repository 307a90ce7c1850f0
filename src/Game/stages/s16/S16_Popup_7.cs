using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S16;

/// <summary>
/// The dark panel by the exit: a lamp that the bottled light bug lights, and four push buttons under four traps that
/// sweep down over them and back up, traps 1 and 3 in 1 s each way, traps 2 and 4 in 2 s. A trap hurts at a touch;
/// all four buttons pressed open the cover. The traps move only while the panel is open and go on from where they
/// stopped.
/// </summary>
public sealed class S16_Popup_7 : StagePopup
{
    public const string Lantern = "s6_bottle_2";
    public const int TrapCount = 4;
    public const float TopY = 115f;
    public const float BottomY = -43.7f;

    /// <summary>Damage kind 0: a plain hit, one hit point.</summary>
    public const int HitDamage = 0;

    public readonly List<Transform> m_TrapList = new(TrapCount);

    public readonly List<SceneObject> m_ButtonList = new(TrapCount);

    public SceneObject? m_LightOn;

    public SceneObject? m_LightOff;

    public SceneObject? m_CoverClose;

    public SceneObject? m_CoverOpen;

    /// <summary>Per trap: moving down.</summary>
    public readonly bool[] m_IsTrapDownList = [true, true, true, true];

    /// <summary>Per trap: where it is along its path, 0 at the top to 1 at the bottom.</summary>
    public readonly float[] m_TrapMoveTimeList = new float[TrapCount];

    /// <summary>How much of its path a trap covers in a second: traps 2 and 4 sweep at half the rate.</summary>
    public static float RateOf(int trap) => trap % 2 == 0 ? 1f : 0.5f;

    public void Use_Item()
    {
        if (m_LightOn is { ActiveSelf: true } || !UseItem.Try(Lantern, consume: true, eSE_InGame.eSE_S16_30_s77))
        {
            return;
        }

        m_LightOff?.SetActive(false);
        m_LightOn?.SetActive(true);
        Report(0);
    }

    public void Select_Damage()
    {
        if (DamageController.IsDamage)
        {
            return;
        }

        Play(eSE_InGame.eSE_S16_37_s109);
        DamageController.GetInstance()?.Show_DamageType_1(HitDamage, null);
    }

    public void Set_PushButton_1() => Set_PushButton(0);

    public void Set_PushButton_2() => Set_PushButton(1);

    public void Set_PushButton_3() => Set_PushButton(2);

    public void Set_PushButton_4() => Set_PushButton(3);

    public void Set_PushButton(int index)
    {
        if (index < 0 || index >= m_ButtonList.Count || !m_ButtonList[index].ActiveSelf)
        {
            return;
        }

        Play(eSE_InGame.eSE_S16_31_s19);
        m_ButtonList[index].SetActive(false);
        SolutionCheck();
    }

    public void SolutionCheck()
    {
        if (m_IsSuccess || m_ButtonList.Exists(static b => b.ActiveSelf))
        {
            return;
        }

        Play(eSE_InGame.eSE_S16_33_s26);
        m_CoverClose?.SetActive(false);
        m_CoverOpen?.SetActive(true);
        m_IsSuccess = true;
        MarkStep(Stage16Steps.TrapButtons);
    }

    /// <summary>One frame of every trap's sweep; the path is a rate per second of game time, the same at any frame rate.</summary>
    public void Trap_Move(float deltaTime)
    {
        for (var i = 0; i < m_TrapList.Count && i < TrapCount; i++)
        {
            var trap = m_TrapList[i];
            var t = m_TrapMoveTimeList[i];
            var blend = Math.Clamp(t, 0f, 1f);
            trap.LocalPosition = new Vector3(trap.LocalPosition.X, TopY + ((BottomY - TopY) * blend), 0f);
            t += (m_IsTrapDownList[i] ? 1f : -1f) * RateOf(i) * deltaTime;
            if (t >= 1f)
            {
                m_IsTrapDownList[i] = false;
            }
            else if (t <= 0f)
            {
                m_IsTrapDownList[i] = true;
            }

            m_TrapMoveTimeList[i] = t;
        }
    }

    protected override void Update() => Trap_Move(Time.DeltaTime);
}
