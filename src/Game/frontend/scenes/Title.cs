using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The title: loads the run's stage list and the player's data, starts the menu music, fades in, pulses the
/// tap-to-start picture, and on a tap opens the door, zooms in, fades to black and goes on to the chapters.
/// </summary>
public sealed class Title : Behaviour
{
    public const string DoorAnimation = "ani_2";

    public const float SoundDelay = 0.5f;

    public const float PicturesFadeSeconds = 1f;

    public const double DoorSeconds = 1.6;

    /// <summary>The zoom and the fade to black run while a countdown falls at twice the frame time from 0 to this.</summary>
    public const float ZoomEnd = -2f;

    public static readonly Color Opaque = Color.White;

    public static readonly Color Transparent = Color.White.WithAlpha(0f);

    public Widget? m_Black;

    public Camera? m_MainCamera;

    public Widget? m_TapToStart;

    public SkeletonAnimation? m_Skeletal_Door;

    public Widget? m_Copy;

    public Widget? m_Logo;

    /// <summary>Maps a pulse's progress (0 to 1) to how far the picture has faded.</summary>
    public AnimationCurve? m_AnimationCurve;

    public float m_ErrorTime = 2f;

    public float m_ErrorTimer;

    /// <summary>From the end of the fade-in to the tap that starts the game.</summary>
    public bool IsTakingTaps { get; private set; }

    /// <summary>The tap area of the screen: the start of the game.</summary>
    public void Set_Door()
    {
        if (Common.Shared.m_isPopupAni)
        {
            return;
        }

        IsTakingTaps = false;
        StopAllRoutines();
        StartRoutine(nameof(TapToStart_Touch_Loop));
        Invoke(nameof(PlaySound), SoundDelay);
    }

    public void PlaySound() => SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_TapToStart_s232);

    protected override void Awake() => AndroidButton_Manager.GetInstance()?.SetSceneState(eSceneType.eTitle);

    protected override void Start()
    {
        var common = Common.Shared;
        if (common.m_StageDataList.Count == 0)
        {
            common.Load_StageDataList();
        }

        UserData.LoadData();
        SoundManager.GetInstance()?.Play_MainMenu_BGM();
        StartRoutine(nameof(StartBlack_Loop));
    }

    protected override void OnDestroy() => StopAllRoutines();

    private IEnumerator StartBlack_Loop()
    {
        var fade = MenuFade.FromBlack(m_Black, Time, holdLock: true);
        while (fade.MoveNext())
        {
            yield return fade.Current;
        }

        StartRoutine(nameof(TapToStart_Loop));
    }

    private IEnumerator TapToStart_Loop()
    {
        IsTakingTaps = true;
        while (true)
        {
            var fading = m_AnimationCurve?.Evaluate(m_ErrorTimer / m_ErrorTime) ?? 0f;
            SetColor(m_TapToStart, Color.Lerp(Opaque, Transparent, fading));
            m_ErrorTimer += Time.DeltaTime;
            if (m_ErrorTimer > m_ErrorTime)
            {
                m_ErrorTimer = 0f;
            }

            yield return null;
        }
    }

    private IEnumerator TapToStart_Touch_Loop()
    {
        // The lock stays set until the chapters load.
        var common = Common.Shared;
        common.m_isPopupAni = true;
        SetPictures(Opaque);
        var timer = 0f;
        yield return null;

        while (true)
        {
            SetPictures(Color.Lerp(Opaque, Transparent, Math.Clamp(timer / PicturesFadeSeconds, 0f, 1f)));
            timer += Time.DeltaTime;
            if (timer > PicturesFadeSeconds)
            {
                break;
            }

            yield return null;
        }

        SetPictures(Transparent);
        m_Skeletal_Door?.SetAnimation(DoorAnimation, loop: false);
        yield return Wait.RealSeconds(DoorSeconds);

        var countdown = 0f;
        var fadeTimer = 0f;
        while (true)
        {
            var dt = Time.DeltaTime;
            if (m_MainCamera is not null)
            {
                m_MainCamera.OrthographicSize -= 2f * dt;
            }

            SetColor(m_Black, Color.Lerp(MenuFade.Transparent, MenuFade.Opaque, Math.Clamp(fadeTimer, 0f, 1f)));
            fadeTimer += dt;
            countdown -= 2f * dt;
            if (countdown < ZoomEnd)
            {
                break;
            }

            yield return null;
        }

        common.m_isPopupAni = false;
        Loop.Scenes.Load(MenuScenes.Chapter);
    }

    private void SetPictures(Color color)
    {
        SetColor(m_TapToStart, color);
        SetColor(m_Copy, color);
        SetColor(m_Logo, color);
    }

    private static void SetColor(Widget? widget, Color color)
    {
        if (widget is not null)
        {
            widget.Color = color;
        }
    }
}
