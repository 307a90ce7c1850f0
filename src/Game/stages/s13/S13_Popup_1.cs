using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S13;

/// <summary>
/// The prize machine: three ticket slots (yellow, blue, red), each paying for the prize button above it. A tap on
/// the slot with a ticket in hand pays that ticket's slot once; a paid button drops its prize the first time and only
/// clicks after that. A button not yet paid for lies under the paid one and only clicks.
/// </summary>
public sealed class S13_Popup_1 : StagePopup
{
    public const int Yellow = 0;
    public const int Blue = 1;
    public const int Red = 2;

    /// <summary>The ticket each slot takes, slot by slot.</summary>
    public static readonly IReadOnlyList<string> Tickets = ["s3_ticket_yellow", "s3_ticket_blue", "s3_ticket_red"];

    /// <summary>The paid prize buttons, slot by slot; hidden until their slot is paid.</summary>
    public readonly List<SceneObject> m_Button_Off_List = new(3);

    /// <summary>The slots' paid lamps, slot by slot.</summary>
    public readonly List<SceneObject> m_Button_On_List = new(3);

    public SceneObject? m_Item_Hammer;

    public SceneObject? m_Item_Key;

    public SceneObject? m_Item_Ironball;

    public bool m_IsHammerGet;

    public bool m_IsKeyGet;

    public bool m_IsIronballGet;

    /// <summary>The ticket slot: the ticket in hand pays its own slot, red tried first, then blue, then yellow.</summary>
    public void Use_Ticket()
    {
        for (var slot = Red; slot >= Yellow; slot--)
        {
            if (slot < m_Button_On_List.Count && !m_Button_On_List[slot].ActiveSelf && UseItem.Try(Tickets[slot], consume: true, eSE_InGame.eSE_S13_15_s264))
            {
                m_Button_Off_List[slot].SetActive(true);
                m_Button_On_List[slot].SetActive(true);
                return;
            }
        }
    }

    public void Use_Button_Hammer() => Press(ref m_IsHammerGet, m_Item_Hammer);

    public void Use_Button_Key() => Press(ref m_IsKeyGet, m_Item_Key);

    public void Use_Button_Ironball() => Press(ref m_IsIronballGet, m_Item_Ironball);

    public void Use_Button_OffSound() => Play(eSE_InGame.eSE_S13_16_s26);

    private static void Press(ref bool given, SceneObject? prize)
    {
        Play(eSE_InGame.eSE_S13_16_s26);
        if (given)
        {
            return;
        }

        Play(eSE_InGame.eSE_S13_17_s262);
        prize?.SetActive(true);
        given = true;
    }
}
