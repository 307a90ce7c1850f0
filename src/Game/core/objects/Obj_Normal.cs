namespace RoomEscape.Game;

/// <summary>
/// A swapping object: every accepted tap runs the stage's row, swaps the object's look and shows its hidden items, or
/// hides them again. It acts while the input lock is set and never stops being present; an object meant to act once
/// has its own collider among those its first swap disables.
/// </summary>
public class Obj_Normal : Obj_ExistHidedItem
{
    /// <summary>The stage's row decides (true without one); some rows do the whole reaction and answer false.</summary>
    public override bool IsCanFind() => AnswerRow(RowSlot.SwapCondition);

    public override void Find()
    {
        if (!IsCanFind() || RowEnds(RowSlot.Swap))
        {
            return;
        }

        Sprite_OnOff();
        ToggleHidedItems();
    }
}
