using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The base of every room object that reacts to a tap. A tap arrives as the message "Find", which runs the object's
/// <see cref="Find"/>; an object first asks its own <see cref="IsCanFind"/> whether the tap may act now. What an
/// object of a given scene name does in a given stage comes from the running stage's rows (<see cref="ReactionTables"/>).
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

    /// <summary>The key left in the object's lock (<see cref="ObjKit.KeyInLock"/>) shown or put away, when the object has one.</summary>
    public void ShowKeyInLock(bool shown) => Object.FindChild(ObjKit.KeyInLockName)?.SetActive(shown);

    /// <summary>Enables or disables the object's own picture: its sprite renderer, else its interface sprite.</summary>
    public void EnableSprite(bool enable)
    {
        if (m_spriteRenderer is not null)
        {
            m_spriteRenderer.Enabled = enable;
        }
        else if (m_UIsprite is not null)
        {
            m_UIsprite.Enabled = enable;
        }
    }

    /// <summary>Enables or disables the colliders of the off list; the on list is left alone.</summary>
    public void EnableCollider(bool enable) => SetEnabled(m_ObjColliderOffList, enable);

    /// <summary>Makes the object present again: picture and off-list colliders back. Stage code sends it as "Reset_Item".</summary>
    public void Reset_Item()
    {
        b_exist = true;
        EnableSprite(true);
        EnableCollider(true);
    }

    /// <summary>Whether the object's own picture is enabled; false when it has none.</summary>
    protected bool IsSpriteEnabled() => m_spriteRenderer?.Enabled ?? m_UIsprite?.Enabled ?? false;

    /// <summary>Runs this object's row of the running stage at that place; null when it has none there.</summary>
    protected Reaction? RunRow(RowSlot slot, int index = 0)
    {
        var row = ReactionTables.For(InGameManager.CurStage)?.Row(slot, Name, index);
        if (row is null)
        {
            return null;
        }

        var reaction = new Reaction(this, row);
        row.RunFor(reaction);
        return reaction;
    }

    /// <summary>Runs this object's deciding row at that place; true when it has none.</summary>
    protected bool AnswerRow(RowSlot slot) => RunRow(slot)?.Answer ?? true;

    /// <summary>Runs this object's row at that place; true when the row ended the object's action.</summary>
    protected bool RowEnds(RowSlot slot) => RunRow(slot)?.Ended ?? false;

    protected override void Awake()
    {
        m_spriteRenderer = GetComponent<SpriteRenderer>();
        if (m_spriteRenderer is null)
        {
            m_UIsprite = GetComponent<WidgetSprite>();
        }
    }

    internal void SetPictureColor(Color color)
    {
        if (m_spriteRenderer is not null)
        {
            m_spriteRenderer.Color = color;
        }
        else if (m_UIsprite is not null)
        {
            m_UIsprite.Color = color;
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
