using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The base of every room object that reacts to a tap. A tap arrives as the message "Find", which runs the object's
/// <see cref="Find"/>; an object first asks its own <see cref="IsCanFind"/> whether the tap may act now.
/// </summary>
public abstract class Obj : Behaviour
{
    /// <summary>The object is still present; false once it was used up or taken.</summary>
    public bool b_exist = true;

    /// <summary>Which look <see cref="Sprite_OnOff"/> shows next: true the off picture, false the on picture.</summary>
    public bool b_canEnableSprite;

    public Sprite? m_ObjSpriteOff;

    public Sprite? m_ObjSpriteOn;

    /// <summary>The colliders enabled with the off look.</summary>
    public readonly List<Collider2D> m_ObjColliderOffList = [];

    /// <summary>The colliders enabled with the on look.</summary>
    public readonly List<Collider2D> m_ObjColliderOnList = [];

    /// <summary>The object's own picture, taken when it is created.</summary>
    public SpriteRenderer? m_spriteRenderer;

    /// <summary>The object's own picture when it is an interface widget and has no sprite renderer.</summary>
    public WidgetSprite? m_UIsprite;

    /// <summary>The objects this object's reactions change, addressed by index.</summary>
    public readonly List<SceneObject> affectedObjs = [];

    /// <summary>The close-up popup the object opens; given by stage building to the popup-opening objects.</summary>
    public UI_Popup_Base? m_UI_Popup_Base;

    /// <summary>Swaps the look: the next picture, and the colliders that go with it.</summary>
    public virtual void Sprite_OnOff()
    {
        var showOff = b_canEnableSprite;
        SetPicture(showOff ? m_ObjSpriteOff : m_ObjSpriteOn);
        SetEnabled(m_ObjColliderOffList, showOff);
        SetEnabled(m_ObjColliderOnList, !showOff);
        b_canEnableSprite = !b_canEnableSprite;
    }

    /// <summary>Whether a tap may act now.</summary>
    public abstract bool IsCanFind();

    /// <summary>The tap's action; the base action marks the object used.</summary>
    public virtual void Find() => b_exist = false;

    protected override void Awake()
    {
        m_spriteRenderer = GetComponent<SpriteRenderer>();
        if (m_spriteRenderer is null)
        {
            m_UIsprite = GetComponent<WidgetSprite>();
        }
    }

    private void SetPicture(Sprite? picture)
    {
        if (m_spriteRenderer is not null)
        {
            m_spriteRenderer.Sprite = picture;
        }
        else if (m_UIsprite is not null)
        {
            m_UIsprite.Sprite = picture;
        }
    }

    private static void SetEnabled(List<Collider2D> colliders, bool enabled)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            colliders[i].Enabled = enabled;
        }
    }
}
