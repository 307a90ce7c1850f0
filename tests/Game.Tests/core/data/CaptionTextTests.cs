/*
 * Checks that a caption is looked up in the current game's language when it is read, rather than
 * fixed when it is made. The tests switch games and languages around the same caption objects,
 * then cover inserted codes, joined parts, stage titles and a missing entry. A separate class
 * measures that repeated reads in an unchanged language allocate nothing.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class CaptionTextTests
{
    private static readonly CaptionText DoorSign = CaptionText.Stage(19, "DoorSign");

    /// <summary>One caption serves every game of the process; each game reads it in its own language, again after a change.</summary>
    [Fact]
    public void A_caption_on_a_picture_follows_its_games_language_at_once()
    {
        var english = new TestGame();
        UserData.language = Language.English;
        var sign = english.Add<WidgetSprite>("Sign");
        sign.CaptionSource = DoorSign;
        Assert.Equal("HIGH VOLTAGE - opens on a signal to the sensor", sign.Caption);

        // Creating a game makes it the current one, so the language set next belongs to this game
        // and leaves the English one untouched.
        var korean = new TestGame();
        UserData.language = Language.Korea;
        Assert.Equal("고압 위험 - 센서에 신호가 오면 열림", DoorSign.Text);

        // Language is not set again here: the sign turns back to English because the first game
        // kept its own setting.
        english.Loop.MakeCurrent();
        Assert.Equal("HIGH VOLTAGE - opens on a signal to the sensor", sign.Caption);
        UserData.language = Language.Japanese;
        Assert.Equal("高電圧注意 - センサーに信号が届くと開く", sign.Caption);
        Assert.Empty(english.Errors);
        Assert.Empty(korean.Errors);
    }

    [Theory]
    [InlineData(Language.English, "No. 4253", "red · blue", "Chapter 2 · Stage 3")]
    [InlineData(Language.Japanese, "4253番", "赤 · 青", "チャプター2 · ステージ3")]
    public void A_caption_puts_in_its_code_and_joins_its_parts_in_the_language(Language language, string code, string joined, string title)
    {
        var game = new TestGame();
        UserData.language = language;

        // The code's place depends on the language: after "No." in English, before the counter
        // word in Japanese.
        Assert.Equal(code, CaptionText.Stage(17, "TelescopeView", "4253").Text);
        Assert.Equal(joined, CaptionText.Joined(" · ", CaptionText.Shared("Red"), CaptionText.Shared("Blue")).Text);
        // Chapters hold ten stages, so stage 13 is the third stage of chapter 2.
        Assert.Equal(title, CaptionText.StageTitle(13).Text);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_caption_missing_from_the_table_is_a_content_fault_and_reads_empty()
    {
        var game = new TestGame();

        Assert.Equal(string.Empty, CaptionText.Stage(19, "NoSuchSign").Text);
        // The recorded error must carry the full key, built from the stage number and the
        // caption's name; the read itself does not throw.
        Assert.Contains(game.Errors, e => e.Contains("StageCaption_S19/NoSuchSign", StringComparison.Ordinal));
    }
}

/// <summary>
/// Test classes sharing a collection do not run in parallel with one another.
/// </summary>
[Collection(AllocationCollection.Name)]
public sealed class CaptionTextSteadyTests
{
    [Fact]
    public void Reading_a_caption_again_in_the_same_language_allocates_nothing()
    {
        var game = new TestGame();
        UserData.language = Language.Russian;
        var words = CaptionText.Stage(6, "SafeNote");
        // The first read may build the text, so it happens before the measurement and leaves just
        // the repeats to be counted.
        _ = words.Text;

        Assert.Equal(0, AllocationMeasurement.BytesAllocatedBy(() =>
        {
            for (var i = 0; i < 1000; i++)
            {
                _ = words.Text;
            }
        }));
        // Reading an empty caption could also allocate nothing, so the wording is checked as well.
        Assert.Equal("сейф: Л3 Ц, Л2 Ц, П5 Ц, Л7 Ц, П4 Ц", words.Text);
        Assert.Empty(game.Errors);
    }
}
