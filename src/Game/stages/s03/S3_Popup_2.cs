using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>The gear mechanism beside the gear lever: the gear fits in its slot and can be taken out again.</summary>
public sealed class S3_Popup_2 : StagePopup
{
    /// <summary>The gear's pick-up inside the slot.</summary>
    public SceneObject? m_ItemGear;

    public void Set_Gear()
    {
        if (GearSlot.Fit(m_ItemGear))
        {
            Report(0);
        }
    }

    public void Get_Gear() => Report(1);
}
