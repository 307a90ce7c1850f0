using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The items of the in-game scene: the inventory button of the room screen with the item-in-hand display over it,
/// the inventory popup ("InventoryController") with its slots, secret slots, markers and buttons, the item display
/// ("UI_GetItem") and the stage's item data (<see cref="InGame_DataList"/>). The inventory draws above every stage
/// popup, since it opens over them to hand a popup an item, and the item display above the inventory. The bag holds as
/// many ordinary slots as the chosen stage can hand out items (<see cref="StageDescriptor.BagCapacity"/>), a row of
/// <see cref="Inventory.SlotsPerPage"/> at a time, with page buttons at the row's ends.
/// </summary>
public static class InventoryContent
{
    public const string ButtonName = "Button_Inven";

    private const float TapToCloseWidth = 420;

    /// <summary>The interface's dark blue, nearly opaque: white words on it read at more than 4.5 : 1 over any room.</summary>
    private static readonly Color TapToClosePlate = new(0.08f, 0.18f, 0.34f, 0.88f);
    public const string DisplayName = "UI_GetItem";

    /// <summary>The display's tap area that closes it.</summary>
    public const string CloseAreaName = "CloseArea";

    public const int MarkerCount = 2;

    /// <summary>
    /// The panel depths: stage popups and the hint list lie below the button, which stays reachable while one is open;
    /// the game-over screen, the pause popup and the shop lie above it, so it cannot be pressed through them.
    /// </summary>
    public const int ButtonDepth = 27;
    public const int InventoryDepth = 40;
    public const int DisplayDepth = 60;

    public const float ShowSeconds = 0.25f;
    public const float HideSeconds = 0.25f;
    public const string IdleState = "Idle";

    private const float SlotSide = 110f;
    private const float SlotSpacing = 130f;
    private const float FirstSlotX = -455f;
    private const float SlotRowY = 170f;

    // The page buttons stand just outside the row's ends, below the close button's corner.
    private const float PageButtonX = 548f;
    private const float PageButtonY = 160f;
    private const float PageButtonSide = 56f;

    public static readonly SkeletonData BackSkeleton = new SkeletonData("inven_back")
        .Add(Inventory.BackShowAnimation, ShowSeconds)
        .Add(Inventory.BackHideAnimation, HideSeconds);

    public static readonly SkeletonData SelectSkeleton = new SkeletonData("inven_select").Add(Inventory.SelectAnimation, 0.6f);

    /// <summary>The display's animations: each showing one lasts until the close area is armed, each closing one until the input returns.</summary>
    public static readonly SkeletonData GetItemSkeleton = new SkeletonData("item_get")
        .Add(UI_GetItem.ItemShowAnimation, UI_GetItem.CloseArmSeconds)
        .Add(UI_GetItem.ItemCloseAnimation, UI_GetItem.CloseSeconds)
        .Add(UI_GetItem.ResultShowAnimation, UI_GetItem.CloseArmSeconds)
        .Add(UI_GetItem.ResultCloseAnimation, UI_GetItem.CloseSeconds)
        .Add(UI_GetItem.SecretShowAnimation, UI_GetItem.CloseArmSeconds)
        .Add(UI_GetItem.SecretCloseAnimation, UI_GetItem.CloseSeconds);

    public static readonly SkeletonData InvenButtonEffectSkeleton = new SkeletonData("item_get_inven").Add(UI_GetItem.InvenButtonAnimation, UI_GetItem.CloseSeconds);

    /// <summary>Builds the items' part of the in-game scene under its interface root.</summary>
    public static void Create(SceneObject uiRoot)
    {
        ArgumentNullException.ThrowIfNull(uiRoot);
        var common = Common.Shared;
        var chosen = GameStages.Of(StageManager.GlobalStage(common.m_SelectChapter, common.m_SelectStage));
        var button = BuildButton(uiRoot, out var buttonEffect);
        var inventory = BuildInventory(uiRoot, button, chosen?.BagCapacity ?? Inventory.SlotsPerPage);
        BuildDisplay(uiRoot, inventory, buttonEffect);
        Build.UiObject(nameof(InGame_DataList), uiRoot).Add<InGame_DataList>();
    }

    /// <summary>The inventory button, bottom right, with the hidden item-in-hand display and the effect of a gained item.</summary>
    private static Button_Inven BuildButton(SceneObject uiRoot, out SkeletonAnimation effect)
    {
        var root = Build.Widget(ButtonName, uiRoot, "btn_inven", 130, 130).At(560, -270).Panel(ButtonDepth).Add<Button_Inven>(out var button);
        root.Button().OnPress(button, nameof(Button_Inven.UseItemState_Press)).OnRelease(button, nameof(Button_Inven.UseItemState_Release));

        var hand = Build.Widget("UseItemAni", root, "inven_useitem_frame", 130, 130, depth: 1).Look(PictureLook.Frame).Inactive().Object;
        var picture = Build.UiObject(Inven_Slot.EmptyName, hand).Add<WidgetSprite>(out var image).Object;
        image.Size = new(ItemPicture.InventorySide, ItemPicture.InventorySide);
        image.Depth = 2;
        button.m_Skeletal_UseItemAni = hand;
        button.m_UseItem = picture.Transform;

        var effectObject = Build.UiObject("ItemGetEffect", root).Inactive().Object;
        effect = effectObject.AddComponent(new SkeletonAnimation(InvenButtonEffectSkeleton));
        return button;
    }

    private static Inventory BuildInventory(SceneObject uiRoot, Button_Inven button, int capacity)
    {
        var root = Build.UiObject(AndroidButton_Manager.InventoryObjectName, uiRoot).Panel(InventoryDepth).Add<Inventory>(out var inventory).Object;
        root.AddComponent(PopupAnimator());
        inventory.m_InvenButton = button.Object.GetComponent<Button>();
        inventory.m_UseItemAni = button.m_Skeletal_UseItemAni;
        inventory.m_UseItemImage = button.m_UseItem?.Object.GetComponent<WidgetSprite>();

        var panel = Build.UiObject("Inven", root).Inactive().Object;
        Build.UiObject("Cover", panel).Fill(PopupKit.CoverColor, PopupKit.CoverWidth, PopupKit.CoverHeight).Collider();
        var back = Build.Widget("Back", panel, "inven_bg", 1160, 560, depth: 1).Object;
        inventory.m_Skeletal_Back = back.AddComponent(new SkeletonAnimation(BackSkeleton));

        for (var i = 0; i < capacity; i++)
        {
            var slot = Slot(panel, "Slot_" + i, "inven_slot", FirstSlotX + (SlotSpacing * (i % Inventory.SlotsPerPage)), SlotRowY, secret: false);
            slot.Object.SetActive(i < Inventory.SlotsPerPage);
            inventory.m_SlotList.Add(slot);
        }

        inventory.m_Button_PagePrev = PageButton(panel, "Button_PagePrev", "inven_page_prev", -PageButtonX, inventory, nameof(Inventory.Click_PagePrev));
        inventory.m_Button_PageNext = PageButton(panel, "Button_PageNext", "inven_page_next", PageButtonX, inventory, nameof(Inventory.Click_PageNext));
        inventory.m_PageMore = Build.Label("PageMore", inventory.m_Button_PageNext, string.Empty, 24, PageButtonSide + 20, 30, depth: 3)
            .At(0, -(PageButtonSide / 2) - 18).Get<Label>();

        for (var i = 0; i < SecretItems.SlotCount; i++)
        {
            inventory.m_SecretSlotList.Add(Slot(panel, "SecretSlot_" + i, "inven_secret_slot", FirstSlotX + (SlotSpacing * i), 40, secret: true));
        }

        for (var i = 0; i < MarkerCount; i++)
        {
            var marker = Build.Widget("SelectEffect_" + i, panel, "inven_select", SlotSide + 10, SlotSide + 10, depth: 4).Look(PictureLook.Frame).Inactive().Object;
            marker.AddComponent(new SkeletonAnimation(SelectSkeleton));
            inventory.m_SelectEffectList.Add(marker);
        }

        inventory.m_Button_Use = ActionButton(panel, "Button_Use", "inven_btn_use", -390, inventory, nameof(Inventory.Click_UseButton), eScreenText.eScreen_Use);
        inventory.m_Button_Com = ActionButton(panel, "Button_Com", "inven_btn_combine", -200, inventory, nameof(Inventory.Click_CombineButton), eScreenText.eScreen_Combine);
        inventory.m_Button_Dis = ActionButton(panel, "Button_Dis", "inven_btn_dismantle", -10, inventory, nameof(Inventory.Click_DismantleButton), eScreenText.eScreen_Dismantle);

        var big = Build.UiObject("BigSelect", panel).At(300, -40).Object;
        inventory.m_BigSelectDismantleAni = big.AddComponent(WorkAnimator(Inventory.DismantleTrigger));
        inventory.m_BigSelectItem = Picture(big, "BigSelectItem", 0, 300, 250);

        var small = Build.UiObject("SmallSelect", panel).At(300, -40).Object;
        inventory.m_SmallSelectCombineAni = small.AddComponent(WorkAnimator(Inventory.CombineTrigger));
        inventory.m_SmallSelectItem_1 = Picture(small, "SmallSelectItem_1", -100, 180, 180);
        inventory.m_SmallSelectItem_2 = Picture(small, "SmallSelectItem_2", 100, 180, 180);

        // The cross straddles the bag's top-right corner, so that it stands clear of the last slot and the next-page button.
        var quarter = PopupKit.CloseButtonSize / 4;
        Build.Widget("CloseButton", panel, "popup_close", PopupKit.CloseButtonSize, PopupKit.CloseButtonSize, depth: 5)
            .At(580 - quarter, 280 - quarter)
            .Add<PopupCloseButton>(out var closer)
            .Button((closer, nameof(PopupCloseButton.PopState)));
        return inventory;
    }

    private static void BuildDisplay(SceneObject uiRoot, Inventory inventory, SkeletonAnimation buttonEffect)
    {
        var root = Build.UiObject(DisplayName, uiRoot).Panel(DisplayDepth).Add<UI_GetItem>(out var display).Object;
        root.AddComponent(DisplayAnimator());
        display.m_Inventory = inventory;
        display.m_SkeletalItemGet_InvenButton = buttonEffect;

        display.m_Collider = Build.UiObject("Block", root).Fill(Color.Clear, PopupKit.CoverWidth, PopupKit.CoverHeight).Collider().Get<BoxCollider2D>();
        display.m_Collider.Enabled = false;

        var effect = Build.UiObject("Effect", root).Inactive().Object;
        display.m_SkeletalGet = effect.AddComponent(new SkeletonAnimation(GetItemSkeleton));

        Build.UiObject("Image", root).Add<WidgetSprite>(out var image).Inactive();
        image.Size = new(ItemPicture.ObservationSide, ItemPicture.ObservationSide);
        image.Depth = 2;
        display.m_Image = image;

        display.m_CloseCollider = Build.UiObject(CloseAreaName, root)
            .Fill(Color.Clear, PopupKit.CoverWidth, PopupKit.CoverHeight, depth: 3)
            .Button((display, nameof(UI_GetItem.Set_Get_ItemEnd)))
            .Get<BoxCollider2D>();
        display.m_CloseCollider.Enabled = false;
        // On a plate of its own: the room behind the display may be as light as the words.
        var closeAt = -(ItemPicture.ObservationSide / 2) - 40;
        Build.UiObject("TapToClosePlate", image.Object).Fill(TapToClosePlate, TapToCloseWidth, 44, depth: 3).At(0, closeAt);
        Build.Label("TapToClose", image.Object, string.Empty, 28, TapToCloseWidth - 24, 40, depth: 4)
            .At(0, closeAt).Words(eScreenText.eScreen_TapToClose);
    }

    private static Inven_Slot Slot(SceneObject panel, string name, string frame, float x, float y, bool secret)
    {
        var slot = Build.Widget(name, panel, frame, SlotSide, SlotSide, depth: 2).At(x, y).Add<Inven_Slot>(out var component);
        slot.Button((component, nameof(Inven_Slot.Select_Item)));
        component.m_isSecret_Item = secret;
        Build.UiObject(Inven_Slot.EmptyName, slot).Add<WidgetSprite>(out var icon).Inactive();
        icon.Size = new(ItemPicture.InventorySide, ItemPicture.InventorySide);
        icon.Depth = 3;
        return component;
    }

    private static SceneObject PageButton(SceneObject panel, string name, string picture, float x, Inventory inventory, string click) =>
        Build.Button(name, panel, picture, PageButtonSide, PageButtonSide, (inventory, click), depth: 2).At(x, PageButtonY).Inactive().Object;

    private static SceneObject ActionButton(SceneObject panel, string name, string picture, float x, Inventory inventory, string click, eScreenText word) =>
        Build.Button(name, panel, picture, 170, 70, (inventory, click), depth: 2).At(x, -200).Words(word).Inactive().Object;

    private static WidgetSprite Picture(SceneObject parent, string name, float x, float width, float height)
    {
        Build.UiObject(name, parent).At(x, 0).Add<WidgetSprite>(out var picture).Inactive();
        picture.Size = new(width, height);
        picture.Depth = 2;
        return picture;
    }

    /// <summary>The inventory's own animator: it stays idle while closed; "Show" opens the background, "Hide" ends in the popup's close.</summary>
    private static AnimationController PopupAnimator()
    {
        var animator = new AnimationController();
        animator.AddState(IdleState, 0f);
        animator.AddState(Inventory.ShowTrigger, ShowSeconds).On(0f, nameof(Inventory.Show_Inven));
        animator.AddState(PopupAnimation.HideTrigger, HideSeconds).On(HideSeconds, nameof(UI_Popup_Base.Hide_Popup_End));
        animator.AddExit(PopupAnimation.HideTrigger, IdleState);
        animator.AddAnyStateTransition(Inventory.ShowTrigger, Inventory.ShowTrigger);
        animator.AddAnyStateTransition(PopupAnimation.HideTrigger, PopupAnimation.HideTrigger);
        return animator;
    }

    private static AnimationController DisplayAnimator()
    {
        var animator = new AnimationController();
        animator.AddState(IdleState, 0f);
        animator.AddState(UI_GetItem.ShowTrigger, UI_GetItem.CloseArmSeconds);
        animator.AddState(UI_GetItem.HideTrigger, UI_GetItem.CloseSeconds);
        animator.AddExit(UI_GetItem.HideTrigger, IdleState);
        animator.AddAnyStateTransition(UI_GetItem.ShowTrigger, UI_GetItem.ShowTrigger);
        animator.AddAnyStateTransition(UI_GetItem.HideTrigger, UI_GetItem.HideTrigger);
        return animator;
    }

    /// <summary>The animator of a combination or dismantling: the trigger plays it for as long as the inventory waits for its end.</summary>
    private static AnimationController WorkAnimator(string trigger)
    {
        var animator = new AnimationController();
        animator.AddState(IdleState, 0f);
        animator.AddState(trigger, Inventory.CombineSeconds);
        animator.AddExit(trigger, IdleState);
        animator.AddAnyStateTransition(trigger, trigger);
        return animator;
    }
}
