using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The player's resources for the run: display language, maximum hit points, coins, stamina and the achievement list.
/// Every change is stored at once and then told to the widgets that registered for it.
/// </summary>
public static class UserData
{
    public const int DefaultHp = 5;
    public const int DefaultCoin = 120;
    public const int DefaultStamina = 100;
    public const int StaminaCap = 100;

    /// <summary>
    /// The highest maximum hit points a store may hold: what the shop's raises reach for all the coins the balance can
    /// hold. The raise has no limit of its own, but a value above this one can only come from an edited store.
    /// </summary>
    public static readonly int HighestHp = HpBoughtWith(int.MaxValue);

    public static Language language
    {
        get => State.Language;
        set
        {
            State.Language = value;
            CurrentGame.Loop.Display.Language = LanguageNames.TagOf(value);
            DataManager.Shard?.Save_Data("Language", LanguageNames.NameOf(value));
        }
    }

    public static int hp
    {
        get => State.Hp;
        set
        {
            State.Hp = value;
            DataManager.Shard?.Save_Data("Hp", StoredValues.Number(value));
            Run(State.HpHandlers);
        }
    }

    public static int coin
    {
        get => State.Coin;
        set
        {
            State.Coin = value;
            DataManager.Shard?.Save_Data("Coin", StoredValues.Number(value));
            Run(State.CoinHandlers);
        }
    }

    public static int stamina
    {
        get => State.Stamina;
        set
        {
            State.Stamina = value;
            var store = DataManager.Shard;
            if (value >= StaminaCap)
            {
                store?.Save_Data("Stamina_Time", "0");
            }

            store?.Save_Data("Stamina", StoredValues.Number(value));
            Run(State.StaminaHandlers);
        }
    }

    public static List<QuestData> QuestDataList => State.Quests;

    /// <summary>Adds coins; a sum beyond the largest number the balance holds stops there rather than wrapping round.</summary>
    public static void Add_Coin(int amount) => coin = Saturated(coin, amount);

    /// <summary>Adds stamina; a sum beyond the largest number stamina holds stops there rather than wrapping round.</summary>
    public static void Add_Stamina(int amount) => stamina = Saturated(stamina, amount);

    /// <summary>
    /// With b_addAfterClear the handler replaces every hit-point handler, else it runs after them. A handler is a
    /// widget's own method, so that once the widget is destroyed with its scene its handler is skipped.
    /// </summary>
    public static void RegisterHpCountHandler(vv_Handler handler, bool b_addAfterClear) =>
        State.HpHandlers = Register(State.HpHandlers, handler, b_addAfterClear);

    public static void RegisterCoinCountHandler(vv_Handler handler, bool b_addAfterClear) =>
        State.CoinHandlers = Register(State.CoinHandlers, handler, b_addAfterClear);

    public static void RegisterStaminaCountHandler(vv_Handler handler, bool b_addAfterClear) =>
        State.StaminaHandlers = Register(State.StaminaHandlers, handler, b_addAfterClear);

    public static void ClearHandler()
    {
        State.HpHandlers = null;
        State.CoinHandlers = null;
        State.StaminaHandlers = null;
    }

    /// <summary>
    /// Loads every resource from the store, writing the first-run defaults. A value the game cannot read is replaced by
    /// its default and one outside what play can reach is brought into range, each with a warning line.
    /// </summary>
    public static void LoadData()
    {
        var xml = XmlManager.instance;
        var store = DataManager.Shard;
        var state = State;

        var storedLanguage = store?.Load_Data("Language");
        if (LanguageNames.TryParse(storedLanguage, out var stored))
        {
            language = stored;
        }
        else
        {
            language = FromSystemLanguage(CurrentGame.Loop.Platform.Device.SystemLanguage);
            if (storedLanguage is not null)
            {
                Log.Warning($"\"Language\" holds \"{StoredNumbers.Shown(storedLanguage)}\", not a language; it is replaced by {language}, the device's.");
            }
        }

        hp = StoredNumbers.InRange("Hp", StoredNumbers.Read(store, "Hp", DefaultHp) ?? DefaultHp, DefaultHp, HighestHp);
        coin = StoredNumbers.InRange("Coin", StoredNumbers.Read(store, "Coin", DefaultCoin) ?? DefaultCoin, 0, int.MaxValue);
        var storedTime = store?.Load_Data(StaminaClock.TimeKey);
        var savedStamina = StoredNumbers.Read(store, "Stamina", DefaultStamina);
        stamina = StoredNumbers.InRange("Stamina", savedStamina ?? DefaultStamina, 0, int.MaxValue);
        if (savedStamina is null)
        {
            store?.Save_Data(StaminaClock.TimeKey, "0");
        }

        if (stamina >= StaminaCap && storedTime is not null && !StaminaClock.IsTickCount(storedTime))
        {
            // Below the maximum the refill clock repairs the key itself; at the maximum the setter has just stored "0".
            Log.Warning($"\"{StaminaClock.TimeKey}\" held \"{StoredNumbers.Shown(storedTime)}\", not a tick count; it is replaced by 0, as stamina is full.");
        }

        state.Quests.Clear();
        for (var n = 1; n <= Common.AchievementCount; n++)
        {
            var counterKey = $"Achivement_{n}_ClearCount_Cur";
            var read = StoredNumbers.Read(store, counterKey, 0);
            var counter = StoredNumbers.InRange(counterKey, read ?? 0, 0, int.MaxValue);
            if (read != counter)
            {
                store?.Save_Data(counterKey, StoredValues.Number(counter));
            }

            state.Quests.Add(new QuestData
            {
                m_Index = n,
                m_ClearCount_Max = StoredValues.ReadInt(xml.LoadQuest_Reward_Data(n, "ClearCount")) ?? 0,
                m_ClearCount_Cur = counter,
                m_IsGetReward = StoredValues.IsTrue(store?.Load_Data($"Achivement_{n}_IsGetReward")),
            });
        }
    }

    /// <summary>
    /// The display language for a device language. The name may be a culture name ("pt-BR", "zh-Hant-TW") or an
    /// English language name ("Chinese (Traditional)"); EnglishUK is never chosen automatically.
    /// </summary>
    public static Language FromSystemLanguage(string? systemLanguage)
    {
        var name = (systemLanguage ?? string.Empty).Trim().ToUpperInvariant();
        if (name.StartsWith("ZH", StringComparison.Ordinal) || name.StartsWith("CHINESE", StringComparison.Ordinal))
        {
            return name.Contains("HANT", StringComparison.Ordinal) || name.Contains("TRADITIONAL", StringComparison.Ordinal)
                || name.EndsWith("-TW", StringComparison.Ordinal) || name.EndsWith("-HK", StringComparison.Ordinal)
                || name.EndsWith("-MO", StringComparison.Ordinal)
                ? Language.Chinese_Traditional
                : Language.Chinese_Simplified;
        }

        return name switch
        {
            _ when Is(name, "KO", "KOREAN") => Language.Korea,
            _ when Is(name, "JA", "JAPANESE") => Language.Japanese,
            _ when Is(name, "RU", "RUSSIAN") => Language.Russian,
            _ when Is(name, "IT", "ITALIAN") => Language.Italian,
            _ when Is(name, "DE", "GERMAN") => Language.German,
            _ when Is(name, "FR", "FRENCH") => Language.French,
            _ => Language.English,
        };
    }

    private static bool Is(string name, string code, string english) =>
        name == english || name == code || name.StartsWith(code + "-", StringComparison.Ordinal) || name.StartsWith(code + "_", StringComparison.Ordinal);

    private static int Saturated(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    /// <summary>The maximum hit points that raise after raise at the shop's prices cost at most coins in total.</summary>
    private static int HpBoughtWith(long coins)
    {
        var hp = DefaultHp;
        for (var price = (long)Shop_Controller.HpPrice(hp); price <= coins; price = Shop_Controller.HpPrice(hp))
        {
            coins -= price;
            hp += Shop_Controller.HpRaise;
        }

        return hp;
    }

    private static vv_Handler? Register(vv_Handler? current, vv_Handler handler, bool replace) =>
        replace ? handler : current + handler;

    /// <summary>Runs each handler in order, skipping those whose widget was destroyed with its scene.</summary>
    private static void Run(vv_Handler? handlers)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            if (handler.Target is Component { IsDestroyed: true })
            {
                continue;
            }

            ((vv_Handler)handler)();
        }
    }

    private static Resources State => CurrentGame.Loop.Globals.GetOrCreate(static () => new Resources());

    private sealed class Resources
    {
        public Language Language = Language.Korea;
        public int Hp;
        public int Coin;
        public int Stamina;
        public readonly List<QuestData> Quests = new(14);
        public vv_Handler? HpHandlers;
        public vv_Handler? CoinHandlers;
        public vv_Handler? StaminaHandlers;
    }
}
