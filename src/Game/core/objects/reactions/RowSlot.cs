namespace RoomEscape.Game;

/// <summary>Where in an object kind's work a row runs: one column of that kind's table.</summary>
public enum RowSlot
{
    /// <summary><see cref="Obj_Item"/>, when the item starts in the scene.</summary>
    ItemStart,

    /// <summary><see cref="Obj_Item.IsCanFind"/>.</summary>
    ItemCondition,

    /// <summary><see cref="Obj_Item.Find"/>, after the item is handed over.</summary>
    ItemTaken,

    /// <summary><see cref="Obj_ActiveChild.IsCanFind"/>.</summary>
    RevealCondition,

    /// <summary><see cref="Obj_ActiveChild.Find"/>, before the first child is set.</summary>
    Reveal,

    /// <summary><see cref="Obj_Normal.IsCanFind"/>.</summary>
    SwapCondition,

    /// <summary><see cref="Obj_Normal.Find"/>, before the look swap.</summary>
    Swap,

    /// <summary><see cref="Obj_Normal_repeat.IsCanFind"/>.</summary>
    ContainerCondition,

    /// <summary><see cref="Obj_Normal_repeat.Find"/>, on each opening or closing, before the look swap.</summary>
    OpenClose,

    /// <summary><see cref="Obj_Popup.IsCanFind"/>: the refusals.</summary>
    PopupCondition,

    /// <summary><see cref="Obj_Popup.Find"/>, after the popup opened: the extras.</summary>
    PopupOpened,

    /// <summary><see cref="Obj_Popup.Success"/>, per success index.</summary>
    PopupSuccess,

    /// <summary><see cref="Obj_Door.IsCanFind"/>.</summary>
    DoorCondition,

    /// <summary><see cref="Obj_Door.Find"/> when the door refuses the tap.</summary>
    DoorRefused,

    /// <summary><see cref="Obj_Door.Find"/>, the tap that unlocks a door that leads on.</summary>
    DoorUnlock,

    /// <summary><see cref="Obj_Door.DoorOpen"/>, before the door shows open.</summary>
    DoorOpening,

    /// <summary><see cref="Obj_Door.Find"/>, after the room change has begun.</summary>
    DoorPassed,

    /// <summary><see cref="Obj_Door.Find"/>, after the clear animation has started.</summary>
    DoorCleared,

    /// <summary><see cref="Obj_Popup.Set_Gimic"/>: the message "Set_Gimic" or a delayed call of it.</summary>
    Gimic,

    /// <summary><see cref="Obj_Door.LockAniEnd"/>, called by name after a delay.</summary>
    LockAniEnd,
}
