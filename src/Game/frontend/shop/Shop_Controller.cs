using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The shop of the stage list and of a stage: a permanent raise of the maximum hit points by 2 and five stamina packs,
/// sold for coins, and 10, 20 or 30 free coins for a rewarded video watched to its end. Every sale is confirmed by a
/// question; a sale the player cannot afford asks whether to open the coin tab instead. The balance is compared when
/// the question opens; its yes spends without comparing again.
/// </summary>
public sealed class Shop_Controller : Behaviour, IVideoCoinShop
{
    public const int HpRaise = 2;

    /// <summary>Seconds from a video's reward to the coins it pays, with the input lock set.</summary>
    public const float FreeCoinDelay = 1f;

    public const int FreeCoinStep = 10;

    /// <summary>Packs 1 to 5: their prices in coins and the stamina they add.</summary>
    public static readonly IReadOnlyList<int> StaminaPackPrices = [45, 135, 225, 315, 450];

    public static readonly IReadOnlyList<int> StaminaPackAmounts = [10, 30, 50, 70, 100];

    /// <summary>The shop popup.</summary>
    public Shop_Popup? m_ShopPopup;

    /// <summary>The question of the scene, shared with the other popups that ask.</summary>
    public ShopAskPopupController? m_ShopAskPopupController;

    /// <summary>The coins, kept current in a stage.</summary>
    public Label? m_Coin;

    /// <summary>The price of the hit-point raise, for the player to read; a purchase charges the price of the table.</summary>
    public Label? m_Hp_Price;

    public Toggle? m_Toggle_Hp;

    public Toggle? m_Toggle_Coin;

    public Toggle? m_Toggle_Stmaina;

    /// <summary>The free-coin button's looks while a video is ready and while none is.</summary>
    public SceneObject? m_FreeCoin_On;

    public SceneObject? m_FreeCoin_Off;

    public SceneObject? m_FreeCoin_Sub_On;

    public SceneObject? m_FreeCoin_Sub_Off;

    /// <summary>The badge shown while a video is ready.</summary>
    public SceneObject? m_Skeletal_FreeCoin;

    /// <summary>Hint rows set in the scene, which <see cref="Set_HintClear"/> marks done.</summary>
    public readonly List<Hint> m_HintList = [];

    public static Shop_Controller? GetInstance() => SceneInstance<Shop_Controller>.Get();

    /// <summary>The price of the hit-point raise at these maximum hit points: 300 at 5, and 90 more for each raise of 2.</summary>
    public static int HpPrice(int hp) => ((hp - UserData.DefaultHp) / HpRaise * 90) + 300;

    /// <summary>Opens the shop popup (nothing while the input lock is set) with the free-coin looks brought up to date.</summary>
    public void Show_Popup()
    {
        if (m_ShopPopup is null)
        {
            Log.Error($"Shop_Controller on '{Object.Path}' has no shop popup to open.");
            return;
        }

        m_ShopPopup.Show_Popup();
        FollowVideo();
    }

    public void Set_HpTap() => Select(m_Toggle_Hp);

    public void Set_CoinTap() => Select(m_Toggle_Coin);

    public void Set_StmainaTap() => Select(m_Toggle_Stmaina);

    /// <summary>A stage cannot be started for want of stamina: the question whose yes opens the stamina tab.</summary>
    public void Set_StaminaFailAskPopup() => Ask()?.Show_StaminafailPopup(Set_ShowPopup_StmainaTap);

    /// <summary>
    /// The stamina question's yes: the question's own closing holds the input lock, which would stop the shop from
    /// opening, so that hold is lifted for the opening and taken again for the rest of that closing.
    /// </summary>
    public void Set_ShowPopup_StmainaTap()
    {
        var inputLock = Common.Shared.InputLock;
        var shared = inputLock.IsSharedSet;
        var closing = m_ShopAskPopupController?.m_UI_Popup_Base;
        var closingHeld = closing is not null && inputLock.Release(closing, UI_Popup_Base.ClosingReason);
        inputLock.IsSharedSet = false;
        Show_Popup();
        inputLock.IsSharedSet = shared;
        if (closingHeld)
        {
            inputLock.Hold(closing!, UI_Popup_Base.ClosingReason);
        }

        Set_StmainaTap();
    }

    /// <summary>Marks hint row <paramref name="_index"/> of <see cref="m_HintList"/> done; bound in the scene.</summary>
    public void Set_HintClear(int _index)
    {
        if (_index < 0 || _index >= m_HintList.Count)
        {
            Log.Warning($"Shop_Controller on '{Object.Path}' has no hint row {_index} to mark done; it has {m_HintList.Count}.");
            return;
        }

        m_HintList[_index].Clear();
    }

    /// <summary>The shop's close button.</summary>
    public void Popup_Close()
    {
        Button_Sound();
        AndroidButton_Manager.GetInstance()?.PopState();
    }

    public void Tap_Coin() => Button_Sound();

    public void Button_Sound() => SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_Button);

    /// <summary>The coin change handler.</summary>
    public void Set_Coin()
    {
        if (m_Coin is not null)
        {
            m_Coin.Text = UserData.coin.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The hit-point raise, at the price of the table for the current hit points.</summary>
    public void Buy_Hp()
    {
        Button_Sound();
        if (UserData.coin < HpPrice(UserData.hp))
        {
            Ask()?.Show_CoinfailPopup(Set_CoinTap);
            return;
        }

        Ask()?.Show_HpAskPopup(eShopCoin.eShopHp, Complete_BuyHp);
    }

    public void Complete_BuyHp()
    {
        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_HpUpgrade_s233);
        Common.Shared.Add_Achivement_13();
        UserData.coin -= HpPrice(UserData.hp);
        UserData.hp += HpRaise;
        WriteHpPrice();
    }

    public void Set_BuyStamina_1() => BuyStamina(eShopCoin.eShopStamina_1, Complete_BuyStamina_1);

    public void Set_BuyStamina_2() => BuyStamina(eShopCoin.eShopStamina_2, Complete_BuyStamina_2);

    public void Set_BuyStamina_3() => BuyStamina(eShopCoin.eShopStamina_3, Complete_BuyStamina_3);

    public void Set_BuyStamina_4() => BuyStamina(eShopCoin.eShopStamina_4, Complete_BuyStamina_4);

    public void Set_BuyStamina_5() => BuyStamina(eShopCoin.eShopStamina_5, Complete_BuyStamina_5);

    public void Complete_BuyStamina_1() => CompleteStamina(eShopCoin.eShopStamina_1);

    public void Complete_BuyStamina_2() => CompleteStamina(eShopCoin.eShopStamina_2);

    public void Complete_BuyStamina_3() => CompleteStamina(eShopCoin.eShopStamina_3);

    public void Complete_BuyStamina_4() => CompleteStamina(eShopCoin.eShopStamina_4);

    public void Complete_BuyStamina_5() => CompleteStamina(eShopCoin.eShopStamina_5);

    /// <summary>The free-coin button: shows a rewarded video when one is loaded; the coins come when it was watched to its end.</summary>
    public void Set_BuyCoin_Free()
    {
        if (Common.Shared.m_isPopupAni)
        {
            return;
        }

        Button_Sound();
        var ads = AdsManager.GetInstance();
        if (ads is null || !ads.IsLoadedRewardVideo())
        {
            return;
        }

        ads.ShowRewardAd(true, true);
        ShowFreeCoinLooks(false);
    }

    /// <summary>A rewarded video has loaded.</summary>
    public void Set_Ready_VideoCoin()
    {
        if (AdsManager.GetInstance() is { } ads && ads.IsLoadedRewardVideo())
        {
            ShowFreeCoinLooks(true);
        }
    }

    /// <summary>A video started here was watched to its end: the coins follow a second later, input held meanwhile.</summary>
    public void Complete_BuyCoin_Free()
    {
        Common.Shared.m_isPopupAni = true;
        Invoke(nameof(Get_FreeCoin), FreeCoinDelay);
    }

    public void Get_FreeCoin()
    {
        UserData.Add_Coin(FreeCoinStep * Loop.Random.Range(1, 4));
        if (AdsManager.GetInstance() is { } ads && ads.IsLoadedRewardVideo())
        {
            ShowFreeCoinLooks(true);
        }

        Common.Shared.m_isPopupAni = false;
        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_GetCoin_e18);
    }

    protected override void Awake() => SceneInstance<Shop_Controller>.Register(this);

    protected override void Start()
    {
        if (AndroidButton_Manager.GetInstance()?.GetSceneState() == eSceneType.eInGame)
        {
            Set_Coin();
            UserData.RegisterCoinCountHandler(Set_Coin, false);
        }

        WriteHpPrice();
        FollowVideo();
    }

    protected override void OnDestroy() => SceneInstance<Shop_Controller>.Release(this);

    private static int PackIndex(eShopCoin pack) => pack - eShopCoin.eShopStamina_1;

    private void BuyStamina(eShopCoin pack, vv_Handler complete)
    {
        Button_Sound();
        if (UserData.coin < StaminaPackPrices[PackIndex(pack)])
        {
            Ask()?.Show_CoinfailPopup(Set_CoinTap);
            return;
        }

        Ask()?.Show_StaminaAskPopup(pack, complete);
    }

    private static void CompleteStamina(eShopCoin pack)
    {
        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_GetCoin_e18);
        var index = PackIndex(pack);
        UserData.coin -= StaminaPackPrices[index];
        UserData.Add_Stamina(StaminaPackAmounts[index]);
    }

    private void WriteHpPrice()
    {
        if (m_Hp_Price is not null)
        {
            m_Hp_Price.Text = HpPrice(UserData.hp).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The free-coin looks follow whether a video is loaded; with none loaded, one is asked for.</summary>
    private void FollowVideo()
    {
        var ads = AdsManager.GetInstance();
        var loaded = ads is not null && ads.IsLoadedRewardVideo();
        ShowFreeCoinLooks(loaded);
        if (!loaded)
        {
            ads?.RequestRewardVideo();
        }
    }

    private void ShowFreeCoinLooks(bool ready)
    {
        m_FreeCoin_On?.SetActive(ready);
        m_FreeCoin_Sub_On?.SetActive(ready);
        m_Skeletal_FreeCoin?.SetActive(ready);
        m_FreeCoin_Off?.SetActive(!ready);
        m_FreeCoin_Sub_Off?.SetActive(!ready);
    }

    private ShopAskPopupController? Ask()
    {
        if (m_ShopAskPopupController is null)
        {
            Log.Error($"Shop_Controller on '{Object.Path}' has no question to ask.");
        }

        return m_ShopAskPopupController;
    }

    private static void Select(Toggle? tab)
    {
        if (tab is not null)
        {
            tab.Value = true;
        }
    }
}
