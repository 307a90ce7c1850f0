using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The item data of the running stage: the inventory and observation pictures of every item that can occur in it and
/// of its chapter's secret items, looked up by item key, and the stage's combination and dismantling records. When it
/// starts it also puts the secret items the player has carried out of the chapter's stages back into the secret slots.
/// </summary>
public sealed class InGame_DataList : Behaviour
{
    /// <summary>The inventory pictures, each named after its item key: the stage's items, then the chapter's secret items.</summary>
    public readonly List<Sprite> m_InvenItemList = new(32);

    /// <summary>The observation pictures, in the order of <see cref="m_InvenItemList"/>.</summary>
    public readonly List<Sprite> m_ObservItemList = new(32);

    /// <summary>Item key → position in the picture lists.</summary>
    public readonly Dictionary<string, int> m_ItemIndexList = new(32, StringComparer.Ordinal);

    /// <summary>The stage's combination records, in table order.</summary>
    public readonly List<CombineData> combineData_list = new(8);

    /// <summary>The stage's dismantling records by the item taken apart.</summary>
    public readonly Dictionary<string, DismantleData> dismantleData_dic = new(8, StringComparer.Ordinal);

    public DataManager? m_DataManager;

    public Inventory? m_Inventory;

    public XmlManager? m_XmlManager;

    public static InGame_DataList? GetInstance() => SceneInstance<InGame_DataList>.Get();

    /// <summary>The inventory picture of an item; null, with a log line, for a key without pictures.</summary>
    public Sprite? Get_InvenItem(string name) => PictureOf(name, m_InvenItemList);

    /// <summary>The observation picture of an item; null, with a log line, for a key without pictures.</summary>
    public Sprite? Get_ObservItem(string name) => PictureOf(name, m_ObservItemList);

    /// <summary>
    /// The item that the selected items make: the result of the first combination record, in table order, whose needed
    /// items contain every selected key as a part of their text; "" when none does or fewer than two are selected.
    /// </summary>
    public string GetCombineData_resultItem(string[] itemNames)
    {
        ArgumentNullException.ThrowIfNull(itemNames);
        if (itemNames.Length < 2)
        {
            return string.Empty;
        }

        foreach (var record in combineData_list)
        {
            if (ContainsAll(record.needItems, itemNames))
            {
                return record.name;
            }
        }

        return string.Empty;
    }

    public bool IsExistDismantleData(string name) => dismantleData_dic.ContainsKey(name);

    /// <summary>The result keys of dismantling the item as one text; "" when it has no record.</summary>
    public string GetDismantleData_resultItem(string name) =>
        dismantleData_dic.TryGetValue(name, out var record) ? record.data : string.Empty;

    /// <summary>Reads the running stage's combination and dismantling records again.</summary>
    public void LoadData()
    {
        combineData_list.Clear();
        dismantleData_dic.Clear();
        var stage = InGameManager.CurStage;
        if (stage is < 1 or > Common.StageCount || m_XmlManager is null)
        {
            return;
        }

        var combine = "Stage_" + stage + "/CombineData";
        var count = m_XmlManager.GetItemDataCount(combine);
        for (var i = 0; i < count; i++)
        {
            combineData_list.Add(new CombineData(
                m_XmlManager.LoadItemDataByIndex(combine, i, "Name"),
                m_XmlManager.LoadItemDataByIndex(combine, i, "NeedItem")));
        }

        var dismantle = "Stage_" + stage + "/DismantleData";
        count = m_XmlManager.GetItemDataCount(dismantle);
        for (var i = 0; i < count; i++)
        {
            var name = m_XmlManager.LoadItemDataByIndex(dismantle, i, "Name");
            if (!dismantleData_dic.TryAdd(name, new DismantleData(m_XmlManager.LoadItemDataByIndex(dismantle, i, "ResultItem"))))
            {
                Log.Error($"Stage {stage} has two dismantling records for {name}; the first one holds.");
            }
        }
    }

    protected override void Awake() => SceneInstance<InGame_DataList>.Register(this);

    protected override void Start()
    {
        m_DataManager ??= DataManager.Shard;
        m_Inventory ??= Inventory.Shared;
        m_XmlManager ??= XmlManager.instance;

        TakePictures();
        LoadData();
        m_ItemIndexList.Clear();
        for (var i = 0; i < m_InvenItemList.Count; i++)
        {
            m_ItemIndexList[m_InvenItemList[i].Name] = i;
        }

        RefillSecretSlots();
    }

    protected override void OnDestroy() => SceneInstance<InGame_DataList>.Release(this);

    /// <summary>The pictures registered for the running stage, then those of its chapter's secret items.</summary>
    private void TakePictures()
    {
        m_InvenItemList.Clear();
        m_ObservItemList.Clear();
        var stage = InGameManager.CurStage;
        var pictures = ItemPictures.Of(Loop);
        Append(pictures.OfStage(stage));
        Append(pictures.SecretItemsOf(SecretItems.ChapterOf(stage)));
    }

    private void Append(IReadOnlyList<ItemPicture> pictures)
    {
        foreach (var picture in pictures)
        {
            m_InvenItemList.Add(picture.Inventory);
            m_ObservItemList.Add(picture.Observation);
        }
    }

    /// <summary>Every secret item of the running chapter that the player has carried out of its stage returns to its slot.</summary>
    private void RefillSecretSlots()
    {
        var chapter = Common.Shared.m_SelectChapter;
        if (m_Inventory is null)
        {
            Log.Error("The in-game scene has no inventory; the chapter's secret items cannot return to it.");
            return;
        }

        if (m_DataManager is null)
        {
            return;
        }

        foreach (var secret in SecretItems.All)
        {
            if (secret.Chapter == chapter && m_DataManager.Load_Data(Common.Shared.StageKey(chapter, secret.Stage, "_GetSecretItem")) is not null)
            {
                m_Inventory.Add_SecretItem(secret.Key, secret.Slot);
            }
        }
    }

    private Sprite? PictureOf(string name, List<Sprite> pictures)
    {
        if (m_ItemIndexList.TryGetValue(name, out var index))
        {
            return pictures[index];
        }

        Log.Error($"Item {name} has no pictures in stage {InGameManager.CurStage}.");
        return null;
    }

    private static bool ContainsAll(string text, string[] keys)
    {
        foreach (var key in keys)
        {
            if (!text.Contains(key, StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }
}
