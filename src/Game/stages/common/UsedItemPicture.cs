namespace RoomEscape.Game;

/// <summary>Where a use-item handler shows the picture of the item it used.</summary>
public enum UsedItemPicture
{
    /// <summary>At once, small, over the popup at the pointer: the form popups use.</summary>
    Popup,

    /// <summary>At the point of the room tap being handled, full size: the form room objects use.</summary>
    Room,

    /// <summary>No picture at all (the stage 6 switch's spanner, the stage 13 moles' hammer).</summary>
    None,
}
