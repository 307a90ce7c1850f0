using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// The car's bonnet up close: a tap on its latch lifts it (once), and the room's bonnet takes over from then on; each
/// opening shows the bonnet as the room's bonnet stands, up or down.
/// </summary>
public sealed class S3_Popup_1 : StagePopup
{
    public const string RoomBonnet = "car_bonnet_2";

    public SceneObject? m_Bonnet_1;

    public SceneObject? m_Bonnet_2;

    public void Set_Open_Bonnet()
    {
        Play(eSE_InGame.eSE_S3_12_s48);
        if (m_Bonnet_1 is null || m_Bonnet_2 is null || m_Bonnet_1.ActiveSelf || m_Bonnet_2.ActiveSelf)
        {
            return;
        }

        m_Bonnet_1.SetActive(true);
        Report(0);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (SceneObject.Find(RoomBonnet)?.GetComponent<Obj_Normal_repeat>() is not { } bonnet)
        {
            return;
        }

        var raised = bonnet.b_canEnableSprite;
        m_Bonnet_1?.SetActive(!raised);
        m_Bonnet_2?.SetActive(raised);
    }
}
