using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S17;

/// <summary>
/// The eight dishes in the cupboard door: each tap turns one a quarter clockwise, and the door opens once every dish
/// has made its number of quarter turns. Solved, the dishes turn no more.
/// </summary>
public sealed class S17_Popup_7 : StagePopup
{
    public const int QuarterTurns = 4;
    public const float DegreesPerTurn = -90f;

    public static readonly int[] m_Solution = [3, 1, 2, 2, 3, 0, 1, 3];

    public readonly List<Transform> m_DishList = new(8);

    private DialRow? _dishes;

    /// <summary>The quarter turns each dish has made, modulo 4.</summary>
    public IReadOnlyList<int> m_SolutionCheck => Dishes.Values;

    private DialRow Dishes => _dishes ??= DialRow.WithRotation(m_DishList, QuarterTurns, DegreesPerTurn);

    public void Touch_Dish_1() => Touch_Dish(0);

    public void Touch_Dish_2() => Touch_Dish(1);

    public void Touch_Dish_3() => Touch_Dish(2);

    public void Touch_Dish_4() => Touch_Dish(3);

    public void Touch_Dish_5() => Touch_Dish(4);

    public void Touch_Dish_6() => Touch_Dish(5);

    public void Touch_Dish_7() => Touch_Dish(6);

    public void Touch_Dish_8() => Touch_Dish(7);

    public void Touch_Dish(int dish)
    {
        if (m_IsSuccess)
        {
            return;
        }

        Play(eSE_InGame.eSE_S17_31_s57);
        Dishes.Turn(dish);
        SolutionCheck();
    }

    public void SolutionCheck()
    {
        if (m_IsSuccess || !Dishes.Matches(m_Solution))
        {
            return;
        }

        Play(eSE_InGame.eSE_S17_32_s6);
        m_IsSuccess = true;
        Report(0);
    }

    protected override void Awake()
    {
        base.Awake();
        _ = Dishes;
    }
}
