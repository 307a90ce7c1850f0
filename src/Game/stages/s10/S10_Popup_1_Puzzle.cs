using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S10;

/// <summary>
/// Four spring levers behind the wall cover. A lever pushed up to the top line catches there and lights its lamp;
/// two seconds after it is let go at the top its catch gives way and it falls back. All four up at once opens the
/// compartment on the gun case's key. The puzzle takes the skip.
/// </summary>
public sealed class S10_Popup_1_Puzzle : PuzzleSkipPopup
{
    public enum eLeverState
    {
        eNone = 0,
        eTop = 1,
        eMove = 2,
    }

    public const int LeverCount = 4;
    public const float CatchSeconds = 2f;

    /// <summary>The levers' fall, in the popup toolkit's world units per second.</summary>
    public const float FallSpeed = 0.2f;

    /// <summary>The levers' rest positions in the popup, left to right.</summary>
    public static readonly Vector2[] RestPositions = [new(-240f, -155f), new(-80.00037f, -155f), new(80.00039f, -155f), new(240f, -155f)];

    private static readonly string[] TopHandlers = [nameof(Lever_1_Top), nameof(Lever_2_Top), nameof(Lever_3_Top), nameof(Lever_4_Top)];

    public Camera? m_UICamera;

    public readonly List<Transform> m_Lever_List = new(LeverCount);

    public readonly List<SceneObject> m_Led_List = new(LeverCount);

    public Transform? m_LeverEndY;

    public readonly List<Vector3> m_Lever_WorldPosList = new(LeverCount);

    public readonly List<eLeverState> m_LeverState_List = [eLeverState.eNone, eLeverState.eNone, eLeverState.eNone, eLeverState.eNone];

    public int m_DragIndex = -1;

    /// <summary>The gun case's key in the compartment the levers open, shown once they are solved.</summary>
    public SceneObject? m_Item;

    protected override bool TagsItselfWhenShown => true;

    private float TopY => m_LeverEndY?.Position.Y ?? 0f;

    protected override void Awake()
    {
        base.Awake();
        m_UICamera = Loop.Cameras.ForLayer(Layers.UI);
        m_Lever_WorldPosList.Clear();
        foreach (var lever in m_Lever_List)
        {
            m_Lever_WorldPosList.Add(lever.Position);
        }
    }

    public void Lever_1_Press() => Lever_Press(0);

    public void Lever_2_Press() => Lever_Press(1);

    public void Lever_3_Press() => Lever_Press(2);

    public void Lever_4_Press() => Lever_Press(3);

    public void Lever_1_Drag() => Lever_Drag(0);

    public void Lever_2_Drag() => Lever_Drag(1);

    public void Lever_3_Drag() => Lever_Drag(2);

    public void Lever_4_Drag() => Lever_Drag(3);

    public void Lever_1_Release() => Lever_Release(0);

    public void Lever_2_Release() => Lever_Release(1);

    public void Lever_3_Release() => Lever_Release(2);

    public void Lever_4_Release() => Lever_Release(3);

    public void Lever_1_Top() => Lever_Top(0);

    public void Lever_2_Top() => Lever_Top(1);

    public void Lever_3_Top() => Lever_Top(2);

    public void Lever_4_Top() => Lever_Top(3);

    /// <summary>The item uncovered by the solved levers is taken.</summary>
    public void Get_Item() => Report(1);

    /// <summary>Only a lever at rest can be taken; one that is up or falling slips through the finger.</summary>
    public void Lever_Press(int i)
    {
        if (m_IsSuccess || IsLocked || m_DragIndex >= 0 || m_LeverState_List[i] != eLeverState.eNone || LeverY(i) > RestY(i))
        {
            return;
        }

        m_DragIndex = i;
    }

    public void Lever_Drag(int i)
    {
        if (i != m_DragIndex || m_LeverState_List[i] != eLeverState.eNone || m_UICamera is null)
        {
            return;
        }

        var y = m_UICamera.ScreenToWorld(Loop.Input.Position).Y;
        if (y >= TopY)
        {
            Place(i, TopY);
            m_LeverState_List[i] = eLeverState.eTop;
        }
        else
        {
            Place(i, MathF.Max(y, RestY(i)));
        }
    }

    /// <summary>Acts only for the lever the finger holds: a release after a refused press leaves every lever as it is.</summary>
    public void Lever_Release(int i)
    {
        if (i != m_DragIndex)
        {
            return;
        }

        m_DragIndex = -1;
        if (LeverY(i) <= RestY(i))
        {
            m_LeverState_List[i] = eLeverState.eNone;
        }
        else if (m_LeverState_List[i] == eLeverState.eTop)
        {
            Play(eSE_InGame.eSE_S10_27_s20);
            m_Led_List[i].SetActive(true);
            Invoke(TopHandlers[i], CatchSeconds);
        }
        else
        {
            m_LeverState_List[i] = eLeverState.eMove;
        }

        SolutionCheck();
    }

    public override void SolutionCheck()
    {
        if (m_IsSuccess || m_LeverState_List.Any(static s => s != eLeverState.eTop))
        {
            return;
        }

        Play(eSE_InGame.eSE_S10_26_s32);
        if (m_Item?.GetComponent<Obj_Item>() is { b_exist: true } item)
        {
            item.Show(true);
        }

        Report(0);
        Solved();
        m_DragIndex = -1;
        foreach (var lever in m_Lever_List)
        {
            if (lever.Object.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }
        }

        CancelInvoke();
        Common.Shared.m_isPopupAni = false;
    }

    protected override void ShowSolution()
    {
        for (var i = 0; i < m_Lever_List.Count; i++)
        {
            Place(i, TopY);
            m_LeverState_List[i] = eLeverState.eTop;
            m_Led_List[i].SetActive(true);
        }
    }

    protected override void Update()
    {
        if (m_DragIndex >= 0)
        {
            Lever_Drag(m_DragIndex);
        }

        var fall = PopupLayer.ToPixels(FallSpeed) * Time.DeltaTime;
        for (var i = 0; i < m_Lever_List.Count; i++)
        {
            if (m_LeverState_List[i] != eLeverState.eMove)
            {
                continue;
            }

            var y = LeverY(i) - fall;
            if (y <= RestY(i))
            {
                m_Lever_List[i].Position = m_Lever_WorldPosList[i];
                m_LeverState_List[i] = eLeverState.eNone;
            }
            else
            {
                Place(i, y);
            }
        }
    }

    /// <summary>Closing puts every lever back at the rest it had when the popup was made, lamps off, unless solved.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        CancelInvoke();
        if (m_IsSuccess)
        {
            return;
        }

        m_DragIndex = -1;
        for (var i = 0; i < m_Lever_List.Count; i++)
        {
            m_Lever_List[i].Position = m_Lever_WorldPosList[i];
            m_Led_List[i].SetActive(false);
            m_LeverState_List[i] = eLeverState.eNone;
        }
    }

    private void Lever_Top(int i)
    {
        m_Led_List[i].SetActive(false);
        m_LeverState_List[i] = eLeverState.eMove;
    }

    private float LeverY(int i) => m_Lever_List[i].Position.Y;

    private float RestY(int i) => m_Lever_WorldPosList[i].Y;

    private void Place(int i, float y)
    {
        var rest = m_Lever_WorldPosList[i];
        m_Lever_List[i].Position = new Vector3(rest.X, y, rest.Z);
    }
}
