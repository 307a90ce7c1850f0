/*
 * Builds the stage-select scene in code: Register hands Populate to the loop's scene registry, and
 * Populate assembles the object tree and wires it together. The manager component is created early
 * so that buttons can be bound to it, and its fields are filled while the shop, the menu bar, both
 * chapter lists and the black cover are built. BuildList fills one chapter's Select_StageList and
 * calls BuildDetail for the page beside it. The static skeletons take their clip lengths from the
 * components' own constants, and Skeleton and Animated attach them to widgets.
 */
using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The stage-select scene, "Scene_StageSelect": the interface camera and root, both chapters' stage lists (only the
/// chosen one is shown), the detail page with the start button, the menu bar, the stamina widget, the shop and the
/// black cover of the fades.
/// </summary>
public static class StageSelectScene
{
    public const string Name = MenuScenes.StageSelect;
    /// <summary>
    /// The target of the manager's closing fade after Back_Scene; after Start_Stage the fade loads
    /// LoadingSceneName instead.
    /// </summary>
    public const string ChapterSceneName = MenuScenes.Chapter;
    public const string LoadingSceneName = MenuScenes.Loading;

    public const string UIRootName = "UI Root";

    public const string BackButtonName = "BackButton";

    /// <summary>The cover of the fades lies over everything, the shop included.</summary>
    public const int BlackDepth = 100;

    private const float ButtonSize = 120;
    /// <summary>
    /// Position of stage 1's button, from which BuildList counts the columns to the right and the
    /// second row downwards.
    /// </summary>
    private const float ListLeft = -560;
    private const float ListTop = 120;
    private const float ButtonStep = 140;

    /// <summary>The chapter's name plate, above the list of its stages.</summary>
    private const float ChapterPlateX = -250;
    private const float ChapterPlateY = 232;

    /// <summary>
    /// Both clips last AniSeconds, the delay after which AniEnd hides an opened lock and releases
    /// input. A longer opening clip would be cut off when its lock is hidden.
    /// </summary>
    public static readonly SkeletonData LockSkeleton = new SkeletonData("stage_lock")
        .Add(Select_StageList.LockShown, Select_StageList.AniSeconds)
        .Add(Select_StageList.LockOpening, Select_StageList.AniSeconds);

    /// <summary>
    /// The stamping clip is as long as the input hold that ShowClear starts for it. ClearShown
    /// plays on later visits, once the stored key has become "True".
    /// </summary>
    public static readonly SkeletonData ClearSkeleton = new SkeletonData("stage_clear")
        .Add(Select_StageList.ClearStamping, Select_StageList.AniSeconds)
        .Add(Select_StageList.ClearShown, Select_StageList.AniSeconds);

    public static readonly SkeletonData BoxSkeleton = MakeBoxSkeleton();

    public static readonly SkeletonData PageSkeleton = new SkeletonData("detail_page")
        .Add(Chapter_Detail_Controller.PageForward, Chapter_Detail_Controller.PageTurnSeconds)
        .Add(Chapter_Detail_Controller.PageBackward, Chapter_Detail_Controller.PageTurnSeconds);

    /// <summary>
    /// The clip lasts StartAniSeconds, the same delay that Start_Stage waits before the closing
    /// fade begins, so the two end together.
    /// </summary>
    public static readonly SkeletonData StartStaminaSkeleton = new SkeletonData("start_stamina")
        .Add(StageSelectManager.StartStaminaAnimation, StageSelectManager.StartAniSeconds);

    /// <summary>Makes the scene known to the game.</summary>
    public static void Register(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        // Only hands over the builder; no object of the scene is created here.
        loop.Scenes.Register(Name, Populate);
    }

    /// <summary>The name of stage i's button in the list of a chapter.</summary>
    public static string StageButtonName(int chapter, int stage) =>
        "Chapter_" + chapter.ToString(CultureInfo.InvariantCulture) + "_Stage_" + stage.ToString(CultureInfo.InvariantCulture);

    private static void Populate(Scene scene)
    {
        SurvivingManagers.AddTo(scene);
        scene.Add(Build.InterfaceCamera().Object);

        var uiRoot = Build.UiObject(UIRootName).Object;
        // Created before the widgets because their click bindings need the manager instance, but
        // added to the scene only at the end of Populate.
        var managerObject = Build.Object("StageSelectManager").Add<StageSelectManager>(out var manager).Object;
        Build.Widget("Background", uiRoot, "stageselect_bg", 1280, 720, -10);

        // The shop comes before the stamina widget and the menu bar, since both take labels from
        // its popup to show their counts there too.
        var shop = ShopContent.Create(uiRoot);
        var stamina = Menu_Stamina.Create(uiRoot, 420, 310, 2);
        stamina.Object.GetComponent<Button>()!.OnClick.Add(new Binding(manager, nameof(StageSelectManager.Show_Shop_Stamina)));
        stamina.m_Shop_Text_Count = shop.m_ShopPopup?.m_Text_Stamina;
        stamina.m_Shop_Text_Time = shop.m_ShopPopup?.m_Text_Time;
        stamina.m_Shop_Gage = shop.m_ShopPopup?.m_Gage;
        manager.m_Menu_Stamina = stamina;
        BuildMenuBar(uiRoot, manager, shop);

        // Both lists are built inactive, whichever chapter is chosen; the manager's Awake
        // activates one of them and takes its Select_StageList as the active list.
        manager.m_Chapter_1_Stage = BuildList(uiRoot, 1, manager);
        manager.m_Chapter_2_Stage = BuildList(uiRoot, 2, manager);

        var back = Menu_Close.Create(uiRoot, -580, 300, 96, 2, BackButtonName);
        back.Object.GetComponent<Button>()!.OnClick.Add(new Binding(manager, nameof(StageSelectManager.Back_Scene)));
        // Stays hidden until Start_Stage activates it and plays its clip.
        manager.m_Skeletal_StartStamina = Animated(Build.Widget("StartStamina", uiRoot, "stageselect_start_stamina", 200, 200, 20)
            .At(320, -200).Inactive(), StartStaminaSkeleton);
        // Starts opaque, matching the first step of the manager's opening fade, so the scene does
        // not flash up before it.
        manager.m_Black = Build.UiObject("Black", uiRoot).Panel(BlackDepth)
            .Fill(Color.Black, PopupKit.CoverWidth, PopupKit.CoverHeight).Get<Widget>();

        // The manager goes after the lists so that they exist when it picks the chosen one as it wakes.
        scene.Add(uiRoot);
        scene.Add(managerObject);
    }

    private static void BuildMenuBar(SceneObject uiRoot, StageSelectManager manager, Shop_Controller shop)
    {
        var bar = Build.UiObject("MenuBar", uiRoot).At(0, 310).Object;
        OpensOnClick(Menu_Achivements.Create(bar, -420, 0), AchievementsContent.Create(uiRoot));
        var coin = Menu_Coin.Create(bar, -300, 0);
        coin.m_Shop_Text_Count = shop.m_ShopPopup?.m_Text_Coin;
        coin.Object.GetComponent<Button>()!.OnClick.Add(new Binding(manager, nameof(StageSelectManager.Show_Shop_Coin)));
        var hp = Menu_Hp.Create(bar, -100, 0);
        // This label is looked up by its path in the popup's object tree, so a change to that tree
        // must keep ShopContent.HpCountPath in step; if nothing is found, the field is null.
        hp.m_Shop_Text_Count = shop.m_ShopPopup?.Object.FindChild(ShopContent.HpCountPath)?.GetComponent<Label>();
        hp.Object.GetComponent<Button>()!.OnClick.Add(new Binding(manager, nameof(StageSelectManager.Show_Shop_Hp)));
        OpensOnClick(Menu_Help.Create(bar, 60, 0), TutorialContent.Create(uiRoot));
        // Kept on the manager because its Awake passes the chosen chapter's start-button label to
        // this popup.
        manager.m_Setting_Popup = SettingsContent.Create(uiRoot);
        OpensOnClick(Menu_Setting.Create(bar, 160, 0), manager.m_Setting_Popup);
        manager.m_Menu_MoreGame = Menu_MoreGame.Create(bar, 260, 0, TorvaneMoregame.MoreGameContent.Create(uiRoot));
    }

    private static void OpensOnClick(MenuButton button, UI_Popup_Base popup) =>
        button.Object.GetComponent<Button>()!.OnClick.Add(new Binding(popup, nameof(UI_Popup_Base.Show_Popup)));

    private static SceneObject BuildList(SceneObject uiRoot, int chapter, StageSelectManager manager)
    {
        var root = Build.UiObject("Chapter_" + chapter.ToString(CultureInfo.InvariantCulture) + "_StageList", uiRoot)
            .Inactive().Add<Select_StageList>(out var list).Object;
        var buttons = Build.UiObject("Stages", root).Object;
        for (var stage = 1; stage <= Common.StagesPerChapter; stage++)
        {
            // Two rows of five: stage 1 is at (-560, 120), stage 5 at (0, 120), stage 6 at (-560,
            // -60) and stage 10 at (0, -60). The integer division picks the row, and rows are 180
            // apart.
            var x = ListLeft + (((stage - 1) % 5) * ButtonStep);
            var y = ListTop - (((stage - 1) / 5) * (ButtonStep + 40));
            // The click handler is named by text, "Select_Stage_7" for stage 7, so renaming those
            // methods in Select_StageList breaks the buttons without a compile error.
            var button = Build.Button(StageButtonName(chapter, stage), buttons, TilePicture(chapter, stage),
                ButtonSize, ButtonSize, (list, "Select_Stage_" + stage.ToString(CultureInfo.InvariantCulture)), 2).At(x, y)
                .Caption(Marks.Of(stage)).Object;
            var touch = button.GetComponent<Collider2D>()!;
            // Untouchable until ShowLock finds the stage open and enables it.
            touch.Enabled = false;
            // The three lists grow together, one entry per stage in stage order, because
            // Select_StageList reads them at stage - 1 and its Start gives up if any count differs
            // from ten.
            list.m_Stage_ColliderList.Add(touch);
            list.m_Skeletal_StageLockList.Add(Skeleton("Lock", button, "stageselect_lock", LockSkeleton, 4, PictureLook.Overlay, eScreenText.eScreen_Locked));
            list.m_Skeletal_StageClearList.Add(Skeleton("Clear", button, "stageselect_clear", ClearSkeleton, 5, PictureLook.Overlay, eScreenText.eScreen_Cleared));
        }

        // Shares its parent with the stage buttons, since MoveMarker copies a button's local
        // position; under another parent the marker could land elsewhere.
        list.m_Skeletal_Select = Build.Widget("Select", buttons, "stageselect_select", ButtonSize + 20, ButtonSize + 20, 3).Look(PictureLook.Frame).Object;
        Build.Widget("ChapterPlate", root, "stageselect_chapter_plate", 300, 56, 2).At(ChapterPlateX, ChapterPlateY).Words(eScreenText.eScreen_Chapter, chapter);
        for (var stage = 1; stage <= Common.StagesPerChapter; stage++)
        {
            // Icons are added in ascending stage order, the order in which ShowSecretIcons walks
            // the same stages to match icon to stage.
            if (Common.IsSecretStage(chapter, stage))
            {
                // Each secret item has its socket on the shelf, empty until the item is found, so the shelf says what is still to find.
                var x = -560 + (list.m_SecretItemList.Count * 90);
                // Uses the x computed before the icon joins the list, so slot and icon coincide:
                // the first pair is at -560, the fourth at -290.
                Build.Widget("SecretSlot_" + stage.ToString(CultureInfo.InvariantCulture), root, "stageselect_secret_slot", 72, 72, 2).At(x, -250);
                list.m_SecretItemList.Add(Build.Widget("SecretItem_" + stage.ToString(CultureInfo.InvariantCulture), root,
                    "c" + chapter.ToString(CultureInfo.InvariantCulture) + "_secret_" + stage.ToString(CultureInfo.InvariantCulture), 64, 64, 3)
                    .At(x, -250).Inactive().Object);
            }
        }

        list.m_Skeletal_Box = Skeleton("Box", root, "stageselect_box", BoxSkeleton, 30);
        list.m_Chapter_Detail_Controller = BuildDetail(root, chapter, manager);
        return root;
    }

    /// <summary>
    /// A stage's tile shows its own place: chapter 2's tiles have drawings of their own, numbered by the stage's number
    /// in the whole game, while the tile's caption keeps its number within the chapter.
    /// </summary>
    public static string TilePicture(int chapter, int stage) =>
        "stageselect_stage_" + StageManager.GlobalStage(chapter, stage).ToString(CultureInfo.InvariantCulture);

    private static Chapter_Detail_Controller BuildDetail(SceneObject list, int chapter, StageSelectManager manager)
    {
        var page = Build.UiObject("Detail", list).At(330, -20).Add<Chapter_Detail_Controller>(out var detail).Object;
        for (var i = 0; i < Common.StageCount; i++)
        {
            // Holds pictures for the whole game, not just this chapter, so an index into it is the
            // stage's place in the game less one.
            detail.m_DetailBG_List.Add(new Sprite("stage_detail_" + (i + 1).ToString(CultureInfo.InvariantCulture), 440, 300));
        }

        // Begins with the chapter's first stage: index 0 for chapter 1, index 10
        // ("stage_detail_11") for chapter 2.
        detail.m_DetailBG = Build.Widget("DetailBG", page, detail.m_DetailBG_List[(chapter - 1) * Common.StagesPerChapter], 2)
            .At(0, 80).Inactive().Get<WidgetSprite>();
        detail.m_Mark_Clear = Build.Widget("Mark_Clear", page, "stageselect_mark_clear", 80, 80, 4).At(-170, 200).Inactive().Object;
        detail.m_Mark_Secret = Build.Widget("Mark_Secret", page, "stageselect_mark_secret", 80, 80, 4).At(170, 200).Inactive().Object;
        Build.Widget("StaminaIcon", page, "Stamina_Icon_Pop", 48, 48, 3).At(-40, -110);
        detail.m_StaminaCount = Build.Label("StaminaCount", page, string.Empty, 30, 80, 48, 4, TextAlignment.Left).At(30, -110).Get<Label>();
        detail.m_Skeletal_Page = Skeleton("Page", page, "stageselect_page", PageSkeleton, 5);

        // Each chapter's page has its own start button, yet both call the same manager, which
        // reads the selected stage from Common.
        var start = Build.Button("StartButton", page, "stageselect_start", 260, 90, (manager, nameof(StageSelectManager.Start_Stage)), 3)
            .At(0, -200).Object;
        detail.m_Text_StartButton = Build.Label("Text", start, string.Empty, 30, 240, 50, 5).Get<Label>();
        return detail;
    }

    /// <summary>
    /// Builds a hidden, button-sized widget with its own animation component. It stays inactive
    /// until something activates it, as Select_StageList.Play does for locks, stamps and the box;
    /// the caption is set only when words are given.
    /// </summary>
    private static SkeletonAnimation Skeleton(
        string name, SceneObject parent, string sprite, SkeletonData skeleton, int depth, PictureLook look = PictureLook.Solid, eScreenText? words = null)
    {
        var picture = Build.Widget(name, parent, sprite, ButtonSize, ButtonSize, depth).Look(look).Inactive();
        return Animated((words is { } text ? picture.Words(text) : picture).Object, skeleton);
    }

    /// <summary>
    /// The component is new for each target, while the skeleton data passed in may be shared, as
    /// one LockSkeleton serves all twenty locks.
    /// </summary>
    private static SkeletonAnimation Animated(SceneObject target, SkeletonData skeleton) => target.AddComponent(new SkeletonAnimation(skeleton));

    private static SkeletonData MakeBoxSkeleton()
    {
        var box = new SkeletonData("stage_box");
        for (var count = 0; count <= Select_StageList.BoxCountStart; count++)
        {
            // Asking BoxAnimation for each count from 0 to 3 keeps names and lengths equal to what
            // OpenBox plays: count 3 gives "box_2" and count 1 "box_4", each 5 seconds, and count
            // 0 gives "box_5" with 7.667 seconds.
            var (animation, seconds) = Select_StageList.BoxAnimation(count);
            box.Add(animation, seconds);
        }

        return box;
    }
}
