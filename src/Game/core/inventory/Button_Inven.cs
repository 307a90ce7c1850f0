using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The inventory button of the room screen: while an item is in hand, its picture over the button answers presses.</summary>
public sealed class Button_Inven : Behaviour
{
    public const float PressedScale = 0.9f;

    /// <summary>The item-in-hand display.</summary>
    public SceneObject? m_Skeletal_UseItemAni;

    /// <summary>The picture of the item in hand.</summary>
    public Transform? m_UseItem;

    /// <summary>Bound to the button's press.</summary>
    public void UseItemState_Press() => ScaleHand(PressedScale);

    /// <summary>Bound to the button's release.</summary>
    public void UseItemState_Release() => ScaleHand(1f);

    private void ScaleHand(float scale)
    {
        if (m_Skeletal_UseItemAni is { ActiveSelf: true } && m_UseItem is not null)
        {
            m_UseItem.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
