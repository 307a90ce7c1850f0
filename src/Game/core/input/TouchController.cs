using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Turns a press and release of the pointer in the rooms into a tap: the object under it receives "Find", and the
/// touch marker, or the picture of an item just used, shows where the player tapped. A press that an interface widget
/// took, a release while a popup is open or while room taps are off, and a drag are no taps.
/// </summary>
public sealed class TouchController : Behaviour
{
    /// <summary>
    /// How far apart a press and its release may be to make a tap, in the interface toolkit's world units, in which the
    /// interface view is two units high whatever its pixels: about 18 interface pixels on the 720-pixel-high view, so a
    /// finger's jitter is still a tap while a drag is not.
    /// </summary>
    public const float TapDistance = 0.05f;

    /// <summary>The skeleton animation of the touch marker.</summary>
    public const string TouchAnimation = "touch";

    /// <summary>The trigger of the use-item picture's appearing animation.</summary>
    public const string ShowTrigger = "Show";

    /// <summary>The scale of the use-item picture when a popup shows it.</summary>
    public const float PopupPictureScale = 0.2f;

    // Screen positions reach the cameras as floats; a release exactly at the tap distance must still count.
    private const float DistanceSlack = 1e-4f;

    /// <summary>The interface camera, in whose world coordinates the tap distance is measured.</summary>
    public Camera? m_UICamera;

    /// <summary>The touch marker: an object carrying <see cref="TouchHand"/> and a skeleton animation.</summary>
    public Transform? m_Touch;

    /// <summary>The use-item picture; its trigger "Show" plays the appearing animation.</summary>
    public AnimationController? m_Touch_UseItem;

    /// <summary>The picture of the used item, taken from <see cref="m_Touch_UseItem"/> when the controller is created.</summary>
    public SpriteRenderer? m_Touch_UseItemSprite;

    /// <summary>The marker's animation, taken from <see cref="m_Touch"/> when the controller is created.</summary>
    public SkeletonAnimation? m_Skeletal_Touch;

    /// <summary>The camera panning switch.</summary>
    public InGame_CameraController? m_InGame_CameraController;

    /// <summary>Room taps are off.</summary>
    public bool m_isNoTouch;

    /// <summary>A tap was accepted and has not been consumed by <see cref="Set_TouchEnd"/>.</summary>
    public bool m_isTouching;

    /// <summary>The use-item picture is armed: the tap being handled, or else the next accepted tap, shows it.</summary>
    public bool m_isUseItemTouch;

    /// <summary>Where the pointer went down, in the interface camera's world coordinates.</summary>
    public Vector3 m_TouchBegan;

    private TouchHand? _hand;

    public static TouchController? GetInstance() => SceneInstance<TouchController>.Get();

    /// <summary>Room taps off; setting it also switches camera panning (on only while no popup is open).</summary>
    public bool IsNoTouch
    {
        get => m_isNoTouch;
        set
        {
            m_isNoTouch = value;
            if (value)
            {
                m_InGame_CameraController?.Set_GliderOff();
            }
            else
            {
                m_InGame_CameraController?.Set_GliderOn();
            }
        }
    }

    /// <summary>Room taps off, leaving camera panning as it is.</summary>
    public bool IsNoTouch_NoGlider
    {
        get => m_isNoTouch;
        set => m_isNoTouch = value;
    }

    /// <summary>
    /// Shows the picture of an item just used. A room object (popup false) arms it, so that the tap it handles, or else
    /// the next accepted tap, shows it at the tap point; a popup (popup true) shows it at once, small, over the popup.
    /// </summary>
    public void Set_Touch_UseItemSprite(string? _itemName, bool _popup)
    {
        if (_itemName is null)
        {
            return;
        }

        if (m_Touch_UseItemSprite is not null && InGame_DataList.GetInstance()?.Get_InvenItem(_itemName) is { } inventoryPicture)
        {
            m_Touch_UseItemSprite.Sprite = inventoryPicture;
        }

        if (!_popup)
        {
            m_isUseItemTouch = true;
            return;
        }

        m_isUseItemTouch = false;
        if (m_Touch_UseItem is not { } picture)
        {
            return;
        }

        var at = InterfacePoint();
        var item = picture.Object;
        item.Transform.LocalScale = new Vector3(PopupPictureScale, PopupPictureScale, 1);
        item.Layer = Layers.UI;
        item.SetActive(true);
        item.Transform.Position = new Vector3(at.X, at.Y, 0);
        picture.SetTrigger(ShowTrigger);
    }

    public void Set_TouchEnd() => m_isTouching = false;

    protected override void Awake()
    {
        SceneInstance<TouchController>.Register(this);
        m_Touch_UseItemSprite = m_Touch_UseItem?.GetComponent<SpriteRenderer>();
        m_Skeletal_Touch = m_Touch?.Object.GetComponent<SkeletonAnimation>();
        _hand = m_Touch?.Object.GetComponent<TouchHand>();
    }

    protected override void OnDestroy() => SceneInstance<TouchController>.Release(this);

    protected override void Update()
    {
        var input = Loop.Input;
        if (input.PressedThisFrame)
        {
            m_TouchBegan = InterfacePoint();
            return;
        }

        if (!input.ReleasedThisFrame || input.InterfaceHasPointer || m_isNoTouch || IsPopupOpen())
        {
            return;
        }

        if (Vector3.Distance(InterfacePoint(), m_TouchBegan) / InterfaceUnit() > TapDistance + DistanceSlack)
        {
            return;
        }

        _hand?.CastRay();
        ShowTapPoint();
        m_isTouching = true;
        m_isUseItemTouch = false;
    }

    private void ShowTapPoint()
    {
        if (Loop.Cameras.ForLayer(Layers.Default) is not { } roomCamera)
        {
            return;
        }

        var at = roomCamera.ScreenToWorld(Loop.Input.Position);
        var point = new Vector3(at.X, at.Y, 0);
        if (m_isUseItemTouch && m_Touch_UseItem is { } picture)
        {
            var item = picture.Object;
            if (item.Transform.LocalScale.X < 0.5f)
            {
                item.Transform.LocalScale = Vector3.One;
                item.Layer = Layers.Default;
            }

            item.SetActive(true);
            item.Transform.Position = point;
            picture.SetTrigger(ShowTrigger);
            return;
        }

        if (m_Touch is not null)
        {
            m_Touch.Position = point;
        }

        if (m_Skeletal_Touch is not null)
        {
            m_Skeletal_Touch.ClearAnimation();
            m_Skeletal_Touch.SetAnimation(TouchAnimation, false);
        }
    }

    private static bool IsPopupOpen() => (AndroidButton_Manager.GetInstance()?.Get_StateCount() ?? 0) > 0;

    /// <summary>One toolkit world unit in the interface camera's world coordinates: half the height of its view.</summary>
    private float InterfaceUnit() => (m_UICamera ?? Loop.Cameras.ForLayer(Layers.UI))?.HalfHeight is > 0 and var half ? half : 1f;

    private Vector3 InterfacePoint()
    {
        var camera = m_UICamera ?? Loop.Cameras.ForLayer(Layers.UI);
        var at = camera?.ScreenToWorld(Loop.Input.Position) ?? Vector2.Zero;
        return new Vector3(at.X, at.Y, 0);
    }
}
