namespace RoomEscape.Game;

/// <summary>The base of the room objects that hide pick-up items: a tap shows the items inside, or hides them again.</summary>
public abstract class Obj_ExistHidedItem : Obj
{
    /// <summary>The pick-up items inside the object.</summary>
    public Obj_Item[] hided_Obj_Items = [];

    /// <summary>At least one hidden item was not taken yet.</summary>
    public bool IsExistHidedItem() => Array.Exists(hided_Obj_Items, static item => item.b_exist);

    /// <summary>At least one hidden item shows, taken or not.</summary>
    public bool IsShowingHidedItem() => Array.Exists(hided_Obj_Items, static item => item.b_isShowing);

    /// <summary>Every hidden item that was not taken is shown or hidden; taken items are left alone.</summary>
    public void ShowHidedItem(bool show)
    {
        foreach (var item in hided_Obj_Items)
        {
            if (item.b_exist)
            {
                item.Show(show);
            }
        }
    }

    /// <summary>Every hidden item that was not taken flips its own showing state.</summary>
    public void ShowHidedItem()
    {
        foreach (var item in hided_Obj_Items)
        {
            if (item.b_exist)
            {
                item.Show(!item.b_isShowing);
            }
        }
    }

    /// <summary>Marks the object used; while an item is left inside, all show when none shows, else all hide.</summary>
    public override void Find()
    {
        b_exist = false;
        ToggleHidedItems();
    }

    /// <summary>While an item is left inside: all show when none shows, else all hide.</summary>
    protected void ToggleHidedItems()
    {
        if (IsExistHidedItem())
        {
            ShowHidedItem(!IsShowingHidedItem());
        }
    }
}
