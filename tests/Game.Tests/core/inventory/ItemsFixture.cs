using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// The in-game scene of a chosen stage, with no stage objects, after its start banner: the stage's item records are
/// the given combination and dismantling rows, and every named item key has its standard pictures.
/// </summary>
internal sealed class ItemsFixture
{
    public const double Frame = 1.0 / 60;

    /// <summary>The items of the stage, each with both pictures.</summary>
    public static readonly string[] Keys =
    [
        "s1_a", "s1_b", "s1_c", "s1_d", "s1_e", "s1_f", "s1_g", "s1_h", "s1_extra",
        "s1_stick", "s1_hook", "s1_rod", "s1_spear", "s1_box", "s1_key", "s1_note", "s1_coin", "s10_driver",
        "s4_lever", "s6_bottle_2", "s7_1_key", "s9_magnet", "s9_magnet_2", "s9_tube_1", "s10_necklace", "s10_chip", "s5_battery_1",
    ];

    private static readonly string Hint = $"<Hint IsSecret=\"False\" {string.Join(' ', LanguageNames.All.Select(l => l + "=\"hint\""))} />";

    private readonly List<LogEntry> _lines = [];

    /// <param name="hints">How many hints the stage has, so that the steps marked solved can be read from its hint rows.</param>
    public ItemsFixture(string combine = "", string dismantle = "", int chapter = 1, int stage = 1, int hints = 0, params string[] stored)
    {
        Loop = new GameLoop();
        Loop.Log.Written += _lines.Add;
        GameResources.Register(Loop);
        Stage = StageManager.GlobalStage(chapter, stage);
        Loop.Resources.RegisterText("ItemData", $"""
            <ItemData><Stage_{Stage}>
              <CombineData>{combine}</CombineData>
              <DismantleData>{dismantle}</DismantleData>
            </Stage_{Stage}></ItemData>
            """);
        if (hints > 0)
        {
            Loop.Resources.RegisterText("HintData", $"<HintData><Stage_{Stage}>{string.Concat(Enumerable.Repeat(Hint, hints))}</Stage_{Stage}></HintData>");
        }

        foreach (var key in Keys)
        {
            ItemPictures.Of(Loop).Add(Stage, key);
        }

        foreach (var key in stored)
        {
            Loop.Platform.Preferences.Set(key, StoredValues.True);
        }

        // The player's resources, as the first scenes load them before any stage.
        UserData.LoadData();
        InGameScene.Register(Loop);
        Load(chapter, stage);
    }

    public GameLoop Loop { get; }

    public int Stage { get; private set; }

    public IEnumerable<string> Errors => _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Warnings => _lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public Inventory Inventory => Inventory.Shared!;

    public UI_GetItem Display => UI_GetItem.GetInstance()!;

    public TouchController Touch => TouchController.GetInstance()!;

    public bool IsLocked => Common.Shared.m_isPopupAni;

    /// <summary>The keys in the ordinary slots, in slot order, without the empty ones.</summary>
    public string[] Items => [.. Inventory.m_SlotList.Select(s => s.Get_ItemName()).Where(n => n != Inven_Slot.EmptyName)];

    public string[] SecretSlots => [.. Inventory.m_SecretSlotList.Select(s => s.Get_ItemName())];

    public SceneObject Panel => Inventory.Object.Children[0];

    /// <summary>The walkthrough steps marked solved, from the stage's hint rows.</summary>
    public int[] SolvedSteps => [.. Hint_Controller.GetInstance()!.m_HintList.Select((h, i) => h.m_IsClear ? i : -1).Where(i => i >= 0)];

    /// <summary>Starts another stage: the in-game scene loads afresh and its start banner is waited out.</summary>
    public void Load(int chapter, int stage)
    {
        Stage = StageManager.GlobalStage(chapter, stage);
        Common.Shared.m_SelectChapter = chapter;
        Common.Shared.m_SelectStage = stage;
        Loop.Scenes.LoadNow(InGameScene.Name);
        Run(InGameManager.StageStartSeconds + 0.1);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Loop.Step(Frame);
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling((seconds / Frame) - 1e-6));

    /// <summary>Puts the items into the inventory directly, as gained items go.</summary>
    public ItemsFixture With(params string[] items)
    {
        foreach (var item in items)
        {
            Inventory.Add_Item(item);
        }

        return this;
    }

    /// <summary>Opens the inventory and waits out its opening.</summary>
    public ItemsFixture Opened()
    {
        Inventory.Show_Popup();
        Run(InventoryContent.ShowSeconds);
        return this;
    }

    /// <summary>Presses and releases the pointer over an interface object, as a player's tap.</summary>
    public void Tap(SceneObject widget)
    {
        var at = Loop.Cameras.ForLayer(Layers.UI)!.WorldToScreen(widget.Transform.Position);
        Tap(at);
    }

    public void Tap(Vector2 screen)
    {
        Loop.Input.PointerDown(screen.X, screen.Y);
        Step();
        Loop.Input.PointerUp(screen.X, screen.Y);
        Step();
    }

    public void TapSlot(int index) => Tap(Inventory.m_SlotList[index].Object);

    public void TapSecretSlot(int index) => Tap(Inventory.m_SecretSlotList[index].Object);

    /// <summary>Selects the items of these ordinary slots and presses one of the inventory's buttons.</summary>
    public void Press(SceneObject? button, params int[] slots)
    {
        foreach (var slot in slots)
        {
            TapSlot(slot);
        }

        Tap(button!);
    }

    /// <summary>Takes the item in this slot in hand through the Use button and waits until the inventory has closed.</summary>
    public void Use(int slot)
    {
        Opened();
        Press(Inventory.m_Button_Use, slot);
        Run(InventoryContent.HideSeconds + 0.4);
    }

    /// <summary>Waits until the display's close area is armed and taps it.</summary>
    public void Take()
    {
        Run(UI_GetItem.CloseArmSeconds);
        Tap(Display.m_CloseCollider!.Object);
    }
}
