using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>The game's own commands and expectations of the script language.</summary>
public static class GameCommands
{
    /// <summary>The longest a stage start may take before `start` gives up.</summary>
    public const double StartTimeoutSeconds = 6;

    public static void AddTo(CommandTable commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        commands.Add("start", Start);
        commands.AddExpectation("coins", (d, l) => ExpectNumber(d, l, "coins", () => UserData.coin));
        commands.AddExpectation("stamina", (d, l) => ExpectNumber(d, l, "stamina", () => UserData.stamina));
        commands.AddExpectation("room", (d, l) => ExpectNumber(d, l, "room", () => ChangeRoom.Shared?.Get_RoomNum() ?? 0));
    }

    /// <summary>Goes straight into a stage, as the stage list hands it over, and waits out the start banner.</summary>
    private static void Start(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(2, 2);
        var chapter = line.IntArg(1);
        var stage = line.IntArg(2);
        if (chapter is < 1 or > 2 || stage is < 1 or > Common.StagesPerChapter)
        {
            throw new ScriptFailure(line, "a chapter 1 or 2 and a stage 1 to 10", $"{chapter} {stage}");
        }

        var game = driver.Game;
        game.MakeCurrent();
        var common = Common.Shared;
        if (common.m_StageDataList.Count == 0)
        {
            // What the first scenes do before a player reaches the stage list.
            UserData.LoadData();
            common.Load_StageDataList();
        }

        common.m_SelectChapter = chapter;
        common.m_SelectStage = stage;
        game.Scenes.Load(InGameScene.Name);
        driver.Step();
        if (game.Scenes.ActiveScene != InGameScene.Name)
        {
            throw new ScriptFailure(line, $"scene {InGameScene.Name}", game.Scenes.ActiveScene ?? "none");
        }

        if (!driver.WaitUntil(() => IsPlayable(), StartTimeoutSeconds))
        {
            throw new ScriptFailure(line, "the stage to take taps after its start banner", "it still holds them off");
        }
    }

    private static bool IsPlayable() =>
        !Common.Shared.m_isPopupAni && TouchController.GetInstance() is { IsNoTouch: false };

    private static void ExpectNumber(PlayDriver driver, ScriptLine line, string what, Func<int> read)
    {
        line.ExpectArguments(2, 2);
        driver.Game.MakeCurrent();
        var wanted = line.IntArg(2);
        var found = read();
        if (found != wanted)
        {
            throw new ScriptFailure(line, $"{what} {wanted}", found.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
