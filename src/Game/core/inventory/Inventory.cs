using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The inventory of the running stage: a popup with a row of ordinary slots and four secret slots. One selected item
/// can be taken in hand (Use) or taken apart (Dismantle), two or more can be combined (Combine). The item in hand is
/// what room objects and popups test and consume; it stays on its item when a sort moves it and ends when its item is
/// combined or taken apart. Nothing of the inventory is stored: every stage starts with empty ordinary slots, and the
/// secret items the player carried out of the chapter's stages come back to the secret slots and are never consumed.
/// </summary>
public sealed class Inventory : UI_Popup_Base
{
    public const string ShowTrigger = "Show";
    public const string CombineTrigger = "Combine";
    public const string DismantleTrigger = "Dismantle";
    public const string BackShowAnimation = "ani_inv_back_1";
    public const string BackHideAnimation = "ani_inv_back_2";
    public const string SelectAnimation = "ani_select";

    /// <summary>How long the combination and dismantling animations run before their results are handed over.</summary>
    public const float CombineSeconds = 0.5f;

    /// <summary>The inventory button's alpha while an item is in hand: the item's picture shows in its place.</summary>
    public const float HandButtonAlpha = 0.01f;

    /// <summary>The ordinary slots the row shows at once; a bag with more turns pages of this many.</summary>
    public const int SlotsPerPage = 8;

    /// <summary>The background's animation: "ani_inv_back_1" as it opens, "ani_inv_back_2" as it closes.</summary>
    public SkeletonAnimation? m_Skeletal_Back;

    /// <summary>The ordinary slots in order; their number is the capacity, shown a page of <see cref="SlotsPerPage"/> at a time.</summary>
    public readonly List<Inven_Slot> m_SlotList = new(SlotsPerPage);

    /// <summary>The page of the ordinary slots that the row shows, from 0.</summary>
    public int m_Page;

    /// <summary>Turns back a page; shown on every page but the first.</summary>
    public SceneObject? m_Button_PagePrev;

    /// <summary>Turns on a page; shown while a later page holds items.</summary>
    public SceneObject? m_Button_PageNext;

    /// <summary>The mark that more items lie on later pages: how many, as "+N".</summary>
    public Label? m_PageMore;

    /// <summary>The four secret slots, 0 to 3.</summary>
    public readonly List<Inven_Slot> m_SecretSlotList = new(SecretItems.SlotCount);

    /// <summary>The slot of the item in hand; null when no item is in hand.</summary>
    public Inven_Slot? m_UseItem;

    /// <summary>The selection markers; their number bounds the selection.</summary>
    public readonly List<SceneObject> m_SelectEffectList = new(2);

    /// <summary>The markers' animations, collected when the inventory wakes.</summary>
    public readonly List<SkeletonAnimation> m_SelectEffectSkeletonList = new(2);

    /// <summary>The next free marker: the number of selections made.</summary>
    public int m_SelectEffectIndex;

    /// <summary>The selected slots, in selection order.</summary>
    public readonly List<Inven_Slot> m_SelectItemList = new(4);

    public SceneObject? m_Button_Use;
    public SceneObject? m_Button_Com;
    public SceneObject? m_Button_Dis;

    /// <summary>Plays "Dismantle" over the large picture.</summary>
    public AnimationController? m_BigSelectDismantleAni;

    /// <summary>The observation picture of a single selected item.</summary>
    public WidgetSprite? m_BigSelectItem;

    /// <summary>Plays "Combine" over the small pictures.</summary>
    public AnimationController? m_SmallSelectCombineAni;

    /// <summary>The observation pictures of the first two selected items.</summary>
    public WidgetSprite? m_SmallSelectItem_1;
    public WidgetSprite? m_SmallSelectItem_2;

    /// <summary>The inventory button of the room screen, whose colours fade while an item is in hand.</summary>
    public Button? m_InvenButton;

    /// <summary>The item-in-hand display over the inventory button.</summary>
    public SceneObject? m_UseItemAni;

    /// <summary>The picture of the item in hand, its object named after the item, "Empty" when none is in hand.</summary>
    public WidgetSprite? m_UseItemImage;

    /// <summary>A combination or dismantling animation is running.</summary>
    public bool m_isAni;

    /// <summary>The selection is of ordinary items.</summary>
    public bool m_isItemSelect;

    /// <summary>The selection is of secret items.</summary>
    public bool m_isSecretItemSelect;

    /// <summary>The result of the running combination.</summary>
    public string? resultItemName;

    /// <summary>The results of the running dismantling, in the order they are handed over.</summary>
    public string[] resultItemNames = [];

    // The slots the running combination or dismantling works on, taken when its button was pressed: the selection may
    // change, and the popup may even close and open again, before the animation ends.
    private readonly List<Inven_Slot> _working = new(4);

    /// <summary>The crosses of the close-ups under the open bag, put away until it closes.</summary>
    private readonly List<SceneObject> _coveredCloseButtons = [];

    /// <summary>The inventory of the running in-game scene, as registered when it was created; null outside that scene.</summary>
    public static Inventory? Shared => SceneInstance<Inventory>.Registered;

    /// <summary>Whether an item is in hand and its key is the given one.</summary>
    public bool IsUsingItem(string itemName) => m_UseItem is not null && m_UseItem.Get_ItemName() == itemName;

    /// <summary>The key of the item in hand; null when none is.</summary>
    public string? Get_UsingItemName() => m_UseItem?.Get_ItemName();

    public bool IsExistUsingItem() => m_UseItem is not null;

    /// <summary>Consumes the item in hand: the hand and its slot empty, and the items close up. A secret item is never consumed.</summary>
    public void RemoveUsingItem()
    {
        if (m_UseItem is null)
        {
            Log.Warning("The item in hand was to be consumed, but no item is in hand.");
            return;
        }

        if (m_UseItem.m_isSecret_Item)
        {
            Log.Warning($"Secret item {m_UseItem.Get_ItemName()} was to be consumed; secret items are never consumed, so it stays in hand.");
            return;
        }

        CancelUseItem();
        m_UseItem.Set_Empty();
        m_UseItem = null;
        Sort();
    }

    /// <summary>
    /// Puts a gained item into the first empty ordinary slot, after marking the walkthrough step it completes. The bag
    /// of a stage holds every item the stage hands out, so a full bag is a content fault: the item is shown and lost.
    /// </summary>
    public void Add_Item(string itemName)
    {
        foreach (var (item, step) in GameStages.FactsOf(InGameManager.CurStage).GainSteps)
        {
            if (item == itemName)
            {
                MarkHintStep(step);
            }
        }

        foreach (var slot in m_SlotList)
        {
            if (slot.Get_IsEmpty())
            {
                slot.Set_Item(itemName);
                ShowPage(m_Page);
                return;
            }
        }

        Log.Error($"The bag of stage {InGameManager.CurStage} is full at {m_SlotList.Count} items; {itemName} is shown but not kept. The stage hands out more items than its bag holds.");
    }

    /// <summary>Puts a secret item into its secret slot, 0 to 3, replacing whatever is there.</summary>
    public void Add_SecretItem(string itemName, int serectIndex)
    {
        if (serectIndex < 0 || serectIndex >= m_SecretSlotList.Count)
        {
            Log.Error($"Secret item {itemName} names secret slot {serectIndex}; the inventory has {m_SecretSlotList.Count}.");
            return;
        }

        m_SecretSlotList[serectIndex].Set_Item(itemName);
    }

    /// <summary>Opens the inventory, unless the input lock is set, with nothing selected.</summary>
    public override void Show_Popup()
    {
        if (Common.Shared.m_isPopupAni)
        {
            return;
        }

        PlaySound(eSE.eSE_Big_Popup);
        AllUnselectItem();
        ShowPage(0);
        Panel()?.SetActive(true);
        m_PopupAni ??= GetComponent<AnimationController>();
        m_PopupAni?.SetTrigger(ShowTrigger);
        CoverCloseButtons();
        AndroidButton_Manager.GetInstance()?.PushState(Object);
    }

    /// <summary>The back stack closes the inventory: its background closes, then the hide animation runs under the input lock.</summary>
    public override void Pop_Hide_Popup()
    {
        PlaySound(eSE.eSE_Big_Popup);
        m_Skeletal_Back?.SetAnimation(BackHideAnimation, false);
        base.Pop_Hide_Popup();
    }

    /// <summary>The end of the hide animation: its hold on the input lock is released and the panel hidden; the inventory's own object stays.</summary>
    public override void Hide_Popup_End()
    {
        Common.Shared.InputLock.Release(this, ClosingReason);
        Panel()?.SetActive(false);
        foreach (var close in _coveredCloseButtons)
        {
            close.SetActive(true);
        }

        _coveredCloseButtons.Clear();
    }

    /// <summary>
    /// One close button at a time: the bag opened over close-ups puts away their crosses, which a close-up taller than
    /// the bag would show beside the bag's own, until the bag closes again.
    /// </summary>
    private void CoverCloseButtons()
    {
        if (AndroidButton_Manager.GetInstance() is not { } back)
        {
            return;
        }

        foreach (var popup in back.m_State)
        {
            if (popup != Object && popup.FindChild("CloseButton") is { ActiveSelf: true } close)
            {
                close.SetActive(false);
                _coveredCloseButtons.Add(close);
            }
        }
    }

    /// <summary>An event of the show animation: the background opens from its start.</summary>
    public void Show_Inven() => m_Skeletal_Back?.SetAnimation(BackShowAnimation, false);

    /// <summary>Whether the inventory is open: its panel shows.</summary>
    public bool IsOpen => Object.Children.Count > 0 && Object.Children[0].ActiveSelf;

    /// <summary>The page button back: the row shows the page before. The selection stays, so items of two pages combine.</summary>
    public void Click_PagePrev()
    {
        PlaySound(eSE.eSE_Button);
        ShowPage(m_Page - 1);
    }

    /// <summary>The page button on: the row shows the next page.</summary>
    public void Click_PageNext()
    {
        PlaySound(eSE.eSE_Button);
        ShowPage(m_Page + 1);
    }

    /// <summary>
    /// Shows page <paramref name="page"/> of the ordinary slots, kept between the first page and the last that holds an
    /// item: its slots and the markers of its selected slots show, the others wait hidden. The back button shows past
    /// the first page, the next button and its count while a later page holds items.
    /// </summary>
    public void ShowPage(int page)
    {
        var held = 0;
        foreach (var slot in m_SlotList)
        {
            if (!slot.Get_IsEmpty())
            {
                held++;
            }
        }

        var lastPage = held == 0 ? 0 : (held - 1) / SlotsPerPage;
        m_Page = Math.Clamp(page, 0, lastPage);
        for (var i = 0; i < m_SlotList.Count; i++)
        {
            m_SlotList[i].Object.SetActive(i / SlotsPerPage == m_Page);
        }

        for (var i = 0; i < m_SelectItemList.Count && i < m_SelectEffectList.Count; i++)
        {
            var slot = m_SelectItemList[i];
            m_SelectEffectList[i].SetActive(slot.m_isSecret_Item || slot.Object.ActiveSelf);
        }

        var later = Math.Max(0, held - ((m_Page + 1) * SlotsPerPage));
        m_Button_PagePrev?.SetActive(m_Page > 0);
        m_Button_PageNext?.SetActive(later > 0);
        if (m_PageMore is not null && later > 0)
        {
            var mark = MoreMark(later);
            if (m_PageMore.Text != mark)
            {
                m_PageMore.Text = mark;
            }
        }
    }

    /// <summary>A tap on ordinary slot slotNum: it joins the selection, or, when it is selected already or every marker is taken, the selection ends.</summary>
    public void SelectItem(int slotNum)
    {
        if (SlotOf(m_SlotList, slotNum, "ordinary") is not { } slot)
        {
            return;
        }

        if (m_isSecretItemSelect)
        {
            AllUnselectItem();
            m_isSecretItemSelect = false;
        }

        if (slot.Get_IsEmpty())
        {
            return;
        }

        PlaySound(eSE.eSE_ItemSelect);
        if (m_SelectEffectIndex >= m_SelectEffectList.Count || slot.m_isSelect)
        {
            AllUnselectItem();
            return;
        }

        Mark(slot);
        m_isItemSelect = true;
        Set_ButtonCheck(true);
        m_SelectEffectIndex++;
    }

    /// <summary>A tap on secret slot slotNum: as <see cref="SelectItem"/>, with one selection fewer than there are markers.</summary>
    public void Select_SecrectItem(int slotNum)
    {
        if (SlotOf(m_SecretSlotList, slotNum, "secret") is not { } slot)
        {
            return;
        }

        if (m_isItemSelect)
        {
            AllUnselectItem();
            m_isItemSelect = false;
        }

        if (slot.Get_IsEmpty())
        {
            return;
        }

        PlaySound(eSE.eSE_ItemSelect);
        if (m_SelectEffectIndex >= m_SelectEffectList.Count - 1 || slot.m_isSelect)
        {
            AllUnselectItem();
            return;
        }

        Mark(slot);
        m_isSecretItemSelect = true;
        Set_ButtonCheck(true);
        m_SelectEffectIndex++;
    }

    public void AllUnselectItem()
    {
        m_SelectItemList.Clear();
        m_SelectEffectIndex = 0;
        foreach (var marker in m_SelectEffectList)
        {
            marker.SetActive(false);
        }

        Unmark(m_SlotList);
        Unmark(m_SecretSlotList);
        Set_ButtonCheck(false);
    }

    /// <summary>
    /// Shows the buttons and pictures the selection allows: one ordinary item can be used or taken apart, one secret item
    /// only used, two or more combined. With false the selection is first read again from the slots' marks.
    /// </summary>
    public void Set_ButtonCheck(bool isSelectItemChecked)
    {
        if (!isSelectItemChecked)
        {
            m_SelectItemList.Clear();
            foreach (var slot in m_isSecretItemSelect ? m_SecretSlotList : m_SlotList)
            {
                if (slot.m_isSelect)
                {
                    m_SelectItemList.Add(slot);
                }
            }
        }

        var count = m_SelectItemList.Count;
        var single = count == 1;
        m_Button_Use?.SetActive(single);
        m_Button_Com?.SetActive(count >= 2);
        m_Button_Dis?.SetActive(single && !m_SelectItemList[0].m_isSecret_Item);
        ShowPicture(m_BigSelectItem, single ? m_SelectItemList[0] : null);
        ShowPicture(m_SmallSelectItem_1, count >= 2 ? m_SelectItemList[0] : null);
        ShowPicture(m_SmallSelectItem_2, count >= 2 ? m_SelectItemList[1] : null);
    }

    /// <summary>The Use button: the selected item goes into the hand, and the inventory closes.</summary>
    public void Click_UseButton()
    {
        if (m_isAni)
        {
            return;
        }

        PlaySound(eSE.eSE_Button);
        UseItem(ShowEquipItem);
        InGameManager.GetInstance()?.Popup_Close();
    }

    /// <summary>The first slot of the selection that is still marked becomes the item in hand, replacing any other, and the effect runs.</summary>
    public void UseItem(vv_Handler effect)
    {
        ArgumentNullException.ThrowIfNull(effect);
        foreach (var slot in m_SelectItemList)
        {
            if (slot.m_isSelect)
            {
                m_UseItem = slot;
                effect();
                return;
            }
        }
    }

    /// <summary>The inventory button gives way to the picture of the item in hand.</summary>
    public void ShowEquipItem()
    {
        SetButtonColors(Color.White.WithAlpha(HandButtonAlpha));
        m_UseItemAni?.SetActive(true);
        if (m_UseItemImage is not null && m_UseItem is not null)
        {
            var name = m_UseItem.Get_ItemName();
            m_UseItemImage.Sprite = InGame_DataList.GetInstance()?.Get_InvenItem(name);
            m_UseItemImage.Object.Name = name;
        }
    }

    /// <summary>The inventory button shows again in place of the item in hand.</summary>
    public void CancelUseItem()
    {
        SetButtonColors(Color.White);
        m_UseItemAni?.SetActive(false);
        if (m_UseItemImage is not null)
        {
            m_UseItemImage.Object.Name = Inven_Slot.EmptyName;
        }
    }

    /// <summary>The Combine button: the first combination record that the selection satisfies makes its item from them.</summary>
    public void Click_CombineButton()
    {
        if (m_isAni)
        {
            return;
        }

        PlaySound(eSE.eSE_Button);
        var keys = new string[m_SelectItemList.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] = m_SelectItemList[i].Get_ItemName();
        }

        var result = InGame_DataList.GetInstance()?.GetCombineData_resultItem(keys) ?? string.Empty;
        if (result.Length == 0)
        {
            AllUnselectItem();
            return;
        }

        resultItemName = result;
        _working.Clear();
        _working.AddRange(m_SelectItemList);
        StartWork(m_SmallSelectCombineAni, CombineTrigger, nameof(Set_CombineEnd));
    }

    /// <summary>The end of the combination animation: the items used up leave their slots and the result is shown and added.</summary>
    public void Set_CombineEnd()
    {
        var facts = GameStages.FactsOf(InGameManager.CurStage);
        foreach (var slot in _working)
        {
            EndHandOn(slot);
            var name = slot.Get_ItemName();
            if (Find(facts.CombineSteps, name) is { } used)
            {
                MarkHintStep(used.Step);
            }
            else if (Find(facts.CombineTools, name) is { } tool)
            {
                // A tool makes its result and stays.
                MarkHintStep(tool.Step);
                continue;
            }

            if (!slot.m_isSecret_Item)
            {
                slot.Set_Empty();
            }
        }

        _working.Clear();
        Sort();
        UI_GetItem.GetInstance()?.Set_Get_InvenItem(resultItemName ?? string.Empty);
        m_isAni = false;
    }

    /// <summary>The Dismantle button: the selected item is taken apart into the items of its record.</summary>
    public void Click_DismantleButton()
    {
        if (m_isAni)
        {
            return;
        }

        PlaySound(eSE.eSE_Button);
        var slot = m_SelectItemList.Count > 0 ? m_SelectItemList[0] : null;
        var data = InGame_DataList.GetInstance();
        if (slot is null || slot.m_isSecret_Item || data is null || !data.IsExistDismantleData(slot.Get_ItemName()))
        {
            AllUnselectItem();
            return;
        }

        resultItemNames = ResultKeys(slot.Get_ItemName(), data.GetDismantleData_resultItem(slot.Get_ItemName()));
        if (resultItemNames.Length == 0)
        {
            AllUnselectItem();
            return;
        }

        _working.Clear();
        _working.Add(slot);
        StartWork(m_BigSelectDismantleAni, DismantleTrigger, nameof(Set_DismantleEnd));
    }

    /// <summary>The end of the dismantling animation: the item leaves its slot and its parts are shown and added one by one.</summary>
    public void Set_DismantleEnd()
    {
        foreach (var slot in _working)
        {
            EndHandOn(slot);
            slot.Set_Empty();
        }

        _working.Clear();
        Sort();
        UI_GetItem.GetInstance()?.Set_Get_InvenItem(resultItemNames);
        m_isAni = false;
    }

    /// <summary>Closes up the ordinary slots: the items end packed at the front in their order, the hand staying on its item; then nothing is selected.</summary>
    public void Sort()
    {
        for (var i = 0; i < m_SlotList.Count; i++)
        {
            var to = m_SlotList[i];
            if (!to.Get_IsEmpty())
            {
                continue;
            }

            for (var j = i + 1; j < m_SlotList.Count; j++)
            {
                var from = m_SlotList[j];
                if (from.Get_IsEmpty())
                {
                    continue;
                }

                to.Set_Item(from.Get_ItemName());
                from.Set_Empty();
                if (m_UseItem == from)
                {
                    m_UseItem = to;
                }

                break;
            }
        }

        AllUnselectItem();
        ShowPage(m_Page);
    }

    protected override void Awake()
    {
        SceneInstance<Inventory>.Register(this);
        Number(m_SlotList);
        Number(m_SecretSlotList);
        m_SelectEffectSkeletonList.Clear();
        foreach (var marker in m_SelectEffectList)
        {
            if (marker.GetComponent<SkeletonAnimation>() is { } skeleton)
            {
                m_SelectEffectSkeletonList.Add(skeleton);
            }
        }
    }

    protected override void OnDestroy() => SceneInstance<Inventory>.Release(this);

    /// <summary>The inventory's panel: the first child of its object, shown while the inventory is open.</summary>
    private SceneObject? Panel()
    {
        if (Object.Children.Count == 0)
        {
            Log.Error($"The inventory '{Object.Path}' has no panel to show.");
            return null;
        }

        return Object.Children[0];
    }

    private void Mark(Inven_Slot slot)
    {
        var marker = m_SelectEffectList[m_SelectEffectIndex];
        marker.SetActive(true);
        marker.Transform.Position = slot.Transform.Position;
        foreach (var skeleton in m_SelectEffectSkeletonList)
        {
            if (skeleton.Object.ActiveSelf)
            {
                skeleton.SetAnimation(SelectAnimation, true);
            }
        }

        slot.m_isSelect = true;
        m_SelectItemList.Add(slot);
    }

    /// <summary>Plays the animation of a combination or dismantling and hands its end to the method after it.</summary>
    private void StartWork(AnimationController? animation, string trigger, string end)
    {
        PlaySound(eSE.eSE_ItemComAndDis);
        m_isAni = true;
        animation?.SetTrigger(trigger);
        Invoke(end, CombineSeconds);
    }

    /// <summary>The hand ends when it is on the slot whose item is used up.</summary>
    private void EndHandOn(Inven_Slot slot)
    {
        if (m_UseItem == slot)
        {
            CancelUseItem();
            m_UseItem = null;
        }
    }

    private void SetButtonColors(Color color)
    {
        if (m_InvenButton is null)
        {
            return;
        }

        m_InvenButton.NormalColor = color;
        m_InvenButton.HoverColor = color;
        m_InvenButton.PressedColor = color;
        m_InvenButton.DisabledColor = color;
    }

    private static void ShowPicture(WidgetSprite? picture, Inven_Slot? of)
    {
        if (picture is null)
        {
            return;
        }

        picture.Object.SetActive(of is not null);
        if (of is not null)
        {
            picture.Sprite = InGame_DataList.GetInstance()?.Get_ObservItem(of.Get_ItemName());
        }
    }

    /// <summary>The parts of a dismantling record; an empty part is a content fault and is left out.</summary>
    private static string[] ResultKeys(string item, string text)
    {
        var parts = text.Split(',');
        var kept = 0;
        foreach (var part in parts)
        {
            if (part.Length == 0)
            {
                Log.Error($"The dismantling record of {item} has an empty part: \"{text}\".");
                continue;
            }

            parts[kept++] = part;
        }

        return parts[..kept];
    }

    private static Inven_Slot? SlotOf(List<Inven_Slot> slots, int index, string kind)
    {
        if (index >= 0 && index < slots.Count)
        {
            return slots[index];
        }

        Log.Error($"The inventory has no {kind} slot {index}; it has {slots.Count}.");
        return null;
    }

    private static void Number(List<Inven_Slot> slots)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].m_SlotIndex = i;
        }
    }

    private static void Unmark(List<Inven_Slot> slots)
    {
        foreach (var slot in slots)
        {
            slot.m_isSelect = false;
        }
    }

    private static void MarkHintStep(int step) => Hint_Controller.GetInstance()?.Set_HintClear(step);

    private static string MoreMark(int count) => "+" + count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static ItemStep? Find(IReadOnlyList<ItemStep> steps, string item)
    {
        foreach (var step in steps)
        {
            if (step.Item == item)
            {
                return step;
            }
        }

        return null;
    }

    private static void PlaySound(eSE effect) => SoundManager.GetInstance()?.Play_Common_SE(effect);
}
