using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The words drawn on the screens' pictures, in the player's language, from the text table.</summary>
public static class ScreenWords
{
    public static string Text(eScreenText text, int number = 0) => XmlManager.instance.LoadScreenText(text, number);

    /// <summary>
    /// The object's picture (or else its label) carries these words, read in the player's language whenever it is
    /// drawn, so a language chosen meanwhile shows at once.
    /// </summary>
    public static ObjectBuilder Words(this ObjectBuilder builder, eScreenText text, int number = 0)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var words = CaptionText.Screen(text, number);
        if (builder.Object.GetComponent<Label>() is { } label && builder.Object.GetComponent<WidgetSprite>() is null)
        {
            label.TextSource = words;
            return builder;
        }

        return builder.Caption(words);
    }

    /// <summary>A stage's title, its chapter first: "Chapter 1 · Stage 3" for global stage 3.</summary>
    public static string StageTitle(int globalStage)
    {
        var chapter = ((globalStage - 1) / Common.StagesPerChapter) + 1;
        var stage = ((globalStage - 1) % Common.StagesPerChapter) + 1;
        return $"{Text(eScreenText.eScreen_Chapter, chapter)} · {Text(eScreenText.eScreen_Stage, stage)}";
    }
}
