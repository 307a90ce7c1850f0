using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The in-game scene, "Scene_InGame": the room camera following "CameraTarget" within the rooms, the interface camera
/// with the interface root that holds the stage's popups, the room-change fade, the stage start banner, the touch
/// marker and the use-item picture, the play flow (clear screen, damage, lives and game over), the pause popup, and
/// the managers that build and run the stage. The stage itself comes from the
/// templates of the chosen stage (see <see cref="StageManager"/>).
/// </summary>
public static class InGameScene
{
    public const string Name = "Scene_InGame";

    /// <summary>Half the room view's height: a room 14.78 high fills a 16:9 screen.</summary>
    public const float RoomCameraSize = 7.39f;

    /// <summary>The room-change fade: covered at its middle, when the view moves, and clear at its end.</summary>
    public const float FadeSeconds = 1f;

    public const string FadeIdleState = "Idle";

    /// <summary>How long the use-item picture shows after its trigger.</summary>
    public const float UseItemShowSeconds = 0.8f;

    /// <summary>The drawing order of the touch marker and the use-item picture, above every room object.</summary>
    public const int TouchSortingOrder = 1000;

    /// <summary>The interface root's name; the stage's popup list is created under it.</summary>
    public const string UIRootName = "UI Root";

    public static readonly SkeletonData TouchSkeleton = new SkeletonData("touch").Add(TouchController.TouchAnimation, 0.5f);

    public static readonly SkeletonData StartBannerSkeleton = MakeStartBannerSkeleton();

    /// <summary>Makes the scene known to the game; hosts, the scripted player and tests call it before loading it.</summary>
    public static void Register(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var resources = loop.Resources;
        loop.Scenes.Register(Name, scene => Populate(scene, resources));
    }

    private static void Populate(Scene scene, ResourceRegistry resources)
    {
        // The managers that survive scene loads come with the scene, for a game that starts in a stage; when the
        // earlier scenes made them already, these copies remove themselves.
        scene.Add(Build.Object("AndroidButton_Manager").Add<AndroidButton_Manager>());
        scene.Add(SoundContent.Create());
        scene.Add(Build.Object("AdsManager").Add<AdsManager>());
        scene.Add(Build.Object("GameCenterManager").Add<GameCenterManager>());
        var inGame = Build.Object("InGameManager").Add<InGameManager>(out var inGameManager);
        scene.Add(inGame);

        var roomCamera = Build.RoomCamera("Main Camera", RoomCameraSize);
        var cameraController = roomCamera.Object.AddComponent<InGame_CameraController>();
        StageRooms.ApplyDefaults(roomCamera);
        scene.Add(roomCamera.Object);

        var target = Build.Object("CameraTarget").At(0f, ChangeRoom.TargetY).Object;
        roomCamera.Target = target.Transform;
        scene.Add(target);

        var uiCamera = Build.InterfaceCamera();
        scene.Add(uiCamera.Object);
        cameraController.m_UICamera = uiCamera;

        var uiRoot = Build.UiObject(UIRootName).Object;
        scene.Add(uiRoot);
        AddFade(uiRoot, roomCamera);
        InventoryContent.Create(uiRoot);
        var banner = Build.UiObject("StageStart", uiRoot).Panel(50).Widget("stage_start", 800, 200).Inactive().Object;
        var bannerAnimation = banner.AddComponent(new SkeletonAnimation(StartBannerSkeleton));
        var shop = ShopContent.Create(uiRoot);
        RightTopMenuContent.Create(uiRoot, inGameManager, HintContent.Create(uiRoot));

        var marker = Build.Object("Touch").Sprite("touch", 80, 80, TouchSortingOrder).Add<TouchHand>().Object;
        marker.AddComponent(new SkeletonAnimation(TouchSkeleton));
        marker.AddComponent<ShowWhilePlaying>();
        scene.Add(marker);

        var useItem = Build.Object("Touch_UseItem").Sprite("UseItem", 120, 120, TouchSortingOrder).Inactive().Object;
        var useItemAnimator = useItem.AddComponent(MakeUseItemAnimator());
        useItem.AddComponent<ShowWhilePlaying>();
        scene.Add(useItem);

        var touch = Build.Object("TouchController").Add<TouchController>(out var touchController);
        touchController.m_UICamera = uiCamera;
        touchController.m_Touch = marker.Transform;
        touchController.m_Touch_UseItem = useItemAnimator;
        touchController.m_InGame_CameraController = cameraController;
        scene.Add(touch);

        inGameManager.m_InGame_CameraController = cameraController;
        inGameManager.m_InGameStart = bannerAnimation;
        InGameFlowContent.Build(uiRoot, inGameManager, shop);
        inGameManager.m_Pause_Popup = PausePopupContent.Create(uiRoot, shop.m_ShopAskPopupController);

        var stage = Build.Object("StageManager").Add<StageManager>(out var stageManager);
        stageManager.m_UIRoot = uiRoot.Transform;
        stageManager.m_RoomSet = roomCamera;
        stageManager.m_MaxStage = StageManager.HighestStageIn(resources);
        scene.Add(stage);
    }

    /// <summary>The room-change fade: a black cover over the whole interface, with the events of <see cref="ChangeRoom"/>.</summary>
    private static void AddFade(SceneObject uiRoot, RoomCamera roomCamera)
    {
        var animator = new AnimationController();
        animator.AddState(FadeIdleState, 0f);
        animator.AddState(ChangeRoom.ChangeRoomTrigger, FadeSeconds)
            .On(FadeSeconds / 2, nameof(ChangeRoom.MoveRoom))
            .On(FadeSeconds, nameof(ChangeRoom.MoveRoomEnd));
        animator.AddExit(ChangeRoom.ChangeRoomTrigger, FadeIdleState);
        animator.AddAnyStateTransition(ChangeRoom.ChangeRoomTrigger, ChangeRoom.ChangeRoomTrigger);

        var fade = Build.UiObject("ChangeRoom", uiRoot).Panel(100).Fill(Color.Black, PopupKit.CoverWidth, PopupKit.CoverHeight).Object;
        fade.AddComponent(animator);
        fade.AddComponent<ChangeRoom>().m_NumericBoundaries = roomCamera;
        fade.AddComponent<FadeCover>();
    }

    private static AnimationController MakeUseItemAnimator()
    {
        var animator = new AnimationController();
        animator.AddState(FadeIdleState, 0f);
        animator.AddState(TouchController.ShowTrigger, UseItemShowSeconds);
        animator.AddExit(TouchController.ShowTrigger, FadeIdleState);
        animator.AddAnyStateTransition(TouchController.ShowTrigger, TouchController.ShowTrigger);
        return animator;
    }

    private static SkeletonData MakeStartBannerSkeleton()
    {
        var banner = new SkeletonData("stage_start");
        for (var stage = 1; stage <= Common.StagesPerChapter; stage++)
        {
            banner.Add(InGameManager.StartBannerAnimation(stage), InGameManager.StageStartSeconds);
        }

        return banner;
    }
}
