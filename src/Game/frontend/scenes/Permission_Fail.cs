using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The popup that tells the player the game cannot run without the storage permission.</summary>
public sealed class Permission_Fail : Behaviour
{
    public Label? m_Text;

    protected override void Awake()
    {
        if (m_Text is not null)
        {
            m_Text.Text = XmlManager.instance.LoadAskPopupDataByIndex(eTextData.ePermission_Fail);
        }
    }
}
