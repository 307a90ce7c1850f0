using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// A button of a menu bar: it shows its pressed picture while held and its released one otherwise, and clicks with
/// the button sound. What a click opens is bound in the scene.
/// </summary>
public abstract class MenuButton : Behaviour
{
    public Sprite? m_Sprite_Pop;
    public Sprite? m_Sprite_Push;

    /// <summary>The picture that shows the pressed or the released sprite.</summary>
    public WidgetSprite? m_Image;

    public void Button_Push() => Show(m_Sprite_Push);

    public void Button_Pop() => Show(m_Sprite_Pop);

    public void Button_Sound() => SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);

    /// <summary>Builds the button at (x, y) under the parent, with its two pictures and its press, release and click bindings.</summary>
    protected static ObjectBuilder Create<T>(SceneObject parent, string name, float x, float y, float size, int depth, out T button)
        where T : MenuButton, new()
    {
        var pop = new Sprite(name + "_Pop", (int)size, (int)size);
        var builder = Build.Widget(name, parent, pop, depth).At(x, y).Button().Add(out button);
        button.m_Sprite_Pop = pop;
        button.m_Sprite_Push = new Sprite(name + "_Push", (int)size, (int)size);
        button.m_Image = builder.Get<WidgetSprite>();
        return builder
            .OnPress(button, nameof(Button_Push))
            .OnRelease(button, nameof(Button_Pop))
            .OnClick(button, nameof(Button_Sound));
    }

    /// <summary>Shows the pressed or the released picture.</summary>
    protected virtual void Show(Sprite? sprite)
    {
        if (m_Image is not null)
        {
            m_Image.Sprite = sprite;
        }
    }
}
