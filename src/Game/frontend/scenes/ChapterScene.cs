/*
 * Registers Populate under the chapter scene's name; Populate builds the objects and hands the
 * cards, cover, popup and more-games page to one Select_Chapter, which drives them afterwards. The
 * controller's object comes before the interface parts, since they take it as parent or press
 * target. Presses are wired by method name, so the handlers named here must stay methods of
 * Select_Chapter.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The chapter scene: the carousel of the two chapter cards and the more-games card on a swipe area, the black cover,
/// and the shop's question popup, which asks whether to quit.
/// </summary>
public static class ChapterScene
{
    public const string Chapter1CardName = "Chapter_1";

    public const string Chapter2CardName = "Chapter_2";

    public const string MoreGameCardName = "MoreGame";

    public const string SwipeAreaName = "SwipeArea";

    public const float MainCameraSize = 5f;

    public static void Register(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        loop.Scenes.Register(MenuScenes.Chapter, Populate);
    }

    private static void Populate(Scene scene)
    {
        SurvivingManagers.AddTo(scene);
        var mainCamera = Build.Camera("Main Camera", Layers.Default, MainCameraSize, depth: 0);
        scene.Add(mainCamera.Object);
        var (width, height) = MenuScenes.ScreenFilling(MainCameraSize);
        scene.Add(Build.Object("Chapter_BG").Sprite("chapter_bg", width, height).Object);
        scene.Add(Build.InterfaceCamera().Object);

        // The back key finds the controller by this object's name.
        var controllerObject = Build.UiObject(AndroidButton_Manager.ChapterScreenObjectName).Add<Select_Chapter>(out var chapter).Object;
        scene.Add(controllerObject);
        chapter.m_MainCamera = mainCamera;

        // Press and release are wired apart because the swipe is measured between them: with
        // chapter 1 centred, a release farther left and over 50 pixels away scrolls to chapter 2.
        Build.UiObject(SwipeAreaName, controllerObject).Fill(Color.Clear, PopupKit.CoverWidth, PopupKit.CoverHeight)
            .Button().OnPress(chapter, nameof(Select_Chapter.Button_Press)).OnRelease(chapter, nameof(Select_Chapter.Button_Release));

        var cards = Build.UiObject("Cards", controllerObject).Object;
        chapter.m_Chapter_1 = Card(Chapter1CardName, cards, "chapter_1_card", chapter, nameof(Select_Chapter.Set_Chapter_1_Select), 1).Transform;
        // The child is found by the name Card gives it; if the two names differ, the marker is
        // skipped without an error.
        chapter.m_Chapter_1.Object.FindChild("Picture")?.AddComponent<Chapter_1_BG>();
        chapter.m_Chapter_2 = Card(Chapter2CardName, cards, "chapter_2_card", chapter, nameof(Select_Chapter.Set_Chapter_2_Select), 2).Transform;
        chapter.m_Chapter_2.Object.FindChild("Picture")?.AddComponent<Chapter_2_BG>();
        chapter.m_MoreGame = Card(MoreGameCardName, cards, "moregame_card", chapter, nameof(Select_Chapter.Show_MoreGame)).Transform;

        var moreGame = TorvaneMoregame.MoreGameContent.Create(controllerObject);
        // Show_MoreGame activates this parent as well as the page, and only logs a warning when
        // either is null.
        chapter.m_Manager = moreGame.Object.Parent;
        chapter.m_MoreGame_UI = moreGame.Object;
        chapter.m_MoreGame_Touch_Collider = moreGame.m_TouchBlocker;

        var shop = ShopContent.Create(controllerObject);
        chapter.m_ShopAskPopupController = shop.m_ShopAskPopupController;
        // Starts opaque for the controller's opening fade, which also holds the input lock;
        // choosing a chapter darkens the same cover again.
        chapter.m_Black = Build.Panel("Black", controllerObject, depth: 100).Fill(MenuFade.Opaque, PopupKit.CoverWidth, PopupKit.CoverHeight).Get<Widget>();
        // Must follow the card assignments, because placing a null card does nothing.
        PlaceCards(chapter);
    }

    /// <summary>A card in front of the swipe area; its place in the layout gives its drawing order.</summary>
    private static SceneObject Card(string name, SceneObject cards, string picture, Select_Chapter chapter, string method, int number = 0)
    {
        var card = Build.Panel(name, cards, 1).Object;
        var face = Build.Widget("Picture", card, picture, 300, 420, depth: 1).Button((chapter, method));
        // Number 0, the default used by the more-games card, leaves the picture without a chapter
        // caption.
        if (number > 0)
        {
            face.Words(eScreenText.eScreen_Chapter, number);
        }

        return card;
    }

    private static void PlaceCards(Select_Chapter chapter)
    {
        Place(chapter.m_Chapter_1, Select_Chapter.Chapter1Layout[0]);
        Place(chapter.m_Chapter_2, Select_Chapter.Chapter1Layout[1]);
        Place(chapter.m_MoreGame, Select_Chapter.Chapter1Layout[2]);
    }

    /// <summary>
    /// With both ends equal and t at 1 the card lands exactly on its place: chapter 2 gets (284,
    /// 43), scale 0.9 and depth 2, replacing the panel depth of 1 from Card.
    /// </summary>
    private static void Place(Transform? card, CardPlace place) => Select_Chapter.Place(card, place, place, 1f);
}
