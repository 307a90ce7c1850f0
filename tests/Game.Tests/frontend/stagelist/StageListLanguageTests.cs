using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class StageListLanguageTests
{
    /// <summary>
    /// Once the settings close after a language change, the stage list reads as one opened in that language: every
    /// label and every caption drawn, the locks' and the clear stamps' words among them.
    /// </summary>
    [Theory]
    [InlineData(Language.Japanese)]
    [InlineData(Language.Russian)]
    public void After_a_language_change_the_stage_list_reads_as_one_opened_in_that_language(Language language)
    {
        var stored = new[] { ("Chapter_1_UnlockStage_2", "True"), ("Chapter_1_StageClearAni_1", "True") };
        var switched = new StageListGame(1, [("Language", "English"), .. stored]).Open();
        switched.Run(3);
        var english = Drawn(switched.Loop);
        var settings = switched.Manager.m_Setting_Popup!;
        settings.Show_Popup();
        switched.Run(1);
        while (UserData.language != language)
        {
            settings.Set_Language();
        }

        AndroidButton_Manager.GetInstance()!.PopState();
        switched.Run(1.5);
        var afterwards = Drawn(switched.Loop);

        var opened = new StageListGame(1, [("Language", LanguageNames.NameOf(language)), .. stored]).Open();
        opened.Run(3);

        Assert.Equal(Drawn(opened.Loop), afterwards);
        Assert.NotEqual(english, afterwards);
        Assert.Empty(switched.Game.Errors);
    }

    /// <summary>The words the frame draws, labels' texts and pictures' captions, in drawing order.</summary>
    private static List<string> Drawn(GameLoop loop)
    {
        var words = new List<string>();
        foreach (var item in loop.Display.Items)
        {
            if (item.Kind == DrawKind.Label && item.Text is { } text)
            {
                words.Add(text);
            }
            else if (item.Caption is { } caption)
            {
                words.Add(caption);
            }
        }

        return words;
    }
}
