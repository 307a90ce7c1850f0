using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// One slot of the inventory. It holds its item as the name of its icon object, its first child: "Empty" means no item.
/// A tap on the slot selects it through the inventory.
/// </summary>
public sealed class Inven_Slot : Behaviour
{
    /// <summary>The icon name of a slot without an item.</summary>
    public const string EmptyName = "Empty";

    /// <summary>The slot's position in its list, numbered by the inventory when it wakes.</summary>
    public int m_SlotIndex;

    /// <summary>One of the four secret slots.</summary>
    public bool m_isSecret_Item;

    /// <summary>The icon, taken from the slot's first child when first needed.</summary>
    public WidgetSprite? m_ItemIcon;

    public bool m_isSelect;

    /// <summary>Bound to the slot's tap.</summary>
    public void Select_Item()
    {
        if (Inventory.Shared is not { } inventory)
        {
            Log.Error("An inventory slot was tapped with no inventory running.");
            return;
        }

        if (m_isSecret_Item)
        {
            inventory.Select_SecrectItem(m_SlotIndex);
        }
        else
        {
            inventory.SelectItem(m_SlotIndex);
        }
    }

    /// <summary>Puts an item into the slot, unselected, with its inventory picture.</summary>
    public void Set_Item(string name)
    {
        m_isSelect = false;
        if (Icon() is not { } icon)
        {
            return;
        }

        icon.Object.SetActive(true);
        icon.Sprite = InGame_DataList.GetInstance()?.Get_InvenItem(name);
        icon.Object.Name = name;
    }

    public void Set_Empty()
    {
        m_isSelect = false;
        if (Icon() is not { } icon)
        {
            return;
        }

        icon.Object.SetActive(false);
        icon.Object.Name = EmptyName;
    }

    public bool Get_IsEmpty() => Get_ItemName() == EmptyName;

    /// <summary>The key of the slot's item, or "Empty".</summary>
    public string Get_ItemName() => Icon()?.Object.Name ?? EmptyName;

    private WidgetSprite? Icon()
    {
        if (m_ItemIcon is null && Object.Children.Count > 0)
        {
            m_ItemIcon = Object.Children[0].GetComponent<WidgetSprite>();
        }

        if (m_ItemIcon is null)
        {
            Log.Error($"Inventory slot '{Object.Path}' has no icon as its first child.");
        }

        return m_ItemIcon;
    }
}
