using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S15;

/// <summary>
/// Three slabs in the furnace-room floor, each turned an eighth clockwise by the spanner; set at 5, 3 and 2 eighths
/// (their notches ↙ ↘ →) they slide apart. The check runs after every turn, so they can be set in any order.
/// </summary>
public sealed class S15_Popup_5 : StagePopup
{
    public const string Spanner = "s5_spanner";
    public const int Positions = 8;
    public const float DegreesPerTurn = -45f;

    /// <summary>The positions that solve the slabs, slab 1 to 3.</summary>
    public static readonly int[] Answer = [5, 3, 2];

    /// <summary>How a slab's notch points at each position: up at the start, then an eighth clockwise per turn.</summary>
    public static IReadOnlyList<Marks> NotchCaptions => Marks.EighthTurns;

    public Transform? m_Slab_1;

    public Transform? m_Slab_2;

    public Transform? m_Slab_3;

    public int m_Slab_1_Index;

    public int m_Slab_2_Index;

    public int m_Slab_3_Index;

    public void Use_Slab_1()
    {
        if (CanTurn())
        {
            m_Slab_1_Index = Turn(m_Slab_1, m_Slab_1_Index);
            Slab_Check();
        }
    }

    public void Use_Slab_2()
    {
        if (CanTurn())
        {
            m_Slab_2_Index = Turn(m_Slab_2, m_Slab_2_Index);
            Slab_Check();
        }
    }

    public void Use_Slab_3()
    {
        if (CanTurn())
        {
            m_Slab_3_Index = Turn(m_Slab_3, m_Slab_3_Index);
            Slab_Check();
        }
    }

    public void Slab_Check()
    {
        if (m_Slab_1_Index != Answer[0] || m_Slab_2_Index != Answer[1] || m_Slab_3_Index != Answer[2])
        {
            return;
        }

        Play(eSE_InGame.eSE_S15_23_s82);
        m_IsSuccess = true;
        Report(0);
        MarkStep(Stage15Steps.Slabs);
    }

    /// <summary>The slabs stand at their start from the popup's first drawn frame on, notches and all.</summary>
    protected override void Awake()
    {
        base.Awake();
        Place(m_Slab_1, m_Slab_1_Index);
        Place(m_Slab_2, m_Slab_2_Index);
        Place(m_Slab_3, m_Slab_3_Index);
    }

    private bool CanTurn() => !m_IsSuccess && UseItem.Try(Spanner, consume: false, eSE_InGame.eSE_S15_22_s25);

    private static int Turn(Transform? slab, int index)
    {
        var next = (index + 1) % Positions;
        Place(slab, next);
        return next;
    }

    private static void Place(Transform? slab, int index)
    {
        if (slab is null)
        {
            return;
        }

        slab.LocalRotation = index * DegreesPerTurn;
        if (slab.Object.GetComponent<WidgetSprite>() is { } picture)
        {
            picture.CaptionSource = NotchCaptions[index];
        }
    }
}
