using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S07;

/// <summary>
/// The safe in room 4: four dials of twelve symbols and a try button. Set to 6, 2, 4, 8 the cover opens on what the
/// safe holds; once open, further tries only click. The dials turn at any time.
/// </summary>
public sealed class S7_Popup_5 : StagePopup
{
    public const int Symbols = 12;

    public static readonly IReadOnlyList<int> Answer = [6, 2, 4, 8];

    public SceneObject? m_Cover;

    public SceneObject? m_CoverOn;

    /// <summary>The symbols, symbol v at entry v.</summary>
    public readonly List<Sprite> m_NumSpriteList = new(Symbols);

    /// <summary>The four dials.</summary>
    public readonly List<WidgetSprite> m_NumList = new(4);

    /// <summary>The symbol each dial shows, 0 to 11; the scene gives the starting values, which the dials' pictures show.</summary>
    public readonly List<int> m_SolutionNumList = new(4);

    private DialRow? _dials;

    public bool IsOpen => m_CoverOn is { ActiveSelf: true };

    public void Set_Button_1() => Turn(0);

    public void Set_Button_2() => Turn(1);

    public void Set_Button_3() => Turn(2);

    public void Set_Button_4() => Turn(3);

    public void SolutionCheck()
    {
        Play(eSE_InGame.eSE_S7_25_s15);
        if (IsOpen || _dials is null || !_dials.Matches(Answer))
        {
            return;
        }

        m_Cover?.SetActive(false);
        m_CoverOn?.SetActive(true);
        MarkStep(Stage07Steps.DialsOpened);
        Play(eSE_InGame.eSE_S7_26_s16);
    }

    protected override void Awake()
    {
        base.Awake();
        _dials = DialRow.WithPictures(m_NumList, m_NumSpriteList, m_SolutionNumList);
    }

    private void Turn(int dial)
    {
        Play(eSE_InGame.eSE_S7_24_s26);
        if (_dials is null)
        {
            return;
        }

        _dials.Turn(dial);
        m_SolutionNumList[dial] = _dials.Values[dial];
    }
}
