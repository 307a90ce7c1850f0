/*
 * Handles the box's two separate puzzles: spraying the paper and setting the digit wheels. Start
 * resets the wheels, Touch_NumPad turns one, and SolutionCheck compares the whole entry only when
 * the lock button is pressed. A match sets m_IsSuccess, which stops the wheels and the lock button
 * but not the sprayer.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>
/// The box: the sprayer brings out the code on its paper; five digit wheels and the lock button open it on "19528".
/// Once open, the lock button is silent and the wheels take no turns.
/// </summary>
public sealed class S20_Popup_9 : StagePopup
{
    public const string m_Solution = "19528";

    public SceneObject? m_Cover;
    public SceneObject? m_Paper_1;
    public SceneObject? m_Paper_2;
    public SceneObject? m_Item;
    public readonly List<Sprite> m_NumImageList = new(10);
    public readonly List<WidgetSprite> m_NumList = new(5);
    public string m_SolutionString = string.Empty;

    private DigitWheels? _wheels;

    public IReadOnlyList<int> m_NumCountList => Wheels.Values;

    private DigitWheels Wheels => _wheels ??= new DigitWheels(m_NumList, m_NumImageList);

    public void Use_Item()
    {
        // The blank paper's visibility is the only record of this step: once it is hidden, a tap
        // stops before UseItem.Try. The sprayer is not consumed.
        if (m_Paper_1 is not { ActiveSelf: true } || !UseItem.Try(S20_Popup_5.Sprayer, consume: false, eSE_InGame.eSE_S20_18_s71, UsedItemPicture.None))
        {
            return;
        }

        m_Paper_1.SetActive(false);
        m_Paper_2?.SetActive(true);
        Report(0);
    }

    public void Touch_NumPad_1() => Touch_NumPad(0);

    public void Touch_NumPad_2() => Touch_NumPad(1);

    public void Touch_NumPad_3() => Touch_NumPad(2);

    public void Touch_NumPad_4() => Touch_NumPad(3);

    public void Touch_NumPad_5() => Touch_NumPad(4);

    public void Touch_NumPad(int i)
    {
        if (m_IsSuccess)
        {
            return;
        }

        Play(eSE_InGame.eSE_S20_28_s13);
        Wheels.Tap(i);
    }

    public void SolutionCheck()
    {
        if (m_IsSuccess)
        {
            return;
        }

        // The entry is stored before the test, so a wrong one is kept too; the wheels stay as set,
        // and the player can correct a single digit.
        m_SolutionString = Wheels.Entry;
        if (m_SolutionString != m_Solution)
        {
            Play(eSE_InGame.eSE_S20_30_s69);
            return;
        }

        Play(eSE_InGame.eSE_S20_29_s48);
        m_Cover?.SetActive(false);
        m_Item?.SetActive(true);
        m_IsSuccess = true;
        Report(1);
    }

    protected override void Start() => Wheels.Reset();
}
