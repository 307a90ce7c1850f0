using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S12;

/// <summary>
/// The mirror: the hammer breaks it and behind it lie four pendant slots and a sliding lever. Each slot takes a pendant
/// from the hand and gives it back when tapped; the lever, pushed along its track to the end and let go there with
/// hawk, snake, frog and worm in the slots from left to right, solves the lock. Let go anywhere else, or with the
/// pendants wrong, it slides back to its rest, and only there can it be taken again. Closing the popup puts it back.
/// </summary>
public sealed class S12_Popup_3 : StagePopup
{
    public const string Hammer = "s2_hammer";

    /// <summary>The pendants' item keys, by their numbers 1 to 4 less one.</summary>
    public static readonly string[] Pendants = ["s2_puzzle_1hawke", "s2_puzzle_2snake", "s2_puzzle_3frog", "s2_puzzle_4worm"];

    /// <summary>The pendant numbers from the first slot to the fourth that open the lock.</summary>
    public static readonly int[] Answer = [1, 2, 3, 4];

    /// <summary>Where the slots lie, in the popup's content.</summary>
    public static readonly Vector3[] SlotPositions = [new(-182.3f, 0.1f, 0), new(-65.5f, 0.1f, 0), new(50.6f, 0.1f, 0), new(166.6f, 0.1f, 0)];

    /// <summary>
    /// The lever's slide back: 0.3 units per second of the widget toolkit, whose view is two units high, so on the
    /// interface layer (which counts in pixels) it is 0.3 half-heights of the view a second.
    /// </summary>
    public const float ReturnSpeed = 0.3f * PopupLayer.PixelsPerToolkitUnit;

    public const int Held = 0;
    public const int NotHeld = -1;

    /// <summary>The lever's states: at rest or held, at the end of its travel, sliding back.</summary>
    public enum eLeverState
    {
        eNone = 0,
        eTop = 1,
        eMove = 2,
    }

    public Camera? m_UICamera;

    public SceneObject? m_Mirror;

    public Transform? m_Lever;

    /// <summary>Its world x is the end of the lever's travel.</summary>
    public Transform? m_LeverMaxX;

    /// <summary>The lever's world position when the popup is created: its rest.</summary>
    public Vector2 m_LeverStartPos;

    public readonly List<SceneObject> m_SlotList = new(4);

    /// <summary>The lever's track, which the glass hides until it is broken.</summary>
    public SceneObject? m_LeverTrack;

    public readonly List<Vector3> m_SlotPosList = new(SlotPositions);

    public SceneObject? m_Pandent_1_Hawke;

    public SceneObject? m_Pandent_2_Snake;

    public SceneObject? m_Pandent_3_Frog;

    public SceneObject? m_Pandent_4_Worm;

    /// <summary>Which pendant each slot holds: 0 empty, 1 hawk, 2 snake, 3 frog, 4 worm.</summary>
    public readonly List<int> m_SolutionIndex = [0, 0, 0, 0];

    public eLeverState m_LeverState = eLeverState.eNone;

    public int m_DragIndex = NotHeld;

    private float RestX => m_LeverStartPos.X;

    private float EndX => m_LeverMaxX?.Position.X ?? RestX;

    public void Set_Mirror()
    {
        if (m_Mirror is not { ActiveSelf: true } mirror || !UseItem.Try(Hammer, consume: false, picture: UsedItemPicture.None))
        {
            return;
        }

        mirror.SetActive(false);
        m_LeverTrack?.SetActive(true);
        m_Lever?.Object.SetActive(true);
        foreach (var slot in m_SlotList)
        {
            slot.SetActive(true);
        }

        Report(0);
        Play(eSE_InGame.eSE_S12_7_s248);
    }

    public void Set_Slot_1() => Set_Slot_Pandent(0);

    public void Set_Slot_2() => Set_Slot_Pandent(1);

    public void Set_Slot_3() => Set_Slot_Pandent(2);

    public void Set_Slot_4() => Set_Slot_Pandent(3);

    public void Set_Slot_Pandent(int slot)
    {
        if (m_IsSuccess || slot < 0 || slot >= m_SolutionIndex.Count)
        {
            return;
        }

        var held = m_SolutionIndex[slot];
        if (held != 0)
        {
            PendantObject(held)?.SetActive(false);
            UI_GetItem.GetInstance()?.Set_Get_Item(Pendants[held - 1]);
            m_SolutionIndex[slot] = 0;
            return;
        }

        for (var number = 1; number <= Pendants.Length; number++)
        {
            if (UseItem.Try(Pendants[number - 1], consume: true, eSE_InGame.eSE_S12_12_s13))
            {
                if (PendantObject(number) is { } pendant)
                {
                    pendant.Transform.LocalPosition = m_SlotPosList[slot];
                    pendant.SetActive(true);
                }

                m_SolutionIndex[slot] = number;
                return;
            }
        }
    }

    public void Lever_1_Press() => Lever_Press();

    public void Lever_1_Drag() => Lever_Drag();

    public void Lever_1_Release() => Lever_Release();

    public void Lever_Press()
    {
        if (m_IsSuccess || IsLocked || m_Lever is null || m_Lever.Position.X > RestX)
        {
            return;
        }

        m_LeverState = eLeverState.eNone;
        m_DragIndex = Held;
    }

    public void Lever_Drag()
    {
        if (m_IsSuccess || m_DragIndex != Held || m_LeverState != eLeverState.eNone || m_Lever is null || !TryPointerX(out var x))
        {
            return;
        }

        if (x >= EndX)
        {
            PlaceLever(EndX);
            m_LeverState = eLeverState.eTop;
        }
        else
        {
            PlaceLever(MathF.Max(x, RestX));
        }
    }

    public void Lever_Release()
    {
        if (m_IsSuccess || m_DragIndex != Held || m_Lever is null)
        {
            return;
        }

        var x = m_Lever.Position.X;
        m_LeverState = x <= RestX ? eLeverState.eNone : x >= EndX ? eLeverState.eTop : eLeverState.eMove;
        m_DragIndex = NotHeld;
        Check();
    }

    /// <summary>Sends the lever back to its rest.</summary>
    public void Lever_Top() => m_LeverState = eLeverState.eMove;

    protected override void Awake()
    {
        base.Awake();
        m_UICamera = Loop.Cameras.ForLayer(Layers.UI);
        if (m_Lever is not null)
        {
            var rest = m_Lever.Position;
            m_LeverStartPos = new Vector2(rest.X, rest.Y);
        }
    }

    protected override void Update()
    {
        if (m_IsSuccess || m_Lever is null)
        {
            return;
        }

        if (m_DragIndex == Held)
        {
            if (Loop.Input.IsHeld)
            {
                Lever_Drag();
            }
            else
            {
                Lever_Release();
            }
        }

        if (m_LeverState != eLeverState.eMove)
        {
            return;
        }

        var x = m_Lever.Position.X - (ReturnSpeed * Time.DeltaTime);
        if (x <= RestX)
        {
            PutLeverAtRest();
            m_LeverState = eLeverState.eNone;
            return;
        }

        PlaceLever(x);
    }

    /// <summary>Closing lets go of the lever and puts it at the rest it had when the popup was created.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_IsSuccess)
        {
            return;
        }

        m_DragIndex = NotHeld;
        PutLeverAtRest();
        m_LeverState = eLeverState.eNone;
    }

    private void Check()
    {
        if (m_LeverState == eLeverState.eTop && m_SolutionIndex.SequenceEqual(Answer))
        {
            Play(eSE_InGame.eSE_S12_11_s6);
            Play(eSE_InGame.eSE_S12_10_s21);
            Report(1);
            m_IsSuccess = true;
            if (m_Lever?.Object.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }

            MarkStep(Stage12Steps.MirrorSolved);
            return;
        }

        m_LeverState = eLeverState.eMove;
    }

    private SceneObject? PendantObject(int number) => number switch
    {
        1 => m_Pandent_1_Hawke,
        2 => m_Pandent_2_Snake,
        3 => m_Pandent_3_Frog,
        4 => m_Pandent_4_Worm,
        _ => null,
    };

    private void PlaceLever(float x) => m_Lever!.Position = new Vector3(x, m_LeverStartPos.Y, m_Lever.Position.Z);

    private void PutLeverAtRest()
    {
        if (m_Lever is not null)
        {
            m_Lever.Position = new Vector3(m_LeverStartPos.X, m_LeverStartPos.Y, m_Lever.Position.Z);
        }
    }

    private bool TryPointerX(out float x)
    {
        var camera = m_UICamera ??= Loop.Cameras.ForLayer(Layers.UI);
        if (camera is null)
        {
            Log.Warning($"{Name}: the lever has no interface camera to follow the finger through.");
            x = 0;
            return false;
        }

        x = camera.ScreenToWorld(Loop.Input.Position).X;
        return true;
    }
}
