using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// The rail cart up close: its gear slot, its oil inlet, and its keyhole under a cover that the car key lifts. The key
/// and the oil make it go; the gear sends it to the secret room.
/// </summary>
public sealed class S3_Popup_5 : StagePopup
{
    public const string CartKey = "s3_key3";
    public const string FullCask = "s3_cask_3";
    public const float PourSeconds = 2f;
    public const string Empty = "6_1";
    public const string Pouring = "6_2";
    public const string Filled = "6_3";

    /// <summary>The gear's pick-up inside the cart's slot.</summary>
    public SceneObject? m_ItemGear;

    /// <summary>The oil inlet's skeleton.</summary>
    public SkeletonAnimation? m_Oil;

    public bool m_IsUseKey;

    public bool m_IsUseOil;

    public void Set_Gear()
    {
        if (GearSlot.Fit(m_ItemGear))
        {
            Report(1);
        }
    }

    public void Get_Gear() => Report(2);

    /// <summary>The cart left for the secret room: its gear travels with it.</summary>
    public override void Set_Gimic(int _index)
    {
        m_ItemGear?.SetActive(false);
        Report(2);
    }

    /// <summary>
    /// The keyhole's tap, bound before the keyhole's own reveal, which uses the key up: the key is still in hand here,
    /// so the rooms learn of it on the same tap.
    /// </summary>
    public void Set_Key()
    {
        if (!UseItem.InHand(CartKey))
        {
            return;
        }

        m_IsUseKey = true;
        if (m_IsUseOil)
        {
            MarkStep(Stage03Steps.CartReady);
        }

        Report(3);
    }

    public void Set_Oil()
    {
        if (IsLocked || !UseItem.InHand(FullCask))
        {
            return;
        }

        m_IsUseOil = true;
        if (m_IsUseKey)
        {
            MarkStep(Stage03Steps.CartReady);
        }

        UseItem.Try(FullCask, consume: true, eSE_InGame.eSE_S3_33_s204);
        Lock();
        m_Oil?.SetAnimation(Pouring, false);
        Invoke(nameof(Set_OilEnd), PourSeconds);
    }

    public void Set_OilEnd()
    {
        m_Oil?.SetAnimation(Filled, true);
        Unlock();
        Report(0);
    }
}
