using System.Text;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// What a stage clear stores and counts, for the chosen chapter and stage: the first clear with its game-service
/// report, the next stage unlocked, a secret item carried out, and the clear achievements. The exit door and stage 3's
/// rail cart run it; each then starts the clear animation at its own moment.
/// </summary>
public static class StageClear
{
    /// <summary>The points a first clear adds to the leaderboard.</summary>
    public const int FirstClearScore = 3000;

    /// <summary>
    /// Stores the clear: at a first clear its key ("False", for the stage list's stamp), the entry and the game-service
    /// report; at a secret exit of chapter 1 stages 5 to 9 or chapter 2 stages 6 to 9, achievement 10; the next stage
    /// of the chapter unlocked; the secret item picked up in this play stored for good, with achievements 7 and 8 or 9.
    /// </summary>
    public static void SaveProgress(StringBuilder keys, bool isSecretExit)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var common = Common.Shared;
        var chapter = common.m_SelectChapter;
        var stage = common.m_SelectStage;
        if (chapter is < 1 or > 2 || stage is < 1 or > Common.StagesPerChapter)
        {
            Log.Error($"A stage clear with no stage chosen (chapter {chapter}, stage {stage}) stores nothing.");
            return;
        }

        if (DataManager.Shard is not { } store)
        {
            return;
        }

        var clearKey = Key(keys, chapter, "_StageClearAni_", stage);
        if (store.Load_Data(clearKey) is null)
        {
            store.Save_Data(clearKey, StoredValues.False);
            Change(common, chapter, stage, static (ref st_StageData e) => e.m_IsClear = true);
            if (GameCenterManager.GetInstance() is { } service)
            {
                service.Clear_Achivement_Stage();
                service.Set_LeaderBoard_Score(FirstClearScore);
            }
        }

        var next = stage + 1;
        if (isSecretExit && (chapter == 1 ? stage is >= 5 and <= 9 : stage is >= 6 and <= 9))
        {
            common.Add_Achivement_10();
        }

        var unlockKey = Key(keys, chapter, "_UnlockStage_", next);
        if (next <= Common.StagesPerChapter && store.Load_Data(unlockKey) is null)
        {
            store.Save_Data(unlockKey, StoredValues.False);
            Change(common, chapter, next, static (ref st_StageData e) => e.m_IsOpen = true);
        }

        if (common.m_IsGetSecretItem && Common.IsSecretStage(chapter, stage))
        {
            store.Save_Data(common.StageKey(chapter, stage, "_GetSecretItem"), StoredValues.True);
            Change(common, chapter, stage, static (ref st_StageData e) => e.m_IsGetSecret = true);
            common.Add_Achivement_7();
            if (chapter == 1)
            {
                common.Add_Achivement_8();
            }
            else
            {
                common.Add_Achivement_9();
            }
        }
    }

    /// <summary>Counts the clear achievements 1 to 4, and 14 when the stage ends with every life.</summary>
    public static void CountAchievements()
    {
        var common = Common.Shared;
        common.Add_Achivement_1();
        common.Add_Achivement_2();
        common.Add_Achivement_3();
        common.Add_Achivement_4();
        if (InGame_HpController.GetInstance() is { } lives && lives.Get_LifeCount() >= UserData.hp)
        {
            common.Add_Achivement_14();
        }
    }

    private delegate void EntryChange(ref st_StageData entry);

    private static string Key(StringBuilder keys, int chapter, string middle, int stage) =>
        keys.Clear().Append("Chapter_").Append(chapter).Append(middle).Append(stage).ToString();

    /// <summary>Changes a copy of the stage's entry and stores it back; entries not loaded yet are left to their load.</summary>
    private static void Change(Common common, int chapter, int stage, EntryChange change)
    {
        var index = Common.EntryIndex(chapter, stage);
        if (index >= common.m_StageDataList.Count)
        {
            Log.Warning($"The stage entries are not loaded; entry {index} keeps what the store will give it.");
            return;
        }

        var entry = common.m_StageDataList[index];
        change(ref entry);
        common.m_StageDataList[index] = entry;
    }
}
