using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>The cart's gear slot as the secret room sees it: the gear that rode along shows here and can be taken out.</summary>
public sealed class S3_Popup_6 : StagePopup
{
    /// <summary>The gear's pick-up inside the slot.</summary>
    public SceneObject? m_ItemGear;

    public void Set_Gear()
    {
        if (GearSlot.Fit(m_ItemGear))
        {
            Report(1);
        }
    }

    public void Get_Gear() => Report(2);

    /// <summary>The cart arrived with its gear.</summary>
    public override void Set_Gimic(int _index)
    {
        GearSlot.Present(m_ItemGear);
        Report(1);
    }
}
