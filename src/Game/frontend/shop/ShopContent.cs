/*
 * Assembles the shop's object tree in code and returns its controller with the references to the
 * popups, tabs and labels filled in. Create makes the root and controller first, since the buttons
 * need a target, then the shop popup and last the question popup. BuildPopup calls one builder per
 * page and passes each page to the tab that switches it. The private Button and Text helpers at
 * the end give the parts their common depths and empty texts.
 */
using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Builds the shop of a scene: the controller's object, always active so that the rewarded video finds it; the shop
/// popup with its coin and stamina header, three tabs and their pages (the hit-point raise, the coins with the free
/// coins of a video, the five stamina packs); and the question popup that confirms each sale. The texts that the
/// popups write themselves are left empty here.
/// </summary>
public static class ShopContent
{
    public const string ObjectName = "Shop";

    public const string PopupName = "ShopPopup";

    public const string AskPopupName = "ShopAskPopup";

    /// <summary>The shop opens over the hint question and the game-over screen; its question opens over the shop.</summary>
    public const int ShopDepth = 30;

    public const int AskDepth = 35;

    /// <summary>The hit-point page's count label, under the shop popup; the menu bar's hit-point button writes it.</summary>
    public const string HpCountName = "HpCount";

    /// <summary>
    /// Repeats the object names "Pages" and "Page_Hp" used by the builders below; renaming one of
    /// those objects breaks this path without a compile error.
    /// </summary>
    public const string HpCountPath = "Content/Pages/Page_Hp/" + HpCountName;

    private const float PopupWidth = 1040;
    private const float PopupHeight = 620;
    /// <summary>
    /// Moves the pages right to clear the tabs. The tabs, centred at -400 and 170 wide, end at
    /// -315, while the leftmost stamina pack begins at 90 - 300 - 70 = -280.
    /// </summary>
    private const float PageX = 90;

    /// <summary>Builds the shop under the scene's interface root and wires it.</summary>
    public static Shop_Controller Create(SceneObject parent)
    {
        var root = Build.UiObject(ObjectName, parent).Add<Shop_Controller>(out var shop).Object;
        shop.m_ShopPopup = BuildPopup(root, shop);
        shop.m_ShopAskPopupController = BuildAskPopup(root);
        return shop;
    }

    /// <summary>
    /// Fills fields on two owners as it goes: the popup gets the labels and gauge of the header,
    /// the controller gets the three toggles.
    /// </summary>
    private static Shop_Popup BuildPopup(SceneObject root, Shop_Controller shop)
    {
        // The kit's own close button is left out because closing has to go through the
        // controller's Popup_Close, which the button below calls.
        var parts = PopupKit.Create<Shop_Popup>(PopupName, root, PopupWidth, PopupHeight, closeButton: false, depth: ShopDepth);
        var popup = parts.Popup;
        var content = parts.Content;

        // Half the popup's size less half the button's puts the button's outer edges flush with
        // the top right corner.
        Button("CloseButton", parts.Object, "popup_close", PopupKit.CloseButtonSize, PopupKit.CloseButtonSize, shop, nameof(Shop_Controller.Popup_Close))
            .At((PopupWidth - PopupKit.CloseButtonSize) / 2, (PopupHeight - PopupKit.CloseButtonSize) / 2);

        popup.m_Title = Text("Title", content, 40, 600, 60).At(0, 265).Get<Label>();

        Build.Widget("CoinIcon", content, "shop_coin_icon", 48, 48, 2).At(-420, 195);
        popup.m_Text_Coin = Text("Coin", content, 28, 160, 48, TextAlignment.Left).At(-310, 195).Get<Label>();
        Build.Widget("StaminaIcon", content, "Stamina_Icon_Pop", 48, 48, 2).At(120, 195);
        Build.Widget("Gage_Back", content, "Stamina_Gage_Back", 240, 30, 1).At(280, 205);
        // At 236 by 26 on a back of 240 by 30, the gauge leaves a rim of 2 on each side.
        popup.m_Gage = Build.Widget("Gage", content, "Stamina_Gage", 236, 26, 2).At(280, 205).Get<WidgetSprite>();
        popup.m_Text_Stamina = Text("StaminaCount", content, 22, 236, 30).At(280, 205).Get<Label>();
        popup.m_Text_Time = Text("StaminaTime", content, 20, 236, 26).At(280, 178).Get<Label>();

        var tabs = Build.UiObject("Tabs", content).At(-400, 0).Add<ToggleGroup>(out var group).Object;
        var pages = Build.UiObject("Pages", content).At(PageX, -40).Object;
        // Each page is built while the tab's arguments are evaluated, so it exists before the
        // toggle that shows it. The tabs are 90 high and 100 apart, which leaves gaps of 10.
        shop.m_Toggle_Hp = Tab("Tab_Hp", eScreenText.eScreen_ShopHp, tabs, group, 100, HpPage(pages, shop, popup), shop);
        shop.m_Toggle_Coin = Tab("Tab_Coin", eScreenText.eScreen_ShopCoin, tabs, group, 0, CoinPage(pages, shop), shop);
        shop.m_Toggle_Stmaina = Tab("Tab_Stamina", eScreenText.eScreen_ShopStamina, tabs, group, -100, StaminaPage(pages, shop), shop);
        // Set only after all three toggles have joined the group and have their pages, so that the
        // choice of the first tab applies to the complete set.
        shop.m_Toggle_Hp.Value = true;
        return popup;
    }

    /// <summary>
    /// The popup receives the page's title, body and button text, while the price label goes to the
    /// controller.
    /// </summary>
    private static SceneObject HpPage(SceneObject pages, Shop_Controller shop, Shop_Popup popup)
    {
        var page = Build.UiObject("Page_Hp", pages).Object;
        Build.Widget("HpIcon", page, "shop_hp_icon", 120, 120, 1).At(0, 150);
        // No field keeps this label; it is reached through HpCountPath.
        Text(HpCountName, page, 30, 120, 44, TextAlignment.Left).At(130, 150);
        popup.m_Hp_Title = Text("HpTitle", page, 32, 640, 48).At(0, 65).Get<Label>();
        popup.m_Hp_Text = Text("HpText", page, 22, 640, 90).At(0, -5).Get<Label>();

        var button = Button("Button_Hp", page, "shop_button", 320, 110, shop, nameof(Shop_Controller.Buy_Hp)).At(0, -130).Object;
        popup.m_Hp_Button_Text = Text("Text", button, 26, 300, 40).At(0, 22).Get<Label>();
        Build.Widget("CoinIcon", button, "shop_coin_icon", 32, 32, 3).At(-52, -22);
        shop.m_Hp_Price = Text("Price", button, 24, 120, 36, TextAlignment.Left).At(30, -22).Get<Label>();
        return page;
    }

    private static SceneObject CoinPage(SceneObject pages, Shop_Controller shop)
    {
        var page = Build.UiObject("Page_Coin", pages).Object;
        var coins = Button("Coins", page, "shop_coin_frame", 300, 70, shop, nameof(Shop_Controller.Tap_Coin)).At(0, 140).Object;
        Build.Widget("CoinIcon", coins, "shop_coin_icon", 48, 48, 3).At(-100, 0);
        shop.m_Coin = Text("Coin", coins, 30, 180, 48).At(30, 0).Get<Label>();

        var free = Button("Button_FreeCoin", page, "shop_freecoin", 380, 180, shop, nameof(Shop_Controller.Set_BuyCoin_Free)).At(0, -60).Object;
        // The two pictures share one place and size, so only one should be active at a time; the
        // second starts inactive, and the controller holds both.
        shop.m_FreeCoin_On = Build.Widget("FreeCoin_On", free, "shop_freecoin_on", 360, 160, 3).Object;
        shop.m_FreeCoin_Off = Build.Widget("FreeCoin_Off", free, "shop_freecoin_off", 360, 160, 3).Inactive().Object;
        shop.m_Skeletal_FreeCoin = Build.Widget("FreeCoin_Badge", free, "shop_freecoin_badge", 90, 90, 4).At(170, 80).Object;
        // This range is fixed text, not taken from the reward's own values, so a change to the
        // reward must be repeated here. Depth 5 lifts it over the pictures at 3 and the badge at
        // 4.
        Text("Reward", free, 26, 300, 40, depth: 5).At(0, -55).Get<Label>().Text = "+10 ~ 30";
        return page;
    }

    private static SceneObject StaminaPage(SceneObject pages, Shop_Controller shop)
    {
        // A button is bound to a method name without an argument, so each pack has its own method.
        // The order matters: entry i is shown with amount i and price i, and both of those arrays
        // need at least as many entries as this one.
        string[] buys =
        [
            nameof(Shop_Controller.Set_BuyStamina_1), nameof(Shop_Controller.Set_BuyStamina_2), nameof(Shop_Controller.Set_BuyStamina_3),
            nameof(Shop_Controller.Set_BuyStamina_4), nameof(Shop_Controller.Set_BuyStamina_5),
        ];

        var page = Build.UiObject("Page_Stamina", pages).Object;
        for (var i = 0; i < buys.Length; i++)
        {
            // Names count from 1 while the arrays count from 0: i = 0 gives Button_Stamina_1 at
            // -300 and i = 4 gives Button_Stamina_5 at 300. Packs 140 wide at steps of 150 leave
            // gaps of 10.
            var pack = Button("Button_Stamina_" + (i + 1), page, "shop_stamina_pack", 140, 240, shop, buys[i]).At(-300 + (150 * i), 0).Object;
            Build.Widget("StaminaIcon", pack, "Stamina_Icon_Pop", 80, 80, 3).At(0, 50);
            Text("Amount", pack, 28, 130, 40).At(0, -10).Get<Label>().Text =
                "+" + Shop_Controller.StaminaPackAmounts[i].ToString(CultureInfo.InvariantCulture);
            Build.Widget("CoinIcon", pack, "shop_coin_icon", 28, 28, 3).At(-44, -80);
            Text("Price", pack, 24, 90, 34, TextAlignment.Left).At(22, -80).Get<Label>().Text =
                Shop_Controller.StaminaPackPrices[i].ToString(CultureInfo.InvariantCulture);
        }

        return page;
    }

    /// <summary>A tab of the shop: selecting it shows its page and hides the others.</summary>
    private static Toggle Tab(string name, eScreenText word, SceneObject tabs, ToggleGroup group, float y, SceneObject page, Shop_Controller shop)
    {
        // The sprite's name is derived from the object's, so "Tab_Hp" asks for "shop_tab_hp" and
        // renaming a tab also changes its picture. The button part only calls Button_Sound; the
        // toggle on the same object does the switching.
        var tab = Button(name, tabs, "shop_" + name.ToLowerInvariant(), 170, 90, shop, nameof(Shop_Controller.Button_Sound))
            .Words(word)
            .At(0, y)
            .Add<Toggle>(out var toggle);
        toggle.Group = group;
        // The whole page takes the place of a check mark, so it is shown while its toggle is on
        // and hidden while it is off.
        toggle.Checkmark = page;
        return toggle;
    }

    /// <summary>
    /// The popup and its controller sit on one object and share the same four labels: the popup
    /// opens and closes, the controller writes the texts and handles the answer.
    /// </summary>
    private static ShopAskPopupController BuildAskPopup(SceneObject root)
    {
        var parts = PopupKit.Create<Ask_Popup>(AskPopupName, root, 720, 420, closeButton: false, depth: AskDepth);
        var ask = parts.Object.AddComponent<ShopAskPopupController>();
        var popup = parts.Popup;
        var content = parts.Content;
        // The controller opens the question through this reference and accepts an answer only
        // while the popup's object is active; without it, a yes does nothing.
        ask.m_UI_Popup_Base = popup;

        Button("CloseButton", parts.Object, "popup_close", PopupKit.CloseButtonSize, PopupKit.CloseButtonSize, ask, nameof(ShopAskPopupController.Popup_Close))
            .At((720 - PopupKit.CloseButtonSize) / 2, (420 - PopupKit.CloseButtonSize) / 2);
        ask.m_Title = popup.m_Title = Text("Title", content, 34, 600, 50).At(0, 155).Get<Label>();
        // The body needs a panel of its own because the controller activates the parent of this
        // label with every question; placed directly under the content, the label would make that
        // call act on the whole content.
        var panel = Build.UiObject("TextPanel", content).At(0, 30).Object;
        ask.m_Text = popup.m_Text = Text("Text", panel, 26, 620, 170).Get<Label>();

        var yes = Button("Yes", content, "popup_button_yes", 240, 90, ask, nameof(ShopAskPopupController.Set_Yes)).At(-150, -140).Object;
        ask.m_Yes = popup.m_Text_Yes = Text("Text", yes, 28, 220, 50).Get<Label>();
        // No shares its method with the close button: it closes the question and leaves the stored
        // handler unrun.
        var no = Button("No", content, "popup_button_no", 240, 90, ask, nameof(ShopAskPopupController.Popup_Close)).At(150, -140).Object;
        ask.m_No = popup.m_Text_No = Text("Text", no, 28, 220, 50).Get<Label>();
        return ask;
    }

    /// <summary>
    /// The method is looked up by name on the target, so callers pass nameof of one of its methods.
    /// The depth of 2 leaves room for icons at 3 and labels at 4 on top.
    /// </summary>
    private static ObjectBuilder Button(string name, SceneObject parent, string sprite, float width, float height, Component target, string method) =>
        Build.Button(name, parent, sprite, width, height, (target, method), depth: 2);

    /// <summary>
    /// Labels start empty; the fixed words, such as pack amounts and prices, are set by the caller
    /// afterwards.
    /// </summary>
    private static ObjectBuilder Text(string name, SceneObject parent, float size, float width, float height,
        TextAlignment alignment = TextAlignment.Center, int depth = 4) =>
        Build.Label(name, parent, string.Empty, size, width, height, depth, alignment);
}
