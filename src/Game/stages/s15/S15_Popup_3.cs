using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S15;

/// <summary>
/// The power box: the card opens its cover on three battery slots under live lightning. With the switch off the slots
/// take and give batteries; switched on with a charged battery in every slot the box is solved, and with any other
/// fill the lightning comes back. It starts with slot 0 empty, an uncharged battery in slot 1 and a charged one in
/// slot 2.
/// </summary>
public sealed class S15_Popup_3 : StagePopup
{
    public const string Card = "s5_card";
    public const int LightningKind = 1;
    public const int SlotCount = 3;
    public const int Empty = -1;
    public const int Charged = 2;

    /// <summary>The battery kinds' item keys: kind 0 empty, kind 1 uncharged, kind 2 charged.</summary>
    public static readonly string[] BatteryKeys = ["s5_battery_1", "s5_battery_2", "s5_battery_3"];

    /// <summary>The kinds the slots hold when the box is first seen.</summary>
    public static readonly int[] StartFill = [Empty, 1, Charged];

    /// <summary>The success index that placing (and taking) a battery reports for each slot; slot 2 reports nothing.</summary>
    private static readonly int[] PlacedReports = [1, 3, Empty];
    private static readonly int[] TakenReports = [2, 4, Empty];

    public SceneObject? m_CardLight;

    public SceneObject? m_Cover;

    public SkeletonAnimation? m_SkeletalLightning;

    public SceneObject? m_SwitchOn;

    public SceneObject? m_SwitchOff;

    public Collider2D? m_Damage_Collider;

    /// <summary>The pictures of battery kinds 0, 1 and 2.</summary>
    public readonly List<Sprite> m_Battery_Sprite_List = new(SlotCount);

    public readonly List<Collider2D> m_BatterySlot_Collider_List = new(SlotCount);

    /// <summary>The battery drawn in each slot.</summary>
    public readonly List<WidgetSprite> m_Slot_Battery_List = new(SlotCount);

    public readonly List<int> m_Slot_BatteryIndex_List = new(SlotCount);

    public bool m_IsSwitchOn = true;

    public bool IsCoverOpen => m_Cover is { ActiveSelf: false };

    /// <summary>The card reader: the card opens the cover, and the switch's state powers the box.</summary>
    public void Use_Card()
    {
        if (IsCoverOpen || !UseItem.Try(Card, consume: true, eSE_InGame.eSE_S15_10_s85))
        {
            return;
        }

        MarkStep(Stage15Steps.Card);
        m_CardLight?.SetActive(true);
        m_Cover?.SetActive(false);
        ApplyPower(m_IsSwitchOn);
        Report(0);
    }

    /// <summary>The switch showing "on": turns the power off.</summary>
    public void Use_SwtichOn()
    {
        if (IsLocked || m_IsSuccess)
        {
            return;
        }

        Play(eSE_InGame.eSE_S15_11_s51);
        if (IsCoverOpen)
        {
            ApplyPower(false);
        }

        ShowSwitch(on: false);
    }

    /// <summary>The switch showing "off": turns the power on, which solves the box when every slot holds a charged battery.</summary>
    public void Use_SwtichOff()
    {
        if (IsLocked || m_IsSuccess)
        {
            return;
        }

        BatteryCheck();
        Play(eSE_InGame.eSE_S15_11_s51);
        if (IsCoverOpen && !m_IsSuccess)
        {
            ApplyPower(true);
        }

        ShowSwitch(on: true);
    }

    /// <summary>Solves the box when every slot holds a charged battery.</summary>
    public void BatteryCheck()
    {
        if (m_Slot_BatteryIndex_List.Count < SlotCount || m_Slot_BatteryIndex_List.Exists(kind => kind != Charged))
        {
            return;
        }

        Play(eSE_InGame.eSE_S15_32_s39);
        m_IsSuccess = true;
        MarkStep(Stage15Steps.PowerBox);
        Report(5);
    }

    public void Set_Slot_1() => Slot(0);

    public void Set_Slot_2() => Slot(1);

    public void Set_Slot_3() => Slot(2);

    /// <summary>The lightning over the open box.</summary>
    public void Select_Damage() => Trap.Spring(LightningKind, DamageEnd);

    /// <summary>The lightning's hit leaves nothing to put back.</summary>
    public void DamageEnd()
    {
    }

    /// <summary>The slots hold their first batteries from the popup's first drawn frame on.</summary>
    protected override void Awake()
    {
        base.Awake();
        m_Slot_BatteryIndex_List.Clear();
        for (var slot = 0; slot < SlotCount; slot++)
        {
            m_Slot_BatteryIndex_List.Add(Empty);
            Draw(slot, StartFill[slot]);
        }
    }

    private void Slot(int slot)
    {
        if (m_IsSuccess || slot >= m_Slot_BatteryIndex_List.Count)
        {
            return;
        }

        var report = m_Slot_BatteryIndex_List[slot] == Empty ? Set_Battery(slot) : Get_Battery(slot);
        if (report != Empty)
        {
            Report(report);
        }
    }

    /// <summary>The slot's battery back into the inventory; answers the slot's report.</summary>
    private int Get_Battery(int slot)
    {
        UI_GetItem.GetInstance()?.Set_Get_Item(BatteryKeys[m_Slot_BatteryIndex_List[slot]]);
        Draw(slot, Empty);
        return TakenReports[slot];
    }

    /// <summary>The battery in hand into the empty slot; answers the slot's report, or none when no battery is in hand.</summary>
    private int Set_Battery(int slot)
    {
        for (var kind = 0; kind < BatteryKeys.Length; kind++)
        {
            if (UseItem.Try(BatteryKeys[kind], consume: true, eSE_InGame.eSE_S15_12_s19))
            {
                Draw(slot, kind);
                return PlacedReports[slot];
            }
        }

        return Empty;
    }

    private void Draw(int slot, int kind)
    {
        m_Slot_BatteryIndex_List[slot] = kind;
        if (slot >= m_Slot_Battery_List.Count)
        {
            return;
        }

        var picture = m_Slot_Battery_List[slot];
        picture.Object.SetActive(kind != Empty);
        if (kind != Empty && kind < m_Battery_Sprite_List.Count)
        {
            picture.Sprite = m_Battery_Sprite_List[kind];
        }
    }

    /// <summary>Power on: the lightning shows and hurts, the slots take no taps; power off the reverse.</summary>
    private void ApplyPower(bool on)
    {
        m_SkeletalLightning?.Object.SetActive(on);
        if (m_Damage_Collider is not null)
        {
            m_Damage_Collider.Enabled = on;
        }

        foreach (var slot in m_BatterySlot_Collider_List)
        {
            slot.Enabled = !on;
        }
    }

    private void ShowSwitch(bool on)
    {
        m_SwitchOn?.SetActive(on);
        m_SwitchOff?.SetActive(!on);
        m_IsSwitchOn = on;
    }
}
