using System.Text;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The shared state of a run: the global input lock, the chosen chapter and stage, the secret-item flag of the running
/// stage, the twenty stage entries of the selection screens and the fourteen achievement counters.
/// </summary>
public sealed class Common
{
    public const int AchievementCount = 14;

    public const int StageCount = 20;

    public const int StagesPerChapter = 10;

    /// <summary>The highest value each achievement counter reaches, achievement 1 first.</summary>
    private static readonly int[] AchievementCaps = [5, 10, 15, 20, 1, 10, 1, 4, 4, 1, 1, 1, 1, 1];

    private readonly StringBuilder _key = new(48);

    /// <summary>The one global input lock, as holds: see <see cref="Game.InputLock"/>.</summary>
    public InputLock InputLock { get; } = new();

    /// <summary>
    /// The global input lock, tested by tap handlers: true while any hold is set. Writing it sets or clears the one
    /// shared, unowned hold only; a holder whose sequence must outlast what others clear takes an owned hold on
    /// <see cref="InputLock"/> instead.
    /// </summary>
    public bool m_isPopupAni
    {
        get => InputLock.IsSet;
        set => InputLock.IsSharedSet = value;
    }

    /// <summary>The chosen chapter, 1 or 2.</summary>
    public int m_SelectChapter;

    /// <summary>The chosen stage within the chapter, 1 to 10.</summary>
    public int m_SelectStage;

    /// <summary>The running stage's secret item was picked up in this visit.</summary>
    public bool m_IsGetSecretItem;

    /// <summary>The twenty stage entries, index (chapter − 1) × 10 + stage − 1.</summary>
    public readonly List<st_StageData> m_StageDataList = new(StageCount);

    /// <summary>The state of the running game, made on first use; never null, never a scene search.</summary>
    public static Common Shared => CurrentGame.Loop.Globals.GetOrCreate(static () => new Common());

    public static bool IsSecretStage(int chapter, int stage) => SecretItems.IsSecretStage(chapter, stage);

    public static bool GivesBoxByDefault(int chapter, int stage) =>
        chapter == 1 ? stage is 5 or 6 or 9 or 10 : chapter == 2 && stage is 7 or 8 or 9 or 10;

    public static int StaminaCost(int stage) => stage <= 5 ? 10 : 15;

    public static int EntryIndex(int chapter, int stage) => ((chapter - 1) * StagesPerChapter) + stage - 1;

    /// <summary>Fills the twenty entries from the store, writing the first-run defaults; called once per run.</summary>
    public void Load_StageDataList()
    {
        for (var chapter = 1; chapter <= 2; chapter++)
        {
            for (var stage = 1; stage <= StagesPerChapter; stage++)
            {
                Load_StageData(chapter, stage);
            }
        }
    }

    /// <summary>Builds one entry from the stage's keys, writing its defaults when they are absent, and appends it.</summary>
    public void Load_StageData(int chapter, int index)
    {
        var store = DataManager.Shard;
        var data = new st_StageData();

        var unlockKey = Key("Chapter_", chapter, "_UnlockStage_", index);
        var unlock = store?.Load_Data(unlockKey);
        if (unlock is not null && unlock != StoredValues.True && unlock != StoredValues.False)
        {
            // Only an unlock stores this key, so the stage is open; what it held cannot say whether the unlock was shown.
            Log.Warning($"\"{unlockKey}\" holds \"{StoredNumbers.Shown(unlock)}\"; the stage counts as open with its unlock shown, and the key is stored as True.");
            store!.Save_Data(unlockKey, StoredValues.True);
            data.m_IsOpen = true;
        }
        else if (unlock is not null)
        {
            data.m_IsOpen = StoredValues.IsTrue(unlock);
        }
        else if (index == 1)
        {
            store?.Save_Data(unlockKey, StoredValues.True);
        }

        data.m_IsClear = store?.Load_Data(Key("Chapter_", chapter, "_StageClearAni_", index)) is not null;
        data.m_IsSecret = IsSecretStage(chapter, index);
        data.m_IsGetSecret = store?.Load_Data(StageKey(chapter, index, "_GetSecretItem")) is not null;

        var box = store?.Load_Data(StageKey(chapter, index, "_IsGetBox"));
        if (box is not null)
        {
            data.m_IsBox = StoredValues.IsTrue(box);
        }
        else
        {
            store?.Save_Data(StageKey(chapter, index, "_IsGetBox"), StoredValues.Flag(GivesBoxByDefault(chapter, index)));
        }

        data.m_Stamina = StaminaCost(index);
        m_StageDataList.Add(data);

        for (var c = 1; c <= 2; c++)
        {
            var lastPlayed = Key("Chapter_", c, "_LastPlayIndex", null);
            if (store is not null && store.Load_Data(lastPlayed) is null)
            {
                store.Save_Data(lastPlayed, "1");
            }
        }
    }

    /// <summary>
    /// Whether stage i of chapter c may be started: stage 1 always, any other once its unlock key is stored, whatever
    /// it holds ("False" only means the unlock was not yet shown).
    /// </summary>
    public bool IsStageOpen(int chapter, int stage) =>
        stage == 1 || (stage is > 1 and <= StagesPerChapter && DataManager.Shard?.Load_Data(Key("Chapter_", chapter, "_UnlockStage_", stage)) is not null);

    /// <summary>
    /// The stage the stage list of a chapter opens with: the one stored under "Chapter_" + c + "_LastPlayIndex", stage 1
    /// when none is. A value that is not a number is replaced by 1; one that names no stage or a locked stage, which
    /// only an edited store holds, by the highest open stage; each is stored with a warning line.
    /// </summary>
    public int PreselectedStage(int chapter)
    {
        var store = DataManager.Shard;
        var key = Key("Chapter_", chapter, "_LastPlayIndex", null);
        if (StoredNumbers.Read(store, key, 1) is not { } stored)
        {
            if (store?.Load_Data(key) is not null)
            {
                store.Save_Data(key, "1");
            }

            return 1;
        }

        if (stored is >= 1 and <= StagesPerChapter && IsStageOpen(chapter, (int)stored))
        {
            return (int)stored;
        }

        var highest = StagesPerChapter;
        while (!IsStageOpen(chapter, highest))
        {
            highest--;
        }

        Log.Warning($"\"{key}\" holds {StoredValues.Number(stored)}, which is not an open stage; the list opens with stage {highest}, the highest open one.");
        store?.Save_Data(key, StoredValues.Number(highest));
        return highest;
    }

    public void Add_Achivement_1() => Add_Achivement(1);

    public void Add_Achivement_2() => Add_Achivement(2);

    public void Add_Achivement_3() => Add_Achivement(3);

    public void Add_Achivement_4() => Add_Achivement(4);

    public void Add_Achivement_5() => Add_Achivement(5);

    public void Add_Achivement_6() => Add_Achivement(6);

    public void Add_Achivement_7() => Add_Achivement(7);

    public void Add_Achivement_8() => Add_Achivement(8);

    public void Add_Achivement_9() => Add_Achivement(9);

    public void Add_Achivement_10() => Add_Achivement(10);

    public void Add_Achivement_11() => Add_Achivement(11);

    public void Add_Achivement_12() => Add_Achivement(12);

    public void Add_Achivement_13() => Add_Achivement(13);

    public void Add_Achivement_14() => Add_Achivement(14);

    /// <summary>Adds one to achievement n's counter, up to its cap; an absent or unreadable counter counts as 0.</summary>
    private void Add_Achivement(int n)
    {
        var store = DataManager.Shard;
        if (store is null)
        {
            return;
        }

        var key = Key("Achivement_", n, "_ClearCount_Cur", null);
        var count = StoredValues.ReadInt(store.Load_Data(key)) ?? 0;
        store.Save_Data(key, StoredValues.Number(Math.Clamp(count, 0, AchievementCaps[n - 1] - 1) + 1));
    }

    /// <summary>"Chapter_" + chapter + "_Stage_" + stage + suffix.</summary>
    public string StageKey(int chapter, int stage, string suffix)
    {
        _key.Clear().Append("Chapter_").Append(chapter).Append("_Stage_").Append(stage).Append(suffix);
        return _key.ToString();
    }

    private string Key(string head, int a, string middle, int? b)
    {
        _key.Clear().Append(head).Append(a).Append(middle);
        if (b is not null)
        {
            _key.Append(b.Value);
        }

        return _key.ToString();
    }
}
