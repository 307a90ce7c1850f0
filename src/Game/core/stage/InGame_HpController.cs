using System.Collections;
using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The lives of the running stage: as many as the player's maximum hit points at the start. It shows them as a number,
/// a heart and a life bar that drains in one second whatever the loss, pulses the bar at the last life and shows the
/// game-over screen when none is left. The bar moves one way at a time: a loss that arrives while it drains only moves
/// its goal, and a loss while the game-over screen is up (the count below 0) leaves the bar empty and ends. A raise of
/// the maximum bought in the stage's shop adds its lives to the running stage, so that the bar, its drain speed and a
/// clear with every life left keep counting against the same maximum.
/// </summary>
public sealed class InGame_HpController : Behaviour
{
    public const string HeartNormal = "ani_1_1";
    public const string HeartLastLife = "ani_1_2";

    /// <summary>The popup whose looping sounds stop during a game over.</summary>
    public const string LoopingSoundPopup = "Room1_Popup_1";

    /// <summary>How long the bar takes to drain a loss of any size.</summary>
    public const float DrainSeconds = 1f;

    public SkeletonAnimation? m_SkeletalHeart;

    /// <summary>The number of lives.</summary>
    public Label? m_Life;

    /// <summary>The life bar: its fill shows lives / maximum hit points.</summary>
    public WidgetSprite? m_LifeBar;

    /// <summary>The game-over screen's object, which carries <see cref="InGame_GameOver"/>.</summary>
    public SceneObject? m_InGame_GameOver;

    /// <summary>The lives left.</summary>
    public int m_LifeCount = UserData.DefaultHp;

    /// <summary>Where the last-life pulse stands between white (0) and black (1).</summary>
    public float m_ColorTime;

    /// <summary>The size of the last loss, which sets the drain speed.</summary>
    public float m_Damage = 1f;

    /// <summary>The maximum hit points the lives are counted against.</summary>
    private int _maxLives = UserData.DefaultHp;

    private float _fill = 1f;
    private bool _pulse;
    private bool _pulseFalling;

    /// <summary>The bar's one motion, a drain or a refill, or null while it stands.</summary>
    private Routine? _barMotion;
    private bool _draining;

    public static InGame_HpController? GetInstance() => SceneInstance<InGame_HpController>.Get();

    public int Get_LifeCount() => m_LifeCount;

    /// <summary>Takes lives; the number shows at once and the bar drains to it.</summary>
    public void Damage(int _damage)
    {
        if (_damage < 1)
        {
            Log.Warning($"A damage of {_damage} lives takes none.");
            return;
        }

        m_Damage = _damage;
        m_LifeCount -= _damage;
        ShowCount();
        if (!_draining)
        {
            StopRoutine(_barMotion);
            _draining = true;
            _barMotion = StartRoutine(Drain());
        }
    }

    /// <summary>The continue: every life back, the bar refilling and the popup's looping sounds on again.</summary>
    public void Life_Reset()
    {
        m_LifeCount = MaxLives();
        ShowCount();
        m_SkeletalHeart?.SetAnimation(HeartNormal, true);
        StopRoutine(_barMotion);
        _draining = false;
        _barMotion = StartRoutine(Refill());
        SceneObject.Find(LoopingSoundPopup)?.SendMessage("GameOver_SoundOn");
    }

    protected override void Awake() => SceneInstance<InGame_HpController>.Register(this);

    protected override void Start()
    {
        _maxLives = MaxLives();
        m_LifeCount = _maxLives;
        UserData.RegisterHpCountHandler(AddRaisedLives, false);
        m_SkeletalHeart?.SetAnimation(HeartNormal, true);
        ShowCount();
        SetFill(1f);
    }

    protected override void Update()
    {
        if (!_pulse)
        {
            return;
        }

        var step = Time.DeltaTime;
        m_ColorTime = _pulseFalling ? m_ColorTime - step : m_ColorTime + step;
        if (m_ColorTime >= 1f)
        {
            m_ColorTime = 1f;
            _pulseFalling = true;
        }
        else if (m_ColorTime <= 0f)
        {
            m_ColorTime = 0f;
            _pulseFalling = false;
        }

        SetColor(Color.Lerp(Color.White, Color.Black, m_ColorTime));
    }

    protected override void OnDestroy() => SceneInstance<InGame_HpController>.Release(this);

    /// <summary>
    /// The hit-point handler: a raise of the maximum adds as many lives and the bar rises to the new share. During a
    /// game over nothing is added, since the continue refills to the new maximum.
    /// </summary>
    private void AddRaisedLives()
    {
        var raise = MaxLives() - _maxLives;
        _maxLives = MaxLives();
        if (raise <= 0 || m_LifeCount <= 0)
        {
            return;
        }

        var lastLife = m_LifeCount == 1;
        m_LifeCount += raise;
        ShowCount();
        if (lastLife)
        {
            m_SkeletalHeart?.SetAnimation(HeartNormal, true);
        }

        if (!_draining)
        {
            StopRoutine(_barMotion);
            _barMotion = StartRoutine(Refill());
        }
    }

    private IEnumerator Drain()
    {
        while (true)
        {
            yield return null;
            var goal = Goal();
            var fill = _fill - (Time.DeltaTime * m_Damage / MaxLives());
            if (fill <= goal)
            {
                SetFill(goal);
                break;
            }

            SetFill(fill);
        }

        _barMotion = null;
        _draining = false;
        Drained();
    }

    private IEnumerator Refill()
    {
        while (true)
        {
            yield return null;
            var goal = Goal();
            var fill = _fill + (2f * Time.DeltaTime / MaxLives());
            if (fill >= goal)
            {
                SetFill(goal);
                break;
            }

            SetFill(fill);
        }

        _barMotion = null;
        StopPulse();
    }

    /// <summary>The bar shows the loss: the last life warns, none left is a game over, below none nothing more happens.</summary>
    private void Drained()
    {
        switch (m_LifeCount)
        {
            case 1:
                m_SkeletalHeart?.SetAnimation(HeartLastLife, true);
                _pulse = true;
                break;
            case 0:
                GameOver();
                break;
            case > 1:
                StopPulse();
                break;
        }
    }

    private void GameOver()
    {
        SceneObject.Find(LoopingSoundPopup)?.SendMessage("GameOver_SoundOff");
        if (m_InGame_GameOver is null)
        {
            Log.Error("The lives ran out, but the in-game scene has no game-over screen.");
        }
        else
        {
            m_InGame_GameOver.SetActive(true);
        }

        Common.Shared.Add_Achivement_5();
        Common.Shared.Add_Achivement_6();
    }

    private void StopPulse()
    {
        _pulse = false;
        _pulseFalling = false;
        m_ColorTime = 0f;
        SetColor(Color.White);
    }

    /// <summary>The lives of a full bar; a stage always has at least one, so the bar's share is always defined.</summary>
    private static int MaxLives() => Math.Max(1, UserData.hp);

    private float Goal() => (float)Math.Max(0, m_LifeCount) / MaxLives();

    private void ShowCount()
    {
        if (m_Life is not null)
        {
            m_Life.Text = Math.Max(0, m_LifeCount).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void SetFill(float fill)
    {
        _fill = fill;
        if (m_LifeBar is not null)
        {
            m_LifeBar.FillAmount = fill;
        }
    }

    private void SetColor(Color color)
    {
        if (m_LifeBar is not null)
        {
            m_LifeBar.Color = color;
        }
    }
}
