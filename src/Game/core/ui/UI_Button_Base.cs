using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>A scene button that shows a pressed picture while held and its released picture otherwise.</summary>
public sealed class UI_Button_Base : Behaviour
{
    /// <summary>The released picture.</summary>
    public Sprite? m_Sprite_Pop;

    /// <summary>The pressed picture.</summary>
    public Sprite? m_Sprite_Push;

    /// <summary>The interface picture that shows the state; used when set.</summary>
    public WidgetSprite? m_Image;

    /// <summary>The room picture that shows the state when there is no interface picture.</summary>
    public SpriteRenderer? m_Image_2;

    /// <summary>Bound to the button's press.</summary>
    public void Button_Push() => Show(m_Sprite_Push);

    /// <summary>Bound to the button's release.</summary>
    public void Button_Pop() => Show(m_Sprite_Pop);

    private void Show(Sprite? picture)
    {
        if (m_Image is not null)
        {
            m_Image.Sprite = picture;
        }
        else if (m_Image_2 is not null)
        {
            m_Image_2.Sprite = picture;
        }
    }
}
