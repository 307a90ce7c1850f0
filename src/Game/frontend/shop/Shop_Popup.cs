using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The shop popup. It writes its texts in the display language whenever that changed since it last wrote them, and
/// shows the banner while it is open. In a stage, where no stamina widget runs, it shows the coins and the stamina
/// itself and runs the refill clock while it is open.
/// </summary>
public sealed class Shop_Popup : UI_Popup_Base
{
    private const float GaugePerPoint = 0.01f;

    public Label? m_Text_Coin;

    /// <summary>The stamina followed by "/100".</summary>
    public Label? m_Text_Stamina;

    /// <summary>"mm:ss" to the next stamina point, or "MAX".</summary>
    public Label? m_Text_Time;

    public WidgetSprite? m_Gage;

    public Label? m_Title;

    public Label? m_Hp_Title;

    public Label? m_Hp_Text;

    public Label? m_Hp_Button_Text;

    /// <summary>The language the texts were last written in; none before the first opening, so every language writes them then.</summary>
    public Language? m_language;

    /// <summary>The due moment of the next stamina point in whole seconds, 0 while none is due.</summary>
    public long m_Time;

    private StaminaClockRoutine? _clock;
    private bool _inGame;
    private bool _started;

    /// <summary>The coin change handler, in a stage.</summary>
    public void Set_Coin()
    {
        if (m_Text_Coin is not null)
        {
            m_Text_Coin.Text = UserData.coin.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The stamina change handler, in a stage: redraws the display and starts the clock when stamina fell below 100.</summary>
    public void Set_Stamina()
    {
        var stamina = UserData.stamina;
        if (m_Gage is not null)
        {
            m_Gage.FillAmount = stamina <= UserData.StaminaCap ? stamina * GaugePerPoint : 1f;
        }

        if (m_Text_Stamina is not null)
        {
            m_Text_Stamina.Text = stamina.ToString(CultureInfo.InvariantCulture) + "/100";
        }

        Show(stamina >= UserData.StaminaCap ? StaminaCountdown.Full : StaminaClock.StartCounting());
    }

    /// <summary>The banner shows whether or not the popup has an animator; the base step hides it again.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_language != UserData.language)
        {
            SetTexts();
        }

        if (_started && _inGame)
        {
            RestartClock();
        }

        AdsManager.GetInstance()?.ShowBanner();
    }

    protected override void Awake()
    {
        base.Awake();
        _clock = StaminaClockRoutine.On(Object, Show);
    }

    protected override void Start()
    {
        base.Start();
        _started = true;
        _inGame = AndroidButton_Manager.GetInstance()?.GetSceneState() == eSceneType.eInGame;
        if (!_inGame)
        {
            return;
        }

        UserData.RegisterCoinCountHandler(Set_Coin, false);
        UserData.RegisterStaminaCountHandler(Set_Stamina, false);
        Set_Coin();
        RestartClock();
    }

    private void SetTexts()
    {
        var texts = XmlManager.instance;
        SetText(m_Title, texts.LoadAskPopupDataByIndex(eTextData.eShop_Title));
        SetText(m_Hp_Title, texts.LoadAskPopupDataByIndex(eTextData.eShop_Hp_Title));
        SetText(m_Hp_Text, texts.LoadAskPopupDataByIndex(eTextData.eShop_Hp_Text));
        SetText(m_Hp_Button_Text, texts.LoadAskPopupDataByIndex(eTextData.eShop_Hp_Button_Text));
        m_language = UserData.language;
    }

    /// <summary>Grants what came due while the popup was closed, then steps the clock once a second of real time.</summary>
    private void RestartClock()
    {
        Set_Stamina();
        _clock?.Restart();
    }

    private void Show(StaminaCountdown countdown)
    {
        switch (countdown.State)
        {
            case StaminaClockState.Counting:
                m_Time = countdown.DueSeconds;
                SetText(m_Text_Time, StaminaClock.TimeText(countdown.SecondsLeft));
                break;
            case StaminaClockState.Full:
                m_Time = 0;
                SetText(m_Text_Time, StaminaClock.MaxText);
                break;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
