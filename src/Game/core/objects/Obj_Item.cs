using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// An item lying in a room; its scene name is its item key. A tap hands it to the item display, which puts it into the
/// inventory, runs the stage's row, then switches the object off: it stays active, so its container still counts it
/// as showing, but no longer as present.
/// </summary>
public class Obj_Item : Obj
{
    /// <summary>The item shows: its object is active.</summary>
    public bool b_isShowing;

    /// <summary>The item is its stage's secret item.</summary>
    public bool b_isSecretItem;

    /// <summary>Shows or hides the item; called by the object that holds it.</summary>
    public void Show(bool show)
    {
        b_isShowing = show;
        Object.SetActive(show);
    }

    /// <summary>True unless the stage's row says otherwise (an item needed in hand, a source, a guard).</summary>
    public override bool IsCanFind() => AnswerRow(RowSlot.ItemCondition);

    /// <summary>The pick-up; the input lock is not tested.</summary>
    public override void Find()
    {
        if (!b_exist || !IsCanFind())
        {
            return;
        }

        HandOver();
        if (RowEnds(RowSlot.ItemTaken))
        {
            return;
        }

        b_exist = false;
        EnableSprite(false);
        EnableCollider(false);
    }

    /// <summary>Deals a plain hit, unless a damage is running.</summary>
    public void Select_Damage() => Damaging.Deal(0);

    protected override void Start() => RunRow(RowSlot.ItemStart);

    /// <summary>
    /// An ordinary item goes to the display, which adds it to the inventory. A secret item goes to its secret slot and
    /// marks the stage's secret item as found, for the exit to store; a secret item of any other name gives nothing.
    /// </summary>
    private void HandOver()
    {
        var display = UI_GetItem.GetInstance();
        if (!b_isSecretItem)
        {
            display?.Set_Get_Item(Name);
            return;
        }

        if (SecretItems.Of(Name) is not { } secret)
        {
            Log.Warning($"'{Name}' is marked as a secret item but is none of the eight; the tap gives nothing.");
            return;
        }

        Common.Shared.m_IsGetSecretItem = true;
        display?.Set_Get_SecretItem(Name, secret.Slot);
    }
}
