using RoomEscape.Engine;
using RoomEscape.Play;

namespace RoomEscape.Game.Tests;

/// <summary>
/// One shipped stage of the real game, started through the scripted player's driver as the stage list hands it over
/// and past its start banner: script lines run as a `.play` script runs them (taps through the real pointer), and the
/// harness reaches what a script cannot (a popup opened directly, an item put in hand, the error lines so far).
/// </summary>
internal sealed class StageHarness
{
    private readonly CommandTable _commands = new();

    public StageHarness(int chapter, int stage, params (string Key, string Value)[] preferences)
    {
        EngineCommands.AddTo(_commands);
        GameCommands.AddTo(_commands);
        Driver = new PlayDriver(new RoomEscapeGame());
        // Stored values go in before the game exists, as a script's `set` lines do.
        foreach (var (key, value) in preferences)
        {
            Run($"set {key} \"{value}\"");
        }

        Do($"start {chapter} {stage}");
    }

    public PlayDriver Driver { get; }

    public GameLoop Loop => Driver.Game;

    /// <summary>The error lines the game wrote since the stage was started.</summary>
    public IReadOnlyList<string> Errors => Driver.Errors;

    public static bool IsLocked => Common.Shared.m_isPopupAni;

    public InGame_Stage Stage => Loop.FindObjectOfType<InGame_Stage>() ?? throw new InvalidOperationException("no stage is built");

    /// <summary>Runs script lines against the stage; a line that fails throws with the script player's message.</summary>
    public void Do(string script)
    {
        Loop.MakeCurrent();
        Run(script);
    }

    /// <summary>Taps an object through the real pointer, as `tap NAME` does.</summary>
    public void Tap(string name) => Do("tap " + name);

    public SceneObject Require(string path)
    {
        Loop.MakeCurrent();
        return Loop.Find(path) ?? throw new InvalidOperationException($"no active {path}");
    }

    /// <summary>The popup the i-th popup object of the rooms opens, open.</summary>
    public T Open<T>(int i)
        where T : UI_Popup_Base
    {
        var opener = Stage.m_Obj_Popup[i];
        opener.Find();
        Step();
        return (T)opener.m_UI_Popup_Base!;
    }

    /// <summary>Puts the item into the inventory and into the hand, as choosing it and pressing Use does.</summary>
    public void Hold(string item)
    {
        Loop.MakeCurrent();
        var inventory = Inventory.Shared!;
        inventory.Add_Item(item);
        inventory.m_UseItem = inventory.m_SlotList.First(s => s.Get_ItemName() == item);
    }

    public bool Has(string item) => Inventory.Shared!.m_SlotList.Any(s => s.Get_ItemName() == item);

    /// <summary>Runs the click bindings of a widget's button in their order, as a tap on it does.</summary>
    public void Click(SceneObject widget)
    {
        foreach (var binding in widget.GetComponent<Button>()!.OnClick)
        {
            binding.Invoke();
        }

        Step();
    }

    public void Step(int frames = 1) => Driver.Frames(frames);

    public void Run(double seconds) => Driver.Wait(seconds);

    private void Run(string script)
    {
        foreach (var line in ScriptParser.Parse("harness", script))
        {
            _commands.Run(Driver, line);
        }
    }
}
