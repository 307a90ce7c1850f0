using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S15;

/// <summary>
/// The charger: its power cell goes into the holder, an uncharged battery into the bay, and the button charges it in
/// 0.6 s. A battery in the bay comes back out at a tap whatever is in hand, so no battery is ever lost in it. The cell
/// stays, and the charger charges as often as it is given batteries.
/// </summary>
public sealed class S15_Popup_9 : StagePopup
{
    public const string Cell = "s5_c_battery";
    public const string Uncharged = "s5_battery_2";
    public const string Charged = "s5_battery_3";

    public SceneObject? m_C_Battery;

    /// <summary>A battery standing in the bay.</summary>
    public SceneObject? m_Battery_1;

    /// <summary>The bay's battery, uncharged.</summary>
    public SceneObject? m_Battery_2;

    /// <summary>The bay's battery, charged.</summary>
    public SceneObject? m_Battery_3;

    public SceneObject? m_Ready;

    public WidgetSprite? m_Charging;

    /// <summary>The charging flash's profile.</summary>
    public AnimationCurve m_AnimationCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

    /// <summary>The charging time in seconds.</summary>
    public float m_ErrorTime = 0.6f;

    public int m_successCount;

    /// <summary>Runs the charge on the popup, so that closing the popup finishes it.</summary>
    public PulseRunner? m_ChargeRunner;

    private PulseLoop? _charge;

    public float m_ErrorTimer => _charge?.Timer ?? 0f;

    public bool IsCharging => m_ChargeRunner is { IsRunning: true };

    /// <summary>The cell holder: the charger's own power cell.</summary>
    public void Use_C_Battery()
    {
        if (m_C_Battery is { ActiveSelf: true } || !UseItem.Try(Cell, consume: true, eSE_InGame.eSE_S15_25_s19))
        {
            return;
        }

        m_C_Battery?.SetActive(true);
        m_Ready?.SetActive(true);
    }

    /// <summary>The bay: an occupied bay hands its battery back; an empty one takes an uncharged battery.</summary>
    public void Use_Battery_2()
    {
        if (IsLocked)
        {
            return;
        }

        if (m_Battery_1 is { ActiveSelf: true })
        {
            var key = m_Battery_3 is { ActiveSelf: true } ? Charged : Uncharged;
            UI_GetItem.GetInstance()?.Set_Get_Item(key);
            m_Battery_1.SetActive(false);
            Report(2);
            return;
        }

        if (!UseItem.Try(Uncharged, consume: true, eSE_InGame.eSE_S15_26_s19))
        {
            return;
        }

        m_Battery_1?.SetActive(true);
        m_Battery_2?.SetActive(true);
        m_Battery_3?.SetActive(false);
        Report(0);
    }

    /// <summary>The charge button: it clicks at every press and charges an uncharged battery with the cell in.</summary>
    public void Use_Button()
    {
        Play(eSE_InGame.eSE_S15_27_s81);
        if (IsLocked || m_C_Battery is not { ActiveSelf: true } || m_Battery_1 is not { ActiveSelf: true } || m_Battery_2 is not { ActiveSelf: true })
        {
            return;
        }

        SuccessLoop();
    }

    /// <summary>The charge: the lamp goes out and the charging light flashes; its end shows the battery charged.</summary>
    public void SuccessLoop()
    {
        if (m_ChargeRunner is not { } runner || m_Charging is null)
        {
            Log.Warning($"{Name}: the charger has no charging light; the battery charges at once.");
            Charged_End();
            return;
        }

        var pulse = _charge ??= new PulseLoop(m_AnimationCurve, m_ErrorTime);
        runner.Play(pulse, m_Charging, Charged_End, () =>
        {
            Play(eSE_InGame.eSE_S15_31_s110);
            m_Ready?.SetActive(false);
            m_Charging.Object.SetActive(true);
        });
    }

    private void Charged_End()
    {
        m_Battery_2?.SetActive(false);
        m_Battery_3?.SetActive(true);
        m_Ready?.SetActive(true);
        m_Charging?.Object.SetActive(false);
        m_successCount++;
        if (m_successCount == 2)
        {
            MarkStep(Stage15Steps.SecondCharge);
        }

        Report(1);
    }
}
