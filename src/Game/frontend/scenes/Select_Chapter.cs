using System.Collections;
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The chapter screen's carousel of the two chapters and the more-games card. A swipe or a tap on the side chapter
/// scrolls it; a tap on the centred chapter chooses it and goes on to the stage list. The back key asks whether to quit.
/// </summary>
public sealed class Select_Chapter : Behaviour
{
    /// <summary>A swipe shorter than this, in screen pixels, is no swipe.</summary>
    public const float SwipeDistance = 50f;

    /// <summary>How much faster than game time a scroll's timer runs: a scroll lasts two thirds of a second.</summary>
    public const float ScrollSpeed = 1.5f;

    public const float ZoomSpeed = 0.2f;

    /// <summary>The choice's zoom and fade run while a countdown falls at twice the frame time from 0 to this.</summary>
    public const float ChooseEnd = -2f;

    /// <summary>
    /// The cards' places, in the order chapter 1, chapter 2, more games, with chapter 1 centred: the centred card the
    /// largest and on top, the others smaller the farther they stand, and every card whole on the 1280-pixel screen.
    /// </summary>
    public static readonly CardPlace[] Chapter1Layout =
    [
        new(new Vector2(0f, 43f), 1f, 3),
        new(new Vector2(284f, 43f), 0.9f, 2),
        new(new Vector2(500f, 43f), 0.83f, 1),
    ];

    /// <summary>The cards' places with chapter 2 centred.</summary>
    public static readonly CardPlace[] Chapter2Layout =
    [
        new(new Vector2(-284f, 43f), 0.9f, 2),
        new(new Vector2(0f, 43f), 1f, 3),
        new(new Vector2(284f, 43f), 0.9f, 2),
    ];

    public Camera? m_MainCamera;

    public Widget? m_Black;

    public Transform? m_Chapter_1;

    public Transform? m_Chapter_2;

    public Transform? m_MoreGame;

    public ShopAskPopupController? m_ShopAskPopupController;

    public SceneObject? m_MoreGame_Touch_Collider;

    public SceneObject? m_Manager;

    public SceneObject? m_MoreGame_UI;

    /// <summary>The centred chapter, 1 or 2.</summary>
    public int m_Chapter_Index = 1;

    public Vector3 m_TouchBegan;

    public void Set_Chapter_1_Select() => SelectCard(1);

    public void Set_Chapter_2_Select() => SelectCard(2);

    public void Button_Press()
    {
        if (!Common.Shared.m_isPopupAni)
        {
            m_TouchBegan = PointerPosition();
        }
    }

    public void Button_Release()
    {
        if (Common.Shared.m_isPopupAni)
        {
            return;
        }

        var released = PointerPosition();
        string? scroll = null;
        if (m_Chapter_Index == 2 && released.X > m_TouchBegan.X)
        {
            scroll = nameof(Chapter_1_Loop);
        }
        else if (m_Chapter_Index == 1 && released.X < m_TouchBegan.X)
        {
            scroll = nameof(Chapter_2_Loop);
        }

        if (scroll is not null && Vector3.Distance(m_TouchBegan, released) > SwipeDistance)
        {
            StartRoutine(scroll);
        }
    }

    /// <summary>Opens the more-games page over the carousel.</summary>
    public void Show_MoreGame()
    {
        if (m_Manager is null || m_MoreGame_UI is null)
        {
            Log.Warning("The chapter screen has no more-games page to open.");
            return;
        }

        m_MoreGame_Touch_Collider?.SetActive(true);
        m_Manager.SetActive(true);
        m_MoreGame_UI.SetActive(true);
    }

    /// <summary>The back key with no popup open: whether to quit the game.</summary>
    public void Show_ExitPopup()
    {
        if (m_ShopAskPopupController is null)
        {
            Log.Error("The chapter screen has no question popup to ask whether to quit.");
            return;
        }

        m_ShopAskPopupController.Show_ExitPopup(Exit);
    }

    public void Exit() => Loop.Platform.Device.Quit();

    protected override void Awake() => AndroidButton_Manager.GetInstance()?.SetSceneState(eSceneType.eChapter);

    protected override void Start()
    {
        AdsManager.GetInstance()?.RequestRewardVideo();
        StartRoutine(nameof(StartBlack_Loop));
    }

    protected override void OnDestroy() => StopAllRoutines();

    private void SelectCard(int chapter)
    {
        if (Common.Shared.m_isPopupAni)
        {
            return;
        }

        if (m_Chapter_Index != chapter)
        {
            StartRoutine(chapter == 1 ? nameof(Chapter_1_Loop) : nameof(Chapter_2_Loop));
            return;
        }

        Common.Shared.m_SelectChapter = chapter;
        StartRoutine(nameof(Select_Chapter_Loop));
    }

    private IEnumerator StartBlack_Loop() => MenuFade.FromBlack(m_Black, Time, holdLock: true);

    private IEnumerator Chapter_1_Loop() => Scroll(Chapter2Layout, Chapter1Layout, 1);

    private IEnumerator Chapter_2_Loop() => Scroll(Chapter1Layout, Chapter2Layout, 2);

    /// <summary>Always from the other layout, wherever the cards stand.</summary>
    private IEnumerator Scroll(CardPlace[] from, CardPlace[] to, int chapter)
    {
        var common = Common.Shared;
        common.m_isPopupAni = true;
        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Big_Popup);
        var timer = 0f;
        yield return null;

        while (true)
        {
            PlaceCards(from, to, Math.Clamp(timer, 0f, 1f));
            timer += ScrollSpeed * Time.DeltaTime;
            if (timer > 1f)
            {
                break;
            }

            yield return null;
        }

        PlaceCards(from, to, 1f);
        m_Chapter_Index = chapter;
        common.m_isPopupAni = false;
    }

    private IEnumerator Select_Chapter_Loop()
    {
        var common = Common.Shared;
        common.m_isPopupAni = true;
        var sound = SoundManager.GetInstance();
        sound?.Play_Common_SE(eSE.eSE_Button);
        sound?.Play_Common_SE(eSE.eSE_ChapterStart_s231);
        var countdown = 0f;
        var fadeTimer = 0f;
        yield return null;

        while (true)
        {
            var dt = Time.DeltaTime;
            if (m_MainCamera is not null)
            {
                m_MainCamera.OrthographicSize -= ZoomSpeed * dt;
            }

            if (m_Black is not null)
            {
                m_Black.Color = Color.Lerp(MenuFade.Transparent, MenuFade.Opaque, Math.Clamp(fadeTimer, 0f, 1f));
            }

            countdown -= 2f * dt;
            fadeTimer += dt;
            if (countdown < ChooseEnd)
            {
                break;
            }

            yield return null;
        }

        common.m_isPopupAni = false;
        Loop.Scenes.Load(MenuScenes.StageSelect);
    }

    private void PlaceCards(CardPlace[] from, CardPlace[] to, float t)
    {
        Place(m_Chapter_1, from[0], to[0], t);
        Place(m_Chapter_2, from[1], to[1], t);
        Place(m_MoreGame, from[2], to[2], t);
    }

    /// <summary>A card on its way between two places; it takes the drawing order of the place it is nearer.</summary>
    public static void Place(Transform? card, CardPlace from, CardPlace to, float t)
    {
        if (card is null)
        {
            return;
        }

        var position = Vector2.Lerp(from.Position, to.Position, t);
        var scale = from.Scale + ((to.Scale - from.Scale) * t);
        card.LocalPosition = new Vector3(position, 0f);
        card.LocalScale = new Vector3(scale, scale, card.LocalScale.Z);
        if (card.Object.GetComponent<Panel>() is { } panel)
        {
            panel.Depth = t < 0.5f ? from.Depth : to.Depth;
        }
    }

    private Vector3 PointerPosition() => new(Loop.Input.Position, 0f);
}

/// <summary>Where a carousel card stands, how large it is drawn, and its drawing order (higher above).</summary>
public readonly record struct CardPlace(Vector2 Position, float Scale, int Depth);

/// <summary>Marks the background picture of chapter 1's card.</summary>
public sealed class Chapter_1_BG : Behaviour;

/// <summary>Marks the background picture of chapter 2's card.</summary>
public sealed class Chapter_2_BG : Behaviour;
