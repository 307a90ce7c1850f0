namespace RoomEscape.Game;

/// <summary>
/// A container that opens and closes on every accepted tap: the stage's row plays its sound, the look swaps and each
/// hidden item still inside flips. A container with a key row stays shut while <see cref="m_isLock"/> is set.
/// </summary>
public class Obj_Normal_repeat : Obj_ExistHidedItem
{
    /// <summary>The container still needs its key (for the names that have a key row).</summary>
    public bool m_isLock = true;

    /// <summary>The stage's row decides (true without one); the input lock is not tested.</summary>
    public override bool IsCanFind() => AnswerRow(RowSlot.ContainerCondition);

    public override void Find()
    {
        if (!IsCanFind())
        {
            return;
        }

        var row = RunRow(RowSlot.OpenClose);
        if (row is { Ended: true })
        {
            return;
        }

        Sprite_OnOff();
        // The key left in the lock shows on the shut front only; the open look draws the front elsewhere.
        ShowKeyInLock(!b_canEnableSprite);
        if (row is not { KeepsHiddenItems: true })
        {
            ShowHidedItem();
        }
    }
}
