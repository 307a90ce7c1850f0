using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>
/// The key box: the key sits at the back of a narrow slot. The magnet put on it holds it, and drawn along its track to
/// the end it pulls the key out, the two stuck together. Let go anywhere, the magnet stays where it was left; closing
/// the popup lets go of it.
/// </summary>
public sealed class S19_Popup_1 : StagePopup
{
    public const string Magnet = "s9_magnet";
    public const string MagnetWithKey = "s9_magnet_2";

    public const int Held = 0;
    public const int NotHeld = -1;

    public enum eMagnetState
    {
        eNone = 0,
        eTop = 1,
        eMove = 2,
    }

    public Camera? m_UICamera;

    public Collider2D? m_KeyCollider;

    public Transform? m_Magnet;

    /// <summary>Its world x is the end of the magnet's track.</summary>
    public Transform? m_MagnetMaxX;

    /// <summary>The magnet's world position when the popup is created: the start of its track.</summary>
    public Vector2 m_StartPos;

    public eMagnetState m_MagnetState = eMagnetState.eNone;

    public int m_DragIndex = NotHeld;

    private float StartX => m_StartPos.X;

    private float EndX => m_MagnetMaxX?.Position.X ?? StartX;

    public void Use_Magnet()
    {
        if (m_KeyCollider is not { Enabled: true } key || !UseItem.Try(Magnet, consume: true, eSE_InGame.eSE_S19_3_s50))
        {
            return;
        }

        key.Enabled = false;
        if (m_Magnet is not null)
        {
            m_Magnet.Object.SetActive(true);
            key.Object.SetParent(m_Magnet.Object);
        }

        Report(0);
    }

    public void Press_Magnet()
    {
        if (m_IsSuccess)
        {
            return;
        }

        m_MagnetState = eMagnetState.eNone;
        m_DragIndex = Held;
    }

    public void Magnet_Press() => Press_Magnet();

    public void Release_Magnet()
    {
        if (m_IsSuccess || m_Magnet is null)
        {
            return;
        }

        var x = m_Magnet.Position.X;
        m_MagnetState = x <= StartX ? eMagnetState.eNone : x >= EndX ? eMagnetState.eTop : eMagnetState.eMove;
        m_DragIndex = NotHeld;
    }

    public void Magnet_Release() => Release_Magnet();

    public void Drag_Magnet()
    {
        if (m_MagnetState != eMagnetState.eNone || m_Magnet is null || !TryPointerX(out var x))
        {
            return;
        }

        if (x < EndX)
        {
            Place(MathF.Max(x, StartX));
            return;
        }

        Place(EndX);
        m_Magnet.Object.SetActive(false);
        UI_GetItem.GetInstance()?.Set_Get_Item(MagnetWithKey);
        m_IsSuccess = true;
        m_DragIndex = NotHeld;
        Report(1);
    }

    protected override void Awake()
    {
        base.Awake();
        m_UICamera = Loop.Cameras.ForLayer(Layers.UI);
        m_MagnetState = eMagnetState.eNone;
        if (m_Magnet is not null)
        {
            var start = m_Magnet.Position;
            m_StartPos = new Vector2(start.X, start.Y);
        }
    }

    protected override void Update()
    {
        if (m_DragIndex != Held || m_IsSuccess)
        {
            return;
        }

        // A finger lifted off the magnet's picture still lets go of it.
        if (Loop.Input.IsHeld)
        {
            Drag_Magnet();
        }
        else
        {
            Release_Magnet();
        }
    }

    /// <summary>A magnet held while the popup closes is let go where it stands.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_DragIndex == Held)
        {
            Release_Magnet();
        }
    }

    private void Place(float x) => m_Magnet!.Position = new Vector3(x, m_StartPos.Y, 0);

    private bool TryPointerX(out float x)
    {
        var camera = m_UICamera ??= Loop.Cameras.ForLayer(Layers.UI);
        if (camera is null)
        {
            Log.Warning($"{Name}: the magnet has no interface camera to follow the finger through.");
            x = 0;
            return false;
        }

        x = camera.ScreenToWorld(Loop.Input.Position).X;
        return true;
    }
}
