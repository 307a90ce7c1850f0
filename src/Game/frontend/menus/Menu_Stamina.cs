using System.Collections;
using System.Globalization;
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The stamina widget of the menu scenes and the shop: the stamina out of 100, its gauge, the time to the next point
/// or "MAX", and a spend shown as a minus label that rises and fades while the gauge drains. While it is shown it runs
/// the refill clock (<see cref="StaminaClockRoutine"/>).
/// </summary>
public sealed class Menu_Stamina : Behaviour
{
    public const float Width = 260;
    public const float Height = 64;

    private const float BarX = 19f;
    private const float MinusX = 19f;
    private const float MinusStartY = -0.9f;
    private const float MinusEndY = 27f;
    private const float GaugePerPoint = 0.01f;

    private static readonly Color MinusColor = new(1, 0, 0, 1);

    public Sprite? m_Sprite_Icon_Pop;
    public Sprite? m_Sprite_Icon_Push;
    public Sprite? m_Sprite_PlusIcon_Pop;
    public Sprite? m_Sprite_PlusIcon_Push;

    public WidgetSprite? m_IconImage;
    public WidgetSprite? m_PlusIconImage;

    /// <summary>The stamina followed by "/100".</summary>
    public Label? m_Text_Count;

    /// <summary>"mm:ss" to the next point, or "MAX".</summary>
    public Label? m_Text_Time;

    public WidgetSprite? m_Gage;

    /// <summary>Copies in the shop popup of the same scene; when set, every change of the three above is copied.</summary>
    public Label? m_Shop_Text_Count;
    public Label? m_Shop_Text_Time;
    public WidgetSprite? m_Shop_Gage;

    /// <summary>Shows the amount spent.</summary>
    public Label? m_MinusCount;

    /// <summary>The due moment of the next point in whole seconds, 0 while none is due.</summary>
    public long m_Time;

    /// <summary>Position of the spend animation, 0 to 1; 1 while none plays.</summary>
    public float m_MinusCountTime = 1f;

    /// <summary>Gauge values (0 to 100) at the start and the end of the spend animation.</summary>
    public int m_StaminaAni_Max;
    public int m_StaminaAni_Cur;

    private StaminaClockRoutine? _clock;
    private Routine? _minusLoop;
    private bool _started;

    /// <summary>
    /// Builds the widget at (x, y) in interface pixels under the parent, or detached as a template's root: a frame,
    /// the icon, the gauge with the count over it, the time below, the plus icon and the hidden minus label. The whole
    /// widget is one button; the scene adds the click binding that opens its shop to the root's <see cref="Button"/>.
    /// </summary>
    public static Menu_Stamina Create(SceneObject? parent, float x = 0, float y = 0, int depth = 0)
    {
        var root = Build.UiObject(nameof(Menu_Stamina)).At(x, y).Box(Width, Height).Add<Menu_Stamina>(out var widget);
        root.Add<Button>(out _)
            .OnPress(widget, nameof(Button_Push))
            .OnRelease(widget, nameof(Button_Pop))
            .OnClick(widget, nameof(Button_Sound));

        widget.m_Sprite_Icon_Pop = new Sprite("Stamina_Icon_Pop", 64, 64);
        widget.m_Sprite_Icon_Push = new Sprite("Stamina_Icon_Push", 64, 64);
        widget.m_Sprite_PlusIcon_Pop = new Sprite("Stamina_Plus_Pop", 40, 40);
        widget.m_Sprite_PlusIcon_Push = new Sprite("Stamina_Plus_Push", 40, 40);

        Build.Widget("Back", root, "Stamina_Back", Width, Height, depth);
        widget.m_IconImage = Build.Widget("Icon", root, widget.m_Sprite_Icon_Pop, depth + 2).At(-105, 0).Get<WidgetSprite>();
        Build.Widget("Gage_Back", root, "Stamina_Gage_Back", 150, 26, depth + 1).At(BarX, 8);
        widget.m_Gage = Build.Widget("Gage", root, "Stamina_Gage", 146, 22, depth + 2).At(BarX, 8).Get<WidgetSprite>();
        widget.m_Text_Count = Build.Label("Count", root, "100/100", 20, 146, 26, depth + 3).At(BarX, 8).Get<Label>();
        widget.m_Text_Time = Build.Label("Time", root, StaminaClock.MaxText, 18, 146, 22, depth + 3).At(BarX, -17).Get<Label>();
        widget.m_PlusIconImage = Build.Widget("PlusIcon", root, widget.m_Sprite_PlusIcon_Pop, depth + 2).At(108, 0).Get<WidgetSprite>();
        widget.m_MinusCount = Build.Label("MinusCount", root, "-10", 22, 80, 28, depth + 4)
            .At(MinusX, MinusStartY).Tint(MinusColor).Inactive().Get<Label>();

        if (parent is not null)
        {
            root.Object.SetParent(parent, keepWorld: false);
        }

        return widget;
    }

    /// <summary>The stamina change handler: redraws the widget and starts the clock when stamina fell below 100.</summary>
    public void Set_Stamina()
    {
        var stamina = UserData.stamina;
        SetGauge(stamina <= UserData.StaminaCap ? stamina * GaugePerPoint : 1f);
        SetCount(stamina.ToString(CultureInfo.InvariantCulture) + "/100");
        if (stamina >= UserData.StaminaCap)
        {
            Show(StaminaCountdown.Full);
            return;
        }

        Show(StaminaClock.StartCounting());
    }

    /// <summary>Spends the amount, unchecked (the callers test the balance), and plays the spend animation from its start.</summary>
    public void Set_Use_Stamina(int _useStamina)
    {
        m_StaminaAni_Max = Math.Min(UserData.stamina, UserData.StaminaCap);
        UserData.stamina -= _useStamina;
        if (m_MinusCount is not null)
        {
            m_MinusCount.Text = (-_useStamina).ToString(CultureInfo.InvariantCulture);
        }

        m_StaminaAni_Cur = Math.Min(UserData.stamina, UserData.StaminaCap);
        StopRoutine(_minusLoop);
        _minusLoop = StartRoutine(StaminaMinusLoop());
    }

    public void Button_Push() => SetIcons(m_Sprite_Icon_Push, m_Sprite_PlusIcon_Push);

    public void Button_Pop() => SetIcons(m_Sprite_Icon_Pop, m_Sprite_PlusIcon_Pop);

    public void Button_Sound() => SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);

    protected override void Awake() => _clock = StaminaClockRoutine.On(Object, Show);

    protected override void Start()
    {
        if (m_Text_Count is null || m_Text_Time is null || m_Gage is null || m_MinusCount is null)
        {
            Log.Error($"Menu_Stamina on '{Object.Path}' lacks its count label, time label, gauge or minus label; it shows what it has.");
        }

        // Other displays of the stamina (the shop's, a second widget) keep their handlers.
        UserData.RegisterStaminaCountHandler(Set_Stamina, false);
        _started = true;
        Begin();
    }

    /// <summary>Shown again: points may have come due while its clock stood still.</summary>
    protected override void OnEnable()
    {
        if (_started)
        {
            Begin();
        }
    }

    /// <summary>A spend cut short by hiding the widget ends in its final state rather than half faded.</summary>
    protected override void OnDisable()
    {
        if (m_MinusCountTime < 1f)
        {
            m_MinusCountTime = 1f;
            ShowMinusAt(1f);
        }
    }

    private void Begin()
    {
        Set_Stamina();
        _clock?.Restart();
    }

    /// <summary>Over one second of game time the minus label rises and fades and the gauge drains to the new stamina.</summary>
    private IEnumerator StaminaMinusLoop()
    {
        m_MinusCount?.Object.SetActive(true);
        m_MinusCountTime = 0f;
        ShowMinusAt(0f);
        while (m_MinusCountTime < 1f)
        {
            yield return null;
            m_MinusCountTime = Math.Min(m_MinusCountTime + Time.DeltaTime, 1f);
            ShowMinusAt(m_MinusCountTime);
        }
    }

    private void ShowMinusAt(float position)
    {
        if (m_MinusCount is { } label)
        {
            var at = label.Transform.LocalPosition;
            label.Transform.LocalPosition = new Vector3(MinusX, MinusStartY + ((MinusEndY - MinusStartY) * position), at.Z);
            label.Color = MinusColor.WithAlpha(1f - position);
        }

        var from = m_StaminaAni_Max * GaugePerPoint;
        var to = m_StaminaAni_Cur * GaugePerPoint;
        SetGauge(from + ((to - from) * position));
    }

    private void Show(StaminaCountdown countdown)
    {
        switch (countdown.State)
        {
            case StaminaClockState.Counting:
                m_Time = countdown.DueSeconds;
                SetTime(StaminaClock.TimeText(countdown.SecondsLeft));
                break;
            case StaminaClockState.Full:
                m_Time = 0;
                SetTime(StaminaClock.MaxText);
                break;
        }
    }

    private void SetIcons(Sprite? icon, Sprite? plusIcon)
    {
        if (m_IconImage is not null)
        {
            m_IconImage.Sprite = icon;
        }

        if (m_PlusIconImage is not null)
        {
            m_PlusIconImage.Sprite = plusIcon;
        }
    }

    private void SetCount(string text) => SetText(m_Text_Count, m_Shop_Text_Count, text);

    private void SetTime(string text) => SetText(m_Text_Time, m_Shop_Text_Time, text);

    private void SetGauge(float fill)
    {
        if (m_Gage is not null)
        {
            m_Gage.FillAmount = fill;
        }

        if (m_Shop_Gage is not null)
        {
            m_Shop_Gage.FillAmount = fill;
        }
    }

    private static void SetText(Label? label, Label? shopCopy, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }

        if (shopCopy is not null)
        {
            shopCopy.Text = text;
        }
    }
}
