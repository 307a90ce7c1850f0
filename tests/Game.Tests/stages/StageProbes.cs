using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>What the stage tests read off a running stage: a popup's reports, the sounds of a frame, the lives left.</summary>
internal static class StageProbes
{
    /// <summary>Counts what a popup reports, then passes it on to the room object as the popup would.</summary>
    public static List<int> RecordReports(UI_Popup_Base popup)
    {
        var reports = new List<int>();
        var rooms = popup.m_SuccessFunc;
        popup.m_SuccessFunc = i =>
        {
            reports.Add(i);
            rooms?.Invoke(i);
        };
        return reports;
    }

    /// <summary>The clips the last frame started.</summary>
    public static List<string> SoundsStarted(StageHarness game) =>
        [.. game.Loop.Sounds.ThisFrame.Where(s => s.Kind == SoundEventKind.Started).Select(s => s.Clip)];

    /// <summary>
    /// How many times the clip of a stage sound, named by its member (the stages share the values), started since the
    /// last frame began.
    /// </summary>
    public static int Started(StageHarness game, string member)
    {
        var clip = member[1..];
        return game.Loop.Sounds.ThisFrame.Count(s => s.Kind == SoundEventKind.Started && s.Clip == clip);
    }

    public static int Lives(StageHarness game) => game.Loop.FindObjectOfType<InGame_HpController>()!.Get_LifeCount();
}
