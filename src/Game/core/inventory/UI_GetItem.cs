using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Shows an item the player has just gained, large over the screen, and puts it into the inventory at that moment:
/// an item picked up or given, a secret item, a combination's result, or a dismantling's results one after another.
/// The close area is armed a moment after each item, so the tap that gained it cannot close it; the close tap sends
/// the display into the inventory button and releases the input 0.33 seconds later.
/// </summary>
public sealed class UI_GetItem : Behaviour
{
    /// <summary>How long after an item shows its close area is armed: the length of the showing animations.</summary>
    public const float CloseArmSeconds = 0.3f;

    /// <summary>How long after the close tap the input stays locked: the length of the closing animations.</summary>
    public const float CloseSeconds = 0.33f;

    public const string ShowTrigger = "Show";
    public const string HideTrigger = "Hide";

    public const string ItemShowAnimation = "ani_item_1";
    public const string ItemCloseAnimation = "ani_item_2";
    public const string ResultShowAnimation = "ani_item_3";
    public const string ResultCloseAnimation = "ani_item_4";
    public const string SecretShowAnimation = "ani_item_5";
    public const string SecretCloseAnimation = "ani_item_6";

    /// <summary>The inventory button's effect as the display flies into it.</summary>
    public const string InvenButtonAnimation = "ani_item2";

    /// <summary>The large observation picture of the item.</summary>
    public WidgetSprite? m_Image;

    /// <summary>The display's animation; its animation name also tells which occasion is showing.</summary>
    public SkeletonAnimation? m_SkeletalGet;

    /// <summary>The effect on the inventory button when the display closes.</summary>
    public SkeletonAnimation? m_SkeletalItemGet_InvenButton;

    /// <summary>The display's blocking area, which keeps every interface widget behind it from the pointer.</summary>
    public BoxCollider2D? m_Collider;

    /// <summary>The tap area that closes the display.</summary>
    public BoxCollider2D? m_CloseCollider;

    /// <summary>The inventory that receives the items.</summary>
    public Inventory? m_Inventory;

    /// <summary>The display's own animator, taken when the display starts: triggers "Show" and "Hide".</summary>
    public AnimationController? m_Animator;

    /// <summary>The pending results of a dismantling.</summary>
    public readonly List<string> m_itemNameList = new(4);

    /// <summary>The next pending result to show.</summary>
    public int m_itemNameListIndex;

    /// <summary>Why the display holds the input lock, for the log.</summary>
    private const string HoldReason = "the item display";

    public static UI_GetItem? GetInstance() => SceneInstance<UI_GetItem>.Get();

    /// <summary>
    /// An item gained in the rooms: input locked and room taps off until 0.33 seconds after the close tap. The display
    /// holds the lock itself, so a row or a routine that clears the shared lock meanwhile leaves it locked.
    /// </summary>
    public void Set_Get_Item(string itemName)
    {
        CancelInvoke(nameof(Disable_Collider));
        Common.Shared.InputLock.Hold(this, HoldReason);
        PlaySound(eSE.eSE_ItemGet);
        SetNoTouch(true);
        Show(itemName, ItemShowAnimation);
        m_Inventory?.Add_Item(itemName);
        Invoke(nameof(Enable_CloseCollider), CloseArmSeconds);
    }

    /// <summary>A secret item into secret slot secrectIndex: room taps off, but the input lock is not set until the close tap.</summary>
    public void Set_Get_SecretItem(string itemName, int secrectIndex)
    {
        CancelInvoke(nameof(Disable_Collider));
        PlaySound(eSE.eSE_GetSecretItem_e17);
        SetNoTouch(true);
        Show(itemName, SecretShowAnimation);
        m_Inventory?.Add_SecretItem(itemName, secrectIndex);
        Invoke(nameof(Enable_CloseCollider), CloseArmSeconds);
    }

    /// <summary>A combination's result, shown over the open inventory; neither the input lock nor the room taps change.</summary>
    public void Set_Get_InvenItem(string itemName)
    {
        PlaySound(eSE.eSE_ItemGet);
        Show(itemName, ResultShowAnimation);
        m_Inventory?.Add_Item(itemName);
        Invoke(nameof(Enable_CloseCollider), CloseArmSeconds);
    }

    /// <summary>A dismantling's results: the first shows and is added now, each further one at a close tap.</summary>
    public void Set_Get_InvenItem(IReadOnlyList<string> itemNameList)
    {
        ArgumentNullException.ThrowIfNull(itemNameList);
        if (itemNameList.Count == 0)
        {
            Log.Error("A dismantling handed over no result to show.");
            return;
        }

        m_itemNameList.Clear();
        m_itemNameList.AddRange(itemNameList);
        m_itemNameListIndex = 0;
        Set_Get_InvenItem(m_itemNameList[0]);
        m_itemNameListIndex = 1;
    }

    /// <summary>The close tap: the next pending result, or else the display closes into the inventory button.</summary>
    public void Set_Get_ItemEnd()
    {
        PlaySound(eSE.eSE_ItemPut);
        Common.Shared.InputLock.Hold(this, HoldReason);
        var showing = m_SkeletalGet?.AnimationName;
        if (showing == ResultShowAnimation && m_itemNameListIndex < m_itemNameList.Count)
        {
            ShowNextResult();
        }
        else if (showing == ResultShowAnimation)
        {
            Close(ResultCloseAnimation);
            m_itemNameList.Clear();
        }
        else
        {
            Close(showing == SecretShowAnimation ? SecretCloseAnimation : ItemCloseAnimation);
        }

        Invoke(nameof(Disable_Collider), CloseSeconds);
    }

    public void Enable_CloseCollider()
    {
        if (m_CloseCollider is not null)
        {
            m_CloseCollider.Enabled = true;
        }
    }

    /// <summary>The end of a close: room taps on again and the display's hold on the input lock released.</summary>
    public void Disable_Collider()
    {
        SetNoTouch(false);
        Common.Shared.InputLock.Release(this, HoldReason);
    }

    protected override void Awake() => SceneInstance<UI_GetItem>.Register(this);

    protected override void Start() => m_Animator = GetComponent<AnimationController>();

    protected override void OnDestroy() => SceneInstance<UI_GetItem>.Release(this);

    private void Show(string itemName, string animation)
    {
        ShowPicture(itemName);
        if (m_Collider is not null)
        {
            m_Collider.Enabled = true;
        }

        m_Animator?.SetTrigger(ShowTrigger);
        if (m_SkeletalGet is not null)
        {
            m_SkeletalGet.Object.SetActive(true);
            Restart(m_SkeletalGet, animation);
        }
    }

    private void ShowNextResult()
    {
        var itemName = m_itemNameList[m_itemNameListIndex];
        PlaySound(eSE.eSE_ItemGet);
        ShowPicture(itemName);
        m_Animator?.SetTrigger(ShowTrigger);
        m_Inventory?.Add_Item(itemName);
        m_itemNameListIndex++;
        if (m_CloseCollider is not null)
        {
            m_CloseCollider.Enabled = false;
        }

        Invoke(nameof(Enable_CloseCollider), CloseArmSeconds);
    }

    private void Close(string animation)
    {
        m_Animator?.SetTrigger(HideTrigger);
        if (m_Collider is not null)
        {
            m_Collider.Enabled = false;
        }

        if (m_CloseCollider is not null)
        {
            m_CloseCollider.Enabled = false;
        }

        m_Image?.Object.SetActive(false);
        if (m_SkeletalGet is not null)
        {
            Restart(m_SkeletalGet, animation);
        }

        if (m_SkeletalItemGet_InvenButton is not null)
        {
            m_SkeletalItemGet_InvenButton.Object.SetActive(true);
            Restart(m_SkeletalItemGet_InvenButton, InvenButtonAnimation);
        }
    }

    /// <summary>The item's observation picture at its own size.</summary>
    private void ShowPicture(string itemName)
    {
        if (m_Image is null)
        {
            return;
        }

        var picture = InGame_DataList.GetInstance()?.Get_ObservItem(itemName);
        m_Image.Sprite = picture;
        if (picture is not null)
        {
            m_Image.Size = picture.PixelSize;
        }

        m_Image.Object.SetActive(true);
    }

    /// <summary>Starts the animation afresh even when it is the one playing.</summary>
    private static void Restart(SkeletonAnimation skeleton, string animation)
    {
        skeleton.SetAnimation(SkeletonAnimation.None, false);
        skeleton.SetAnimation(animation, false);
    }

    private static void SetNoTouch(bool off)
    {
        if (TouchController.GetInstance() is { } touch)
        {
            touch.IsNoTouch = off;
        }
    }

    private static void PlaySound(eSE effect) => SoundManager.GetInstance()?.Play_Common_SE(effect);
}
