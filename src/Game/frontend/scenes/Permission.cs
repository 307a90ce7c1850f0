using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The popup that explains why the game asks for the storage permission.</summary>
public sealed class Permission : Behaviour
{
    public Label? m_Title;

    public Label? m_Text;

    /// <summary>The popup wakes when first shown, after the start scene loaded the player's language.</summary>
    protected override void Awake()
    {
        var texts = XmlManager.instance;
        if (m_Title is not null)
        {
            m_Title.Text = texts.LoadAskPopupDataByIndex(eTextData.ePermission_Title);
        }

        if (m_Text is not null)
        {
            m_Text.Text = texts.LoadAskPopupDataByIndex(eTextData.ePermission_Text);
        }
    }
}
