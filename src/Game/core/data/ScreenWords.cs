using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The words drawn on the screens' pictures, in the player's language, from the text table.</summary>
public static class ScreenWords
{
    public static string Text(eScreenText text, int number = 0) => XmlManager.instance.LoadScreenText(text, number);

    /// <summary>The object's picture or label carries these words, read each time it is shown.</summary>
    public static ObjectBuilder Words(this ObjectBuilder builder, eScreenText text, int number = 0)
    {
        ArgumentNullException.ThrowIfNull(builder);
        return builder.Add<ScreenCaption>(caption =>
        {
            caption.m_Text = text;
            caption.m_Number = number;
        });
    }

    /// <summary>A stage's title, its chapter first: "Chapter 1 · Stage 3" for global stage 3.</summary>
    public static string StageTitle(int globalStage)
    {
        var chapter = ((globalStage - 1) / Common.StagesPerChapter) + 1;
        var stage = ((globalStage - 1) % Common.StagesPerChapter) + 1;
        return $"{Text(eScreenText.eScreen_Chapter, chapter)} · {Text(eScreenText.eScreen_Stage, stage)}";
    }
}
