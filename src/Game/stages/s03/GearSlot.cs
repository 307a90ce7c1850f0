using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// The gear slot that the gear mechanism, the cart and the secret room's cart share: the gear in hand goes in, is used
/// up, and its pick-up inside the popup shows again, present, so that it can be taken out again.
/// </summary>
public static class GearSlot
{
    public const string Gear = "s3_gear";

    /// <summary>Fits the gear in hand into the slot; answers whether it was in hand.</summary>
    public static bool Fit(SceneObject? gearItem)
    {
        if (!UseItem.Try(Gear, consume: true, eSE_InGame.eSE_S3_18_s47))
        {
            return false;
        }

        Present(gearItem);
        return true;
    }

    /// <summary>The gear's pick-up shown and present again, also while its close-up is closed (a cart that arrives).</summary>
    public static void Present(SceneObject? gearItem) => PickUp.PutBack(gearItem, "A gear slot");
}
