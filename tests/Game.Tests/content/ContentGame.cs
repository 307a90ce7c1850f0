using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>A fresh game with everything the game registers before its first scene, and the error lines of its log.</summary>
internal sealed class ContentGame
{
    public const double Frame = 1.0 / 60;

    private readonly List<LogEntry> _lines = [];

    /// <param name="shippedStages">Whether the game's own stages are registered; a test that brings a stage of its own leaves them out.</param>
    public ContentGame(bool shippedStages = true)
    {
        Loop = new GameLoop();
        Loop.Log.Written += _lines.Add;
        if (shippedStages)
        {
            GameContent.Register(Loop);
        }
        else
        {
            GameContent.RegisterTablesAndScenes(Loop);
        }
    }

    public GameLoop Loop { get; }

    public IReadOnlyList<string> Errors => [.. _lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)];

    public void Run(double seconds)
    {
        for (var i = Math.Ceiling((seconds / Frame) - 1e-6); i > 0; i--)
        {
            Loop.Step(Frame);
        }
    }

    /// <summary>Goes into global stage n as the stage list hands it over, and waits out the start banner.</summary>
    public void PlayStage(int n)
    {
        // What the first scenes do before a player reaches the stage list.
        UserData.LoadData();
        Common.Shared.Load_StageDataList();
        Common.Shared.m_SelectChapter = ((n - 1) / Common.StagesPerChapter) + 1;
        Common.Shared.m_SelectStage = ((n - 1) % Common.StagesPerChapter) + 1;
        Loop.Scenes.LoadNow(InGameScene.Name);
        Run(InGameManager.StageStartSeconds + 0.1);
    }

    /// <summary>The methods named in the running scene that do not exist, kept objects included.</summary>
    public IReadOnlyList<string> BindingFaults() => [.. Loop.Roots.SelectMany(BindingCheck.Faults)];

    /// <summary>The error lines and the binding faults of the running scene: what the content check allows none of.</summary>
    public IReadOnlyList<string> SceneFaults() => [.. Errors, .. BindingFaults()];
}
