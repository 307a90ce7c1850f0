using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// A one-shot reveal: the first accepted tap runs the stage's row, sets the object's first child to
/// <see cref="b_activeChild"/>, toggles its hidden items and switches its own colliders off; it acts again only after
/// "Reset_Item".
/// </summary>
public class Obj_ActiveChild : Obj_ExistHidedItem
{
    /// <summary>The state a tap gives the object's first child.</summary>
    public bool b_activeChild;

    /// <summary>A first tap with the right item was spent on unlocking.</summary>
    public bool m_isOpen;

    /// <summary>Still locked, for the rows that lock the object until a key is used on it.</summary>
    public bool m_isLock = true;

    /// <summary>Nothing while the input lock is set; else the stage's row decides (true without one).</summary>
    public override bool IsCanFind() => !Common.Shared.m_isPopupAni && AnswerRow(RowSlot.RevealCondition);

    public override void Find()
    {
        if (!b_exist || !IsCanFind())
        {
            return;
        }

        if (b_canEnableSprite)
        {
            EnableSprite(!IsSpriteEnabled());
        }

        if (RowEnds(RowSlot.Reveal))
        {
            return;
        }

        if (Object.Children.Count > 0)
        {
            Object.Children[0].SetActive(b_activeChild);
        }

        // What opens takes the key in its lock along, out of sight.
        ShowKeyInLock(false);

        base.Find();
        EnableCollider(false);
    }

    /// <summary>Shows affected object 0; called by name after the delay a stage row asks for.</summary>
    public void ShowObjectDelay()
    {
        if (affectedObjs.Count == 0)
        {
            Log.Error($"'{Name}' has no affected object 0 to show after its delay.");
            return;
        }

        affectedObjs[0].SetActive(true);
    }
}
