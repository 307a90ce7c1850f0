using System.Xml;

namespace RoomEscape.Game;

/// <summary>The ask-popup texts, in the order of their table.</summary>
public enum eTextData
{
    eHintAskPopupTitle = 0,
    eHintAskPopupText = 1,
    eClearHintAskPopupText = 2,
    eAskPopupCoinFailTitle = 3,
    eAskPopupCoinFailText = 4,
    eGodHandAskPopupTitle = 5,
    eGodHandAskPopupText = 6,
    eShop_Title = 7,
    eShop_Hp_Title = 8,
    eShop_Hp_Text = 9,
    eShop_Hp_Button_Text = 10,
    eSetting_Title = 11,
    eSetting_BGM = 12,
    eSetting_SE = 13,
    eSetting_LanguageTitle = 14,
    eSetting_Facebook = 15,
    eSetting_Privacy = 16,
    eSetting_CantactUs = 17,
    eButton_StageStart = 18,
    eAskPopupStaminaFailTitle = 19,
    eAskPopupStaminaFailText = 20,
    ePause_Title = 21,
    ePause_MainMenu = 22,
    eAskPopupMainMenuTitle = 23,
    eAskPopupMainMenuText = 24,
    eShop_StaminaBuyTitle = 25,
    eShop_StaminaBuyText = 26,
    eShop_HpBuyTitle = 27,
    eShop_HpBuyText = 28,
    eExit_Text = 29,
    ePermission_Title = 30,
    ePermission_Text = 31,
    ePermission_Fail = 32,
    eGameOver_Stemina = 33,
}

/// <summary>The words drawn on the screens' pictures (banners, cards, tiles, tabs and buttons), in the order of their table.</summary>
public enum eScreenText
{
    eScreen_Chapter = 0,
    eScreen_Stage = 1,
    eScreen_StageClear = 2,
    eScreen_SecretClear = 3,
    eScreen_ToStageList = 4,
    eScreen_Locked = 5,
    eScreen_Cleared = 6,
    eScreen_ShopHp = 7,
    eScreen_ShopCoin = 8,
    eScreen_ShopStamina = 9,
    eScreen_PermissionOk = 10,
    eScreen_Quit = 11,
    eScreen_Use = 12,
    eScreen_Combine = 13,
    eScreen_Dismantle = 14,
    eScreen_TapToClose = 15,
    eScreen_TapToStart = 16,
    eScreen_LanguageName = 17,
}

/// <summary>The yes/no label pairs of the ask popups.</summary>
public enum eTextButtonData
{
    eYesNoAskPopup = 0,
}

/// <summary>
/// The game's four XML data tables, loaded once from the text resources and walked at each lookup. Every text is the
/// attribute named after the display language; a missing text is a content error, logged, and reads as empty.
/// </summary>
public sealed class XmlManager
{
    private readonly XmlDocument _text;
    private readonly XmlDocument _quest;
    private readonly XmlDocument _hint;
    private readonly XmlDocument _item;

    private XmlManager()
    {
        _text = Load("TextData");
        _quest = Load("QuestData");
        _hint = Load("HintData");
        _item = Load("ItemData");
    }

    /// <summary>The tables of the running game, loaded on first use.</summary>
    public static XmlManager instance => CurrentGame.Loop.Globals.GetOrCreate(static () => new XmlManager());

    public string LoadAskPopupDataByIndex(eTextData index) =>
        LineBreaks(LanguageText(Child(_text, "TextData/AskPopup", (int)index)));

    /// <summary>A word of a screen's pictures; "%d" becomes the number given.</summary>
    public string LoadScreenText(eScreenText index, int number = 0) =>
        LanguageText(Child(_text, "TextData/ScreenText", (int)index)).Replace("%d", number.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);

    /// <summary>A caption of the stages' pictures: the entry key of a group ("StageCaption_S19", "StageCaption_Common").</summary>
    public string LoadCaption(string group, string key) => LanguageText(Node(_text, $"TextData/{group}/{key}"));

    public string LoadAskPopupData_FirstBtn_ByIndex(eTextButtonData index) =>
        LanguageText(Child(_text, "TextData/AskPopupBtn/FirstBtn", (int)index));

    public string LoadAskPopupData_SecondBtn_ByIndex(eTextButtonData index) =>
        LanguageText(Child(_text, "TextData/AskPopupBtn/SecondBtn", (int)index));

    public string LoadTutorialDataByIndex(int index) =>
        ProductNames(LineBreaks(LanguageText(Child(_text, "TextData/TutorialPopup", index))));

    public int GetTutorialDataCount() => ChildCount(_text, "TextData/TutorialPopup");

    /// <summary>What the more-games page tells the player when its list cannot be fetched.</summary>
    public string LoadMoreGameOfflineText() => LineBreaks(LanguageText(Node(_text, "TextData/MoreGamePopup/Offline")));

    public string LoadTipDataByIndex(int index) =>
        ProductNames(LineBreaks(LanguageText(Child(_text, "TextData/TipPopup", index))));

    public int GetTipDataCount() => ChildCount(_text, "TextData/TipPopup");

    /// <summary>An attribute of achievement n's reward: "ClearCount", "Type" or "RewardCount".</summary>
    public string LoadQuest_Reward_Data(int n, string attribute) =>
        Attribute(Node(_quest, $"AchivementsData/Achivement_{n}/Reward"), attribute);

    /// <summary>Achievement n's "/Title" or "/Text" in the display language.</summary>
    public string LoadQuest_Text_Data(int n, string path) =>
        LineBreaks(LanguageText(Node(_quest, $"AchivementsData/Achivement_{n}{path}")));

    /// <summary>"Achivement_RewardText" or "Achivement_ClearText", unchanged.</summary>
    public string LoadQuest_RewardText_Data(string name) => LanguageText(Node(_quest, $"AchivementsData/{name}"));

    public int Get_HintDataCount(int stage) => ChildCount(_hint, $"HintData/Stage_{stage}");

    /// <summary>The attribute the caller names ("IsSecret" or a language name) of hint i of global stage n.</summary>
    public string Load_HintData_ByIndex(int stage, int index, string attribute)
    {
        var hints = _hint.SelectNodes($"HintData/Stage_{stage}/Hint");
        var hint = hints is not null && index >= 0 && index < hints.Count ? hints[index] : null;
        if (hint is null)
        {
            ContentError($"HintData has no hint {index} of stage {stage}.");
            return string.Empty;
        }

        return LineBreaks(Attribute(hint, attribute));
    }

    /// <summary>An attribute of record i under "ItemData/" + dataType ("Stage_n/CombineData" or "Stage_n/DismantleData").</summary>
    public string LoadItemDataByIndex(string dataType, int index, string attribute) =>
        Attribute(Child(_item, $"ItemData/{dataType}", index), attribute);

    public int GetItemDataCount(string dataType) => ChildCount(_item, $"ItemData/{dataType}");

    /// <summary>Every "/" becomes a line break.</summary>
    public static string LineBreaks(string text) => text.Replace('/', '\n');

    /// <summary>The product names of the tutorial and tips are written with the ampersand.</summary>
    public static string ProductNames(string text) =>
        text.Replace("KH3", "K&H3", StringComparison.Ordinal).Replace("Keyhollow", "Key&Hollow", StringComparison.Ordinal);

    private static string LanguageText(XmlNode? node) => Attribute(node, LanguageNames.NameOf(UserData.language));

    private static string Attribute(XmlNode? node, string attribute)
    {
        if (node is null)
        {
            return string.Empty;
        }

        var value = node.Attributes?[attribute]?.Value;
        if (value is null)
        {
            ContentError($"{node.Name} has no attribute {attribute}.");
            return string.Empty;
        }

        return value;
    }

    private static XmlNode? Node(XmlDocument document, string path)
    {
        var node = document.SelectSingleNode(path);
        if (node is null)
        {
            ContentError($"No {path} in the data tables.");
        }

        return node;
    }

    private static XmlNode? Child(XmlDocument document, string path, int index)
    {
        var parent = Node(document, path);
        if (parent is null)
        {
            return null;
        }

        var i = 0;
        foreach (XmlNode child in parent.ChildNodes)
        {
            if (child.NodeType != XmlNodeType.Element)
            {
                continue;
            }

            if (i == index)
            {
                return child;
            }

            i++;
        }

        ContentError($"{path} has no child {index}.");
        return null;
    }

    private static int ChildCount(XmlDocument document, string path)
    {
        var parent = Node(document, path);
        if (parent is null)
        {
            return 0;
        }

        var count = 0;
        foreach (XmlNode child in parent.ChildNodes)
        {
            if (child.NodeType == XmlNodeType.Element)
            {
                count++;
            }
        }

        return count;
    }

    private static XmlDocument Load(string name)
    {
        var document = new XmlDocument { XmlResolver = null };
        var text = CurrentGame.Loop.Resources.LoadText(name);
        if (text is null)
        {
            ContentError($"The data table {name} is missing.");
            return document;
        }

        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            document.Load(reader);
        }
        catch (XmlException exception)
        {
            ContentError($"The data table {name} is not well-formed: {exception.Message}");
        }

        return document;
    }

    private static void ContentError(string message) => Engine.Log.Error(message);
}
