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

    /// <summary>The secret slot of the inventory that holds a secret item; −1 for any other name.</summary>
    public static int SecretSlot(string itemName) => itemName switch
    {
        "c1_hidden_card" or "c2_hidden_key" => 0,
        "c1_hidden_lever" or "c2_hidden_pendant" => 1,
        "c1_hidden_pandent" or "c2_hidden_battery" => 2,
        "c1_hidden_key" or "c2_hidden_hammer" => 3,
        _ => -1,
    };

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

        if (RowEnds(RowSlot.ItemTaken))
        {
            return;
        }

        b_exist = false;
        EnableSprite(false);
        EnableCollider(false);
    }

    protected override void Start() => RunRow(RowSlot.ItemStart);
}
