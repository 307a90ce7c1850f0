using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// One chapter's list of ten stage buttons with their locks, clear stamps and secret-item icons. On its first frame
/// it plays what changed since the last visit (a stage newly unlocked or cleared, the reward box of a cleared stage)
/// and stores that it was shown, so that each of these plays once.
/// </summary>
public sealed class Select_StageList : Behaviour
{
    public const string LockShown = "lock_1";
    public const string LockOpening = "lock_2";
    public const string ClearStamping = "clear_1";
    public const string ClearShown = "clear_2";
    public const float AniSeconds = 1f;

    /// <summary>The box count that the first box of a game reads.</summary>
    public const int BoxCountStart = 3;

    public const int BoxCoins = 100;

    public const string BoxCountKey = "Get_BoxCount";

    /// <summary>The ten stage buttons' touch areas, list index = stage − 1.</summary>
    public readonly List<Collider2D> m_Stage_ColliderList = new(Common.StagesPerChapter);

    public readonly List<SkeletonAnimation> m_Skeletal_StageLockList = new(Common.StagesPerChapter);

    public readonly List<SkeletonAnimation> m_Skeletal_StageClearList = new(Common.StagesPerChapter);

    /// <summary>The selection marker, placed on the selected stage's button.</summary>
    public SceneObject? m_Skeletal_Select;

    public Chapter_Detail_Controller? m_Chapter_Detail_Controller;

    /// <summary>The four secret-item icons, one per secret stage of the chapter, in stage order.</summary>
    public readonly List<SceneObject> m_SecretItemList = new(4);

    public SkeletonAnimation? m_Skeletal_Box;

    private bool _boxPlaying;

    /// <summary>
    /// A reward box is playing: its coins are paid only at its end, so the input lock is held until then, whatever
    /// shorter animation of the same visit ends first.
    /// </summary>
    public bool IsBoxPlaying => _boxPlaying;

    /// <summary>The animation "box_" + n that a box count plays, and how long it lasts.</summary>
    public static (string Animation, float Seconds) BoxAnimation(int count) =>
        ("box_" + (5 - count), count == 0 ? 7.667f : 5f);

    public void Select_Stage_1() => Select_Stage(0);

    public void Select_Stage_2() => Select_Stage(1);

    public void Select_Stage_3() => Select_Stage(2);

    public void Select_Stage_4() => Select_Stage(3);

    public void Select_Stage_5() => Select_Stage(4);

    public void Select_Stage_6() => Select_Stage(5);

    public void Select_Stage_7() => Select_Stage(6);

    public void Select_Stage_8() => Select_Stage(7);

    public void Select_Stage_9() => Select_Stage(8);

    public void Select_Stage_10() => Select_Stage(9);

    /// <summary>Selects stage _index + 1 and turns the detail page to it; nothing while input is locked or when it is selected already.</summary>
    public void Select_Stage(int _index)
    {
        var common = Common.Shared;
        if (common.m_isPopupAni || common.m_SelectStage == _index + 1 || _index < 0 || _index >= Common.StagesPerChapter)
        {
            return;
        }

        SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_ItemSelect);
        common.m_SelectStage = _index + 1;
        m_Chapter_Detail_Controller?.Show_StageDetail();
        MoveMarker(_index);
    }

    /// <summary>
    /// The end of an unlock or clear animation; a playing box keeps input locked. A lock that has opened is gone, as
    /// it is at every later visit, so that the unlocked stage shows open at once.
    /// </summary>
    public void AniEnd()
    {
        foreach (var lockAnimation in m_Skeletal_StageLockList)
        {
            if (lockAnimation.AnimationName == LockOpening)
            {
                lockAnimation.Object.SetActive(false);
            }
        }

        if (!_boxPlaying)
        {
            Common.Shared.m_isPopupAni = false;
        }
    }

    /// <summary>The end of the reward box: a box that brought the count back to 3 pays its coins.</summary>
    public void BoxEnd()
    {
        _boxPlaying = false;
        if (StoredValues.ReadInt(DataManager.Shard?.Load_Data(BoxCountKey)) == BoxCountStart)
        {
            SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_GetCoin_e18);
            UserData.Add_Coin(BoxCoins);
        }

        m_Skeletal_Box?.Object.SetActive(false);
        Common.Shared.m_isPopupAni = false;
    }

    protected override void Start()
    {
        if (m_Stage_ColliderList.Count != Common.StagesPerChapter || m_Skeletal_StageLockList.Count != Common.StagesPerChapter
            || m_Skeletal_StageClearList.Count != Common.StagesPerChapter)
        {
            Log.Error($"Select_StageList on '{Object.Path}' lacks some of its ten buttons, locks or stamps; the list stays as built.");
            return;
        }

        var common = Common.Shared;
        var chapter = common.m_SelectChapter;
        var store = DataManager.Shard;
        ShowSecretIcons(chapter, store);
        for (var i = 1; i <= Common.StagesPerChapter; i++)
        {
            ShowLock(chapter, i, store);
            ShowClear(chapter, i, store);
        }

        common.m_SelectStage = common.PreselectedStage(chapter);
        MoveMarker(common.m_SelectStage - 1);
    }

    protected override void OnDestroy() => CancelInvoke();

    private void ShowSecretIcons(int chapter, DataManager? store)
    {
        var icon = 0;
        for (var stage = 1; stage <= Common.StagesPerChapter && icon < m_SecretItemList.Count; stage++)
        {
            if (Common.IsSecretStage(chapter, stage))
            {
                m_SecretItemList[icon++].SetActive(store?.Load_Data(StageKey(chapter, stage, "_GetSecretItem")) is not null);
            }
        }
    }

    private void ShowLock(int chapter, int stage, DataManager? store)
    {
        var key = "Chapter_" + chapter + "_UnlockStage_" + stage;
        var stored = store?.Load_Data(key);
        var lockAnimation = m_Skeletal_StageLockList[stage - 1];
        var touch = m_Stage_ColliderList[stage - 1];
        if (!StageManager.IsBuilt(Loop.Resources, StageManager.GlobalStage(chapter, stage)))
        {
            // A stage that does not ship yet stays locked whatever its key says; the key waits for the stage.
            Log.Info($"Stage {stage} of chapter {chapter} is not built yet; it stays locked.");
            Play(lockAnimation, LockShown);
            touch.Enabled = false;
            return;
        }

        if (stored is null && stage > 1)
        {
            Play(lockAnimation, LockShown);
            touch.Enabled = false;
            HoldForAnimation();
            return;
        }

        if (stored == StoredValues.False)
        {
            SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_MainMenu_Unlock_s227);
            Play(lockAnimation, LockOpening);
            store?.Save_Data(key, StoredValues.True);
            touch.Enabled = true;
            HoldForAnimation();
            return;
        }

        // Present with any other value than "False", the key says the stage is open and its unlock was shown.
        lockAnimation.Object.SetActive(false);
        touch.Enabled = true;
    }

    private void ShowClear(int chapter, int stage, DataManager? store)
    {
        var key = "Chapter_" + chapter + "_StageClearAni_" + stage;
        var stored = store?.Load_Data(key);
        var stamp = m_Skeletal_StageClearList[stage - 1];
        if (stored == StoredValues.True)
        {
            Play(stamp, ClearShown);
        }
        else if (stored == StoredValues.False)
        {
            SoundManager.GetInstance()?.Play_Common_SE(eSE.eSE_MainMenu_Clear_s226);
            Play(stamp, ClearStamping);
            store?.Save_Data(key, StoredValues.True);
            if (StoredValues.IsTrue(store?.Load_Data(StageKey(chapter, stage, "_IsGetBox"))))
            {
                OpenBox(store);
            }
            else
            {
                HoldForAnimation();
            }
        }
    }

    /// <summary>The reward box: the count is stored at once, and the box's end pays every fourth box 100 coins.</summary>
    private void OpenBox(DataManager? store)
    {
        var stored = StoredValues.ReadInt(store?.Load_Data(BoxCountKey));
        if (stored is not { } count || count is < 0 or > BoxCountStart)
        {
            if (stored is not null)
            {
                Log.Warning($"The stored box count {stored} is out of range; counting starts again from {BoxCountStart}.");
            }

            count = BoxCountStart;
            store?.Save_Data(BoxCountKey, StoredValues.Number(count));
        }

        var (animation, seconds) = BoxAnimation(count);
        store?.Save_Data(BoxCountKey, StoredValues.Number(count == 0 ? BoxCountStart : count - 1));
        if (m_Skeletal_Box is not null)
        {
            Play(m_Skeletal_Box, animation);
        }

        _boxPlaying = true;
        Common.Shared.m_isPopupAni = true;
        CancelInvoke(nameof(BoxEnd));
        Invoke(nameof(BoxEnd), seconds);
    }

    private void HoldForAnimation()
    {
        Common.Shared.m_isPopupAni = true;
        Invoke(nameof(AniEnd), AniSeconds);
    }

    private void MoveMarker(int index)
    {
        if (m_Skeletal_Select is not null && index >= 0 && index < m_Stage_ColliderList.Count)
        {
            m_Skeletal_Select.Transform.LocalPosition = m_Stage_ColliderList[index].Transform.LocalPosition;
        }
    }

    private static void Play(SkeletonAnimation animation, string name)
    {
        animation.Object.SetActive(true);
        animation.SetAnimation(name, false);
    }

    private static string StageKey(int chapter, int stage, string suffix) => Common.Shared.StageKey(chapter, stage, suffix);
}
