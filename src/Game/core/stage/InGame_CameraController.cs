using System.Collections;
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Switches the room camera's movement on and off (off while a popup is open or room taps are off), restores the
/// starting zoom when a room is entered for the first time, and shakes the view when the player takes damage.
/// </summary>
public sealed class InGame_CameraController : Behaviour
{
    /// <summary>Where the room camera stands when the scene starts: over room 1, looking at z = 0.</summary>
    public static readonly Vector3 StartPosition = new(0f, 0.4f, -10f);

    /// <summary>How fast a shake's power falls, per second; a shake lasts about 1 / 1.3 seconds.</summary>
    public const float ShakeFalloff = 1.3f;

    /// <summary>How much more the room view moves than the interface camera in a shake.</summary>
    public const float RoomShakeScale = 7f;

    /// <summary>
    /// How far a shaken object must stand from where the shake last put it to count as moved by someone else (a room
    /// change): far above float rounding, far below the smallest move a stage makes.
    /// </summary>
    private const float MovedTolerance = 1e-3f;

    private static readonly Wait ShakeStepWait = Wait.Seconds(0.01);

    /// <summary>The room camera's movement, which follows "CameraTarget" within the current room.</summary>
    public RoomCamera? m_Glider2D;

    /// <summary>Per room, the zoom to restore at its first entry; −1 when there is none to restore.</summary>
    public readonly List<float> m_StartCameraSizeList = new(RoomCamera.RoomCount);

    /// <summary>The object the camera follows, looked up by name at the first shake.</summary>
    public Transform? m_CameraTarget;

    /// <summary>The interface camera, shaken with the room view.</summary>
    public Camera? m_UICamera;

    public bool m_isDamageShake;

    public float m_ShakePower = 1f;

    public float m_ShakePowerAdd = 0.03f;

    /// <summary>Where the shaken object stood when the shake began.</summary>
    public Vector3 m_DamageStartPos;

    /// <summary>Where the interface camera stood when the shake began.</summary>
    public Vector3 m_DamageUIStartPos;

    private Transform? _shaken;

    /// <summary>The offsets the last shake step gave the shaken object and the interface camera.</summary>
    private Vector2 _shakenOffset;
    private Vector2 _uiOffset;

    public static InGame_CameraController? GetInstance() => SceneInstance<InGame_CameraController>.Get();

    /// <summary>Turns the camera's movement on, but only while no popup is open.</summary>
    public void Set_GliderOn()
    {
        if (m_Glider2D is not null && (AndroidButton_Manager.GetInstance()?.Get_StateCount() ?? 0) == 0)
        {
            m_Glider2D.Enabled = true;
        }
    }

    public void Set_GliderOff()
    {
        if (m_Glider2D is not null)
        {
            m_Glider2D.Enabled = false;
        }
    }

    /// <summary>Received on every room entry: the first entry of rooms 2 to 4 brings the starting zoom back.</summary>
    public void Set_CameraSize()
    {
        var room = ChangeRoom.Shared?.Get_RoomNum() ?? 1;
        if (room < 1 || room > m_StartCameraSizeList.Count || m_Glider2D?.Camera is not { } camera)
        {
            return;
        }

        var size = m_StartCameraSizeList[room - 1];
        if (size > 0)
        {
            camera.OrthographicSize = size;
            m_StartCameraSizeList[room - 1] = -1f;
        }
    }

    /// <summary>
    /// Starts a damage shake: the camera target moves when no popup is open, else the room camera itself, and the
    /// interface camera with it; both return to where they were when the shake has died down. Whatever moves one of
    /// them meanwhile (a door's room change) moves where it returns to, so the view ends in the new room. A shake
    /// started while one runs first puts both back, so the new one records where they stand at rest.
    /// </summary>
    public void Set_DamageShake(bool _isBig)
    {
        m_CameraTarget ??= SceneObject.Find("CameraTarget")?.Transform;
        var popupOpen = (AndroidButton_Manager.GetInstance()?.Get_StateCount() ?? 0) > 0;
        var shaken = popupOpen ? Transform : m_CameraTarget;
        if (shaken is null)
        {
            Log.Warning("The damage shake found no CameraTarget to shake.");
            return;
        }

        if (m_isDamageShake)
        {
            PutBack();
        }

        _shaken = shaken;
        m_DamageStartPos = _shaken.Position;
        m_DamageUIStartPos = m_UICamera?.Transform.Position ?? Vector3.Zero;
        _shakenOffset = Vector2.Zero;
        _uiOffset = Vector2.Zero;
        m_ShakePowerAdd = _isBig ? 0.04f : 0.02f;
        m_ShakePower = 1f;
        if (!m_isDamageShake)
        {
            m_isDamageShake = true;
            StartRoutine(DamageShake());
        }
    }

    protected override void Awake()
    {
        SceneInstance<InGame_CameraController>.Register(this);
        m_Glider2D = GetComponent<RoomCamera>();
        Transform.LocalPosition = StartPosition;
    }

    protected override void Start()
    {
        var size = m_Glider2D?.Camera?.OrthographicSize ?? -1f;
        m_StartCameraSizeList.Clear();
        m_StartCameraSizeList.Add(-1f);
        for (var room = 2; room <= RoomCamera.RoomCount; room++)
        {
            m_StartCameraSizeList.Add(size);
        }
    }

    protected override void OnDestroy() => SceneInstance<InGame_CameraController>.Release(this);

    private IEnumerator DamageShake()
    {
        yield return ShakeStepWait;
        while (m_ShakePower > 0)
        {
            m_ShakePower -= ShakeFalloff * Time.DeltaTime;
            var d = Loop.Random.InsideUnitCircle() * m_ShakePower * m_ShakePowerAdd;
            FollowMoves();
            _shakenOffset = RoomShakeScale * d;
            _uiOffset = d;
            Place(_shaken, m_DamageStartPos, _shakenOffset);
            Place(m_UICamera?.Transform, m_DamageUIStartPos, _uiOffset);
            yield return ShakeStepWait;
        }

        m_ShakePower = 0f;
        m_isDamageShake = false;
        PutBack();
    }

    /// <summary>Both shaken objects back where the shake returns them to, with what moved them meanwhile.</summary>
    private void PutBack()
    {
        FollowMoves();
        _shakenOffset = Vector2.Zero;
        _uiOffset = Vector2.Zero;
        Place(_shaken, m_DamageStartPos, Vector2.Zero);
        Place(m_UICamera?.Transform, m_DamageUIStartPos, Vector2.Zero);
    }

    /// <summary>An object that no longer stands where the last step put it was moved on purpose: it returns there.</summary>
    private void FollowMoves()
    {
        Follow(_shaken, ref m_DamageStartPos, _shakenOffset);
        Follow(m_UICamera?.Transform, ref m_DamageUIStartPos, _uiOffset);
    }

    private static void Follow(Transform? shaken, ref Vector3 start, Vector2 placed)
    {
        if (shaken is null)
        {
            return;
        }

        var at = shaken.Position;
        var expected = new Vector2(start.X + placed.X, start.Y + placed.Y);
        if (Vector2.Distance(new Vector2(at.X, at.Y), expected) > MovedTolerance || at.Z != start.Z)
        {
            start = at;
        }
    }

    private static void Place(Transform? shaken, Vector3 start, Vector2 offset)
    {
        if (shaken is not null)
        {
            shaken.Position = new Vector3(start.X + offset.X, start.Y + offset.Y, start.Z);
        }
    }
}
