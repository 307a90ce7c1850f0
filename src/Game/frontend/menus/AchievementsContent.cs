using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Builds the achievement popup of a menu scene: the popup kit's shape with a title, a scrolling window for the
/// fourteen rows, the achievement and leaderboard buttons of the platform's game service, a close button, and the row
/// template with its reward animation. The popup starts hidden; the achievement menu button opens it with
/// <see cref="Achivements_Popup.Show_Popup"/>.
/// </summary>
public static class AchievementsContent
{
    public const string PopupName = "Achivements_Popup";

    public const string RowName = "AchivementsBar";

    /// <summary>Over the scene's own widgets (kept below 20) and under the shop (30), which the menu bar also opens.</summary>
    public const int Depth = 20;

    public const float Width = 1040;
    public const float Height = 660;
    public const float WindowWidth = 960;
    /// <summary>The list and the two service buttons below it stay above the advert banner, which shows with every popup.</summary>
    public const float WindowHeight = 400;
    public const float RowWidth = 940;
    public const float RowHeight = 115;

    public static readonly SkeletonData RewardSkeleton =
        new SkeletonData("achivement_reward").Add(AchivementsBar.CoinAnimation, 1f).Add(AchivementsBar.StaminaAnimation, 1f);

    public static readonly Template RowTemplate = new(RowName, BuildRow);

    /// <param name="uiRoot">The scene's interface root.</param>
    public static Achivements_Popup Create(SceneObject uiRoot)
    {
        var parts = PopupKit.Create<Achivements_Popup>(PopupName, uiRoot, Width, Height, closeButton: false, depth: Depth);
        var popup = parts.Popup;
        var content = parts.Content;
        popup.m_AchivementObject = RowTemplate;

        Build.Widget("Title", content, "achivement_title", 320, 60, 2).At(0, 290);
        Build.Button("Button_Achivements", content, "achivement_gameservice", 200, 70, (popup, nameof(Achivements_Popup.Show_Achivements)), depth: 3)
            .At(-230, -235);
        Build.Button("Button_LeaderBoard", content, "achivement_leaderboard", 200, 70, (popup, nameof(Achivements_Popup.Show_LeaderBoard)), depth: 3)
            .At(230, -235);
        Build.Button("CloseButton", parts.Object, "popup_close", PopupKit.CloseButtonSize, PopupKit.CloseButtonSize, (popup, nameof(Achivements_Popup.Popup_Close)), depth: 5)
            .At((Width - PopupKit.CloseButtonSize) / 2, (Height - PopupKit.CloseButtonSize) / 2);

        var window = Build.ScrollView("Rows", content, WindowWidth, WindowHeight, WindowWidth, Achivements_Popup.RowPitch * Common.AchievementCount, depth: Depth + 1)
            .At(0, 30);
        var scroll = window.Get<ScrollView>();

        // The rows' own places put the first one 56 above the centre; this lifts it to the window's top edge.
        var top = (WindowHeight / 2) - Achivements_Popup.FirstRowY - (RowHeight / 2);
        popup.m_UICenter = Build.UiObject("UICenter", scroll.Content).At(0, top).Object.Transform;
        scroll.ContentSize = new Vector2(WindowWidth, Achivements_Popup.RowPitch * Common.AchievementCount);
        return popup;
    }

    private static SceneObject BuildRow()
    {
        var row = Build.Widget(RowName, null, "achivement_row", RowWidth, RowHeight, 2).Add<AchivementsBar>(out var bar).Object;
        bar.m_Sprite_Icon = new Sprite("achivement_icon", 90, 90);
        bar.m_Sprite_Icon_Clear = new Sprite("achivement_icon_clear", 90, 90);
        bar.m_Icon = Build.Widget("Icon", row, bar.m_Sprite_Icon, 3).At(-405, 0).Get<WidgetSprite>();

        bar.m_Title = Text("Title", row, 28, 460, 40, TextAlignment.Left).At(-100, 25).Get<Label>();
        bar.m_Text = Text("Text", row, 20, 460, 50, TextAlignment.Left).At(-100, -20).Get<Label>();
        bar.m_ClearCount = Text("ClearCount", row, 24, 120, 40).At(190, 0).Get<Label>();

        bar.m_Sprite_Reward_Icon_Coin = Build.Widget("RewardIcon_Coin", row, "shop_coin_icon", 40, 40, 3).At(285, 25).Inactive().Object;
        bar.m_Sprite_Reward_Icon_Stamina = Build.Widget("RewardIcon_Stamina", row, "Stamina_Icon_Pop", 40, 40, 3).At(285, 25).Inactive().Object;
        bar.m_RewardCount_Text = Text("RewardCount", row, 24, 80, 40, TextAlignment.Left).At(345, 25).Get<Label>();

        var button = Build.Button("Button_Reward", row, "achivement_reward_button", 170, 56, (bar, nameof(AchivementsBar.Get_Reward)), depth: 3)
            .At(360, -25)
            .Inactive()
            .Object;
        bar.m_Reward_Button = button;
        bar.m_Reward_Button_Text = Text("Text", button, 22, 160, 40).Get<Label>();
        bar.m_Reward_Clear_Text = Text("ClearText", row, 22, 170, 40).At(360, -25).Inactive().Get<Label>();

        var reward = Build.Widget("Reward", row, "achivement_reward_effect", 160, 160, 6).At(360, 0).Inactive().Object;
        bar.m_SkeletalReward = reward.AddComponent(new SkeletonAnimation(RewardSkeleton));
        return row;
    }

    private static ObjectBuilder Text(string name, SceneObject parent, float size, float width, float height,
        TextAlignment alignment = TextAlignment.Center) =>
        Build.Label(name, parent, string.Empty, size, width, height, 4, alignment);
}
