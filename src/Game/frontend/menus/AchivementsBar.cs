using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// One row of the achievement list: the achievement's title, description, progress against its target and reward,
/// with the collect button once the target is reached and the collected label once the reward was taken.
/// </summary>
public sealed class AchivementsBar : Behaviour
{
    public const string CoinReward = "Coin";
    public const string StaminaReward = "Stamina";
    public const string CoinAnimation = "ani_1";
    public const string StaminaAnimation = "ani_2";

    public Sprite? m_Sprite_Icon;
    public Sprite? m_Sprite_Icon_Clear;
    public WidgetSprite? m_Icon;

    public Label? m_Title;
    public Label? m_Text;

    /// <summary>Current over target, for example "3/10".</summary>
    public Label? m_ClearCount;

    public SceneObject? m_Sprite_Reward_Icon_Coin;
    public SceneObject? m_Sprite_Reward_Icon_Stamina;
    public Label? m_RewardCount_Text;

    public SceneObject? m_Reward_Button;
    public Label? m_Reward_Button_Text;

    /// <summary>Shown once the reward was collected.</summary>
    public Label? m_Reward_Clear_Text;

    public SkeletonAnimation? m_SkeletalReward;

    /// <summary>The achievement number, 1 to 14; −1 until the row is first filled.</summary>
    public int m_Index = -1;

    public int m_ClearCount_Max;
    public int m_ClearCount_Cur;
    public bool m_IsGetReward;

    /// <summary><see cref="CoinReward"/> or <see cref="StaminaReward"/>.</summary>
    public string m_RewardType = string.Empty;

    public int m_RewardCount;

    /// <summary>Fills the row for achievement _index from the data tables and the stored counter.</summary>
    public void Set_AchivementsBar(int _index)
    {
        if (_index is < 1 or > Common.AchievementCount)
        {
            Log.Error($"There is no achievement {_index}; the row on '{Object.Path}' is left as it was.");
            return;
        }

        m_Index = _index;
        var xml = XmlManager.instance;
        SetText(m_Title, xml.LoadQuest_Text_Data(_index, "/Title"));
        SetText(m_Text, xml.LoadQuest_Text_Data(_index, "/Text"));

        m_ClearCount_Max = StoredValues.ReadInt(xml.LoadQuest_Reward_Data(_index, "ClearCount")) ?? 0;
        if (StoredValues.ReadInt(DataManager.Shard?.Load_Data(CounterKey(_index))) is { } current)
        {
            m_ClearCount_Cur = current;
        }

        var quests = UserData.QuestDataList;
        m_IsGetReward = _index <= quests.Count && quests[_index - 1].m_IsGetReward;
        SetText(m_ClearCount, Count(m_ClearCount_Cur) + "/" + Count(m_ClearCount_Max));

        m_RewardType = xml.LoadQuest_Reward_Data(_index, "Type");
        m_Sprite_Reward_Icon_Coin?.SetActive(m_RewardType == CoinReward);
        m_Sprite_Reward_Icon_Stamina?.SetActive(m_RewardType == StaminaReward);
        m_RewardCount = StoredValues.ReadInt(xml.LoadQuest_Reward_Data(_index, "RewardCount")) ?? 0;
        SetText(m_RewardCount_Text, Count(m_RewardCount));
        SetText(m_Reward_Button_Text, xml.LoadQuest_RewardText_Data("Achivement_RewardText"));
        SetText(m_Reward_Clear_Text, xml.LoadQuest_RewardText_Data("Achivement_ClearText"));

        if (m_IsGetReward)
        {
            ShowCollected();
        }
        else if (m_ClearCount_Cur >= m_ClearCount_Max)
        {
            m_Reward_Button?.SetActive(true);
            m_Reward_Clear_Text?.Object.SetActive(false);
            if (m_Icon is not null && m_Sprite_Icon_Clear is not null)
            {
                m_Icon.Sprite = m_Sprite_Icon_Clear;
            }
        }
    }

    /// <summary>Bound to the collect button: pays the reward once and remembers that it was taken.</summary>
    public void Get_Reward()
    {
        var sound = SoundManager.GetInstance();
        sound?.Play_Common_SE(eSE.eSE_Button);
        sound?.Play_Common_SE(eSE.eSE_GetCoin_e18);

        // The button hides when pressed, but a second press in the same frame must not pay twice.
        if (m_IsGetReward || m_Index == -1 || m_ClearCount_Cur < m_ClearCount_Max)
        {
            Log.Warning($"The reward of achievement {m_Index} is not there to collect; nothing was paid.");
            return;
        }

        if (m_RewardType is not (CoinReward or StaminaReward))
        {
            Log.Error($"Achievement {m_Index} has the unknown reward kind '{m_RewardType}'; nothing was paid.");
            return;
        }

        ShowCollected();
        m_IsGetReward = true;
        var quests = UserData.QuestDataList;
        if (m_Index <= quests.Count)
        {
            var quest = quests[m_Index - 1];
            quest.m_IsGetReward = true;
            quests[m_Index - 1] = quest;
        }

        DataManager.Shard?.Save_Data("Achivement_" + Count(m_Index) + "_IsGetReward", StoredValues.Flag(true));

        m_SkeletalReward?.Object.SetActive(true);
        if (m_RewardType == CoinReward)
        {
            m_SkeletalReward?.SetAnimation(CoinAnimation, false);
            UserData.Add_Coin(m_RewardCount);
        }
        else
        {
            // A reward may take stamina past the refill's cap.
            m_SkeletalReward?.SetAnimation(StaminaAnimation, false);
            UserData.Add_Stamina(m_RewardCount);
        }
    }

    /// <summary>Refreshes a row that was filled before, so that counts changed meanwhile show.</summary>
    protected override void OnEnable()
    {
        if (m_Index != -1)
        {
            Set_AchivementsBar(m_Index);
        }
    }

    private static string CounterKey(int n) => "Achivement_" + Count(n) + "_ClearCount_Cur";

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void ShowCollected()
    {
        m_Reward_Button?.SetActive(false);
        m_Reward_Clear_Text?.Object.SetActive(true);
    }
}
