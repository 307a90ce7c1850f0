using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The in-game scene's play flow as content: the clear screen with its button back to the stage list, the six damage
/// animations, the lives (heart, number and life bar) at the top left and the game-over screen with its two continues.
/// The lengths of the animations are the flow's timings: 2 seconds of damage, 2 seconds of the first clear animation,
/// 1.2 seconds of the continue's first part.
/// </summary>
public static class InGameFlowContent
{
    /// <summary>
    /// Drawing order among the interface's panels. The game-over screen covers the close-up popups (depth 10 on) but
    /// not the shop (30) and its questions (35), which it opens over itself; the damage shows over all popups; the
    /// clear screen covers everything but the room-change fade.
    /// </summary>
    public const int GameOverDepth = 28;
    public const int DamageDepth = 45;
    public const int ClearDepth = 90;
    public const int HpDepth = 5;

    public static readonly SkeletonData ClearSkeleton = new SkeletonData("stage_clear")
        .Add(InGameManager.StageClearAnimation, InGameManager.StageClearSeconds)
        .Add(InGameManager.StageClearLoopAnimation, 1.5f)
        .Add(InGameManager.SecretClearAnimation, InGameManager.StageClearSeconds)
        .Add(InGameManager.SecretClearLoopAnimation, 1.5f);

    public static readonly SkeletonData DamageSkeleton = MakeDamageSkeleton();

    public static readonly SkeletonData HeartSkeleton = new SkeletonData("heart")
        .Add(InGame_HpController.HeartNormal, 1f)
        .Add(InGame_HpController.HeartLastLife, 0.5f);

    public static readonly SkeletonData GameOverSkeleton = new SkeletonData("gameover")
        .Add("gameover_1", InGame_GameOver.TitleToButtonSeconds + InGame_GameOver.ButtonToTitleLoopSeconds)
        .Add("gameover_2", 1f)
        .Add("gameover_3", 0.5f);

    public static readonly SkeletonData ContinueSkeleton = new SkeletonData("continue")
        .Add("continue_1", InGame_GameOver.ContinueSeconds)
        .Add("continue_2", InGame_GameOver.ContinueEndSeconds);

    public static readonly SkeletonData StaminaIconSkeleton = new SkeletonData("stamina_use")
        .Add("stamina_1", InGame_GameOver.StaminaSeconds);

    /// <summary>The damage pictures, by kind.</summary>
    private static readonly string[] DamagePictures = ["damage_hit", "damage_lightning", "damage_poison", "damage_gas", "damage_fire", "damage_fatal"];

    /// <summary>
    /// Builds the flow's pieces under the interface root, hands the manager its clear screen and the inventory, and
    /// binds the inventory button to the manager.
    /// </summary>
    public static void Build(SceneObject uiRoot, InGameManager manager, Shop_Controller shop)
    {
        ArgumentNullException.ThrowIfNull(uiRoot);
        ArgumentNullException.ThrowIfNull(manager);
        manager.m_InGameClear = BuildClearScreen(uiRoot, manager);
        BuildDamage(uiRoot);
        var lives = BuildLives(uiRoot);
        var gameOver = BuildGameOver(uiRoot);
        gameOver.m_Shop_Controller = shop;
        lives.m_InGame_GameOver = gameOver.Object;
        BindInventory(uiRoot, manager);
    }

    /// <summary>The inventory's part of the scene is built before the flow's: its popup and its button are found by name.</summary>
    private static void BindInventory(SceneObject uiRoot, InGameManager manager)
    {
        manager.m_Inventory = uiRoot.FindChild(AndroidButton_Manager.InventoryObjectName)?.GetComponent<Inventory>();
        var button = uiRoot.FindChild(InventoryContent.ButtonName)?.GetComponent<Button>();
        if (manager.m_Inventory is null || button is null)
        {
            throw new InvalidOperationException("The in-game scene's flow is built before its inventory and inventory button.");
        }

        button.OnClick.Add(new Binding(manager, nameof(InGameManager.Show_Inventory)));
    }

    private static SkeletonAnimation BuildClearScreen(SceneObject uiRoot, InGameManager manager)
    {
        var screen = Engine.Build.UiObject("StageClear", uiRoot).Panel(ClearDepth).Widget("stage_clear", 1280, 720, 1).Inactive().Object;
        var animation = screen.AddComponent(new SkeletonAnimation(ClearSkeleton));
        Engine.Build.UiObject("Cover", screen).Fill(PopupKit.CoverColor, PopupKit.CoverWidth, PopupKit.CoverHeight).Collider();
        Engine.Build.Button("ClearButton", screen, "stage_clear_button", 300, 100, (manager, nameof(InGameManager.Set_MenuScene)), depth: 2).At(0, -250)
            .Words(eScreenText.eScreen_ToStageList);
        return animation;
    }

    private static void BuildDamage(SceneObject uiRoot)
    {
        var root = Engine.Build.UiObject("DamageController", uiRoot).Panel(DamageDepth).Add<DamageController>(out var damage).Object;
        for (var kind = 0; kind < DamagePictures.Length; kind++)
        {
            var picture = Engine.Build.Widget("Damage_" + kind, root, DamagePictures[kind], 1280, 720).Look(PictureLook.Overlay).Inactive().Object;
            damage.m_SkeletalDamageList.Add(picture.AddComponent(new SkeletonAnimation(DamageSkeleton)));
        }
    }

    private static InGame_HpController BuildLives(SceneObject uiRoot)
    {
        var root = Engine.Build.UiObject("InGame_HpController", uiRoot).Panel(HpDepth).At(-500, 315).Add<InGame_HpController>(out var lives).Object;
        var heart = Engine.Build.Widget("Heart", root, "heart", 56, 56, 2).At(-110, 0).Object;
        lives.m_SkeletalHeart = heart.AddComponent(new SkeletonAnimation(HeartSkeleton));
        lives.m_Life = Engine.Build.Label("Life", root, "5", 26, 56, 32, 3).At(-110, 0).Get<Label>();
        Engine.Build.Widget("LifeBar_Back", root, "life_bar_back", 204, 30, 0).At(10, 0);
        lives.m_LifeBar = Engine.Build.Widget("LifeBar", root, "life_bar", 200, 26, 1).At(10, 0).Get<WidgetSprite>();
        return lives;
    }

    private static InGame_GameOver BuildGameOver(SceneObject uiRoot)
    {
        var root = Engine.Build.UiObject("InGame_GameOver", uiRoot).Panel(GameOverDepth).Add<InGame_GameOver>(out var screen).Inactive().Object;
        screen.m_BlackBG = Engine.Build.UiObject("BlackBG", root).Fill(Color.Clear, PopupKit.CoverWidth, PopupKit.CoverHeight).Collider().Get<WidgetSprite>();

        var panel = Engine.Build.UiObject("GameOverPanel", root).Object;
        screen.m_GameOverObj = panel;
        var title = Engine.Build.Widget("GameOverTitle", panel, "gameover", 640, 200, 2).At(0, 150).Object;
        screen.m_Skeletal_GameOver = title.AddComponent(new SkeletonAnimation(GameOverSkeleton));
        screen.m_Title = Engine.Build.Label("Title", panel, string.Empty, 30, 760, 90, 3).At(0, 10).Get<Label>();
        screen.m_Menu_Stamina = Menu_Stamina.Create(panel, 480, 310, depth: 4);

        var buttons = Engine.Build.UiObject("ContinueButton", panel).At(0, -150).Object;
        screen.m_ContinueButton = buttons;
        var stamina = Engine.Build.Button("StaminaContinue", buttons, "gameover_continue", 260, 90, (screen, nameof(InGame_GameOver.Set_Continue)), depth: 2).At(-160, 0).Object;
        screen.m_Yes = Engine.Build.Label("Text", stamina, string.Empty, 28, 240, 60, 3).Get<Label>();
        var video = Engine.Build.Button("VideoContinue", buttons, "gameover_video", 260, 90, (screen, nameof(InGame_GameOver.Set_VideoContinue)), depth: 2).At(160, 0).Object;
        screen.m_No = Engine.Build.Label("Text", video, string.Empty, 28, 240, 60, 3).Get<Label>();
        screen.m_FreeContinue_On = Engine.Build.Widget("FreeContinue_On", video, "video_ready", 60, 60, 4).At(110, 35).Object;
        screen.m_FreeContinue_Off = Engine.Build.Widget("FreeContinue_Off", video, "video_not_ready", 60, 60, 4).At(110, 35).Object;

        var spend = Engine.Build.Widget("StaminaIcon", root, "stamina_use", 200, 200, 5).Inactive().Object;
        screen.m_Skeletal_StaminaIcon = spend.AddComponent(new SkeletonAnimation(StaminaIconSkeleton));
        var resume = Engine.Build.Widget("Continue", root, "continue", 640, 240, 5).Inactive().Object;
        screen.m_Skeletal_Continue = resume.AddComponent(new SkeletonAnimation(ContinueSkeleton));
        return screen;
    }

    private static SkeletonData MakeDamageSkeleton()
    {
        var damage = new SkeletonData("damage");
        foreach (var animation in DamageController.KindAnimations)
        {
            if (!damage.Contains(animation))
            {
                damage.Add(animation, DamageController.DamageSeconds);
            }
        }

        return damage;
    }
}
