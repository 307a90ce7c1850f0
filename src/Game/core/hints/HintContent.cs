using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>What <see cref="HintContent"/> built, for the buttons that open the list and the skip question.</summary>
/// <param name="Controller">The hint rows' controller, on an object active from the start of the stage.</param>
/// <param name="List">The hint list popup.</param>
/// <param name="Ask">The question before paying for a hint or a puzzle skip.</param>
public sealed record HintParts(Hint_Controller Controller, UI_Popup_Base List, HintAskPopupController Ask);

/// <summary>
/// Builds the hint list of the in-game scene: the controller's object, the list popup with the coins and a scrolling
/// window for the rows, the row template, and the question popup shared by hints and the puzzle skip.
/// </summary>
public static class HintContent
{
    public const string ObjectName = "HintList";

    public const string ListPopupName = "HintListPopup";

    public const string AskPopupName = "HintAskPopup";

    public const string RowName = "HintRow";

    /// <summary>The list opens over the close-up popups and the top-right menu; its question over the list.</summary>
    public const int ListDepth = 20;

    public const int AskDepth = 25;

    private const float ListWidth = 1040;
    private const float ListHeight = 660;
    private const float WindowWidth = 900;
    /// <summary>The list's window ends above the advert banner, which shows with every popup.</summary>
    private const float WindowHeight = 480;
    private const float AskWidth = 720;
    private const float AskHeight = 440;

    public static readonly Template RowTemplate = new(RowName, BuildRow);

    public static HintParts Create(SceneObject parent)
    {
        var root = Build.UiObject(ObjectName, parent).Add<Hint_Controller>(out var controller).Object;
        var list = BuildList(root, controller);
        controller.m_HintAskPopupController = BuildAskPopup(root);
        controller.m_HintObject = RowTemplate;
        return new HintParts(controller, list, controller.m_HintAskPopupController);
    }

    private static UI_Popup_Base BuildList(SceneObject root, Hint_Controller controller)
    {
        var parts = PopupKit.Create<UI_Popup_Base>(ListPopupName, root, ListWidth, ListHeight, closeButton: false, depth: ListDepth);
        CloseButton(parts.Object, ListWidth, ListHeight, controller, nameof(Hint_Controller.Popup_Close));

        var content = parts.Content;
        Build.Widget("Title", content, "hint_title", 240, 60, 2).At(0, 295);
        Build.Widget("CoinIcon", content, "shop_coin_icon", 44, 44, 2).At(-450, 295);
        controller.m_Coin = Text("Coin", content, 28, 160, 44, TextAlignment.Left).At(-340, 295).Get<Label>();

        var window = Build.ScrollView("Rows", content, WindowWidth, WindowHeight, WindowWidth, WindowHeight, depth: ListDepth + 1)
            .At(0, -10);
        var scroll = window.Get<ScrollView>();
        controller.m_ScrollView = scroll;
        controller.m_UICenter = scroll.Content!.Transform;
        return parts.Popup;
    }

    private static SceneObject BuildRow()
    {
        var row = Build.Widget(RowName, null, "hint_row", 860, 180, 2).Add<Hint>(out var hint);
        row.Button((hint, nameof(Hint.Buy)));

        hint.m_Hint_Num = Text("Num", row, 40, 80, 60).At(-380, 0).Get<Label>();
        hint.m_Hint_Text = Text("Text", row, 22, 640, 150).At(-10, 0).Get<Label>();
        hint.m_Hint_CoverSpriteList.Add(new Sprite("hint_cover", 660, 160));
        hint.m_Hint_CoverSpriteList.Add(new Sprite("hint_cover_secret", 660, 160));
        hint.m_Hint_Cover = Build.Widget("Cover", row, hint.m_Hint_CoverSpriteList[0], 5).At(-10, 0).Get<WidgetSprite>();

        var price = Text("Price", row, 26, 70, 40, TextAlignment.Left, depth: 6).At(385, 0);
        Build.Widget("CoinIcon", price, "shop_coin_icon", 32, 32, 6).At(-52, 0);
        hint.m_Hint_Price = price.Get<Label>();
        hint.m_Hint_Free = Build.Widget("Free", row, "hint_free", 110, 60, 6).At(370, 0).Inactive().Object;
        hint.m_Hint_ClearMark = Build.Widget("ClearMark", row, "hint_clear", 90, 90, 7).At(-330, 45).Look(PictureLook.Overlay).Inactive().Object;
        return row;
    }

    private static HintAskPopupController BuildAskPopup(SceneObject root)
    {
        var parts = PopupKit.Create<UI_Popup_Base>(AskPopupName, root, AskWidth, AskHeight, closeButton: false, depth: AskDepth);
        var ask = parts.Object.AddComponent<HintAskPopupController>();
        ask.m_UI_Popup_Base = parts.Popup;
        CloseButton(parts.Object, AskWidth, AskHeight, ask, nameof(HintAskPopupController.Popup_Close));

        var content = parts.Content;
        ask.m_Title = Text("Title", content, 34, 600, 50).At(0, 165).Get<Label>();
        var question = Build.UiObject("QuestionPanel", content).At(0, 50).Object;
        ask.m_Text = Text("Text", question, 26, 620, 150).Get<Label>();
        var shortage = Build.UiObject("ShortagePanel", content).At(0, 50).Inactive().Object;
        ask.m_CoinText = Text("Text", shortage, 26, 620, 150).Get<Label>();

        Build.Widget("CoinIcon", content, "shop_coin_icon", 36, 36, 2).At(-60, -60);
        ask.m_MyCoin = Text("MyCoin", content, 26, 140, 40, TextAlignment.Left).At(20, -60).Get<Label>();

        var yes = Build.Button("Yes", content, "popup_button_yes", 240, 90, (ask, nameof(HintAskPopupController.Set_BuyHint)), depth: 2).At(-150, -150);
        ask.m_Yes = Text("Text", yes, 28, 220, 50).Get<Label>();
        var no = Build.Button("No", content, "popup_button_no", 240, 90, (ask, nameof(HintAskPopupController.Popup_Close)), depth: 2).At(150, -150);
        ask.m_No = Text("Text", no, 28, 220, 50).Get<Label>();
        return ask;
    }

    private static void CloseButton(SceneObject popup, float width, float height, Component target, string method) =>
        Build.Button("CloseButton", popup, "popup_close", PopupKit.CloseButtonSize, PopupKit.CloseButtonSize, (target, method), depth: 5)
            .At((width - PopupKit.CloseButtonSize) / 2, (height - PopupKit.CloseButtonSize) / 2);

    private static ObjectBuilder Text(string name, SceneObject parent, float size, float width, float height,
        TextAlignment alignment = TextAlignment.Center, int depth = 4) =>
        Build.Label(name, parent, string.Empty, size, width, height, depth, alignment);
}
