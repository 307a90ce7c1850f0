/*
 * Compares what the game's sound code asks for with what the page's audio reports, using a real
 * browser page and a host running the default game setup. Tests drive the game through QueryAsync
 * or taps, then poll the page's window.roomEscape.sound object until it agrees. Music state and
 * rendered clips come back as JSON, and the sample arrays are measured by Peak and Difference.
 * IntoTheTitle has to run first, because the permission question stands before the title scene and
 * its music.
 */
using System.Text.Json;
using RoomEscape.Game;
using RoomEscape.Web.Tests.Support;

namespace RoomEscape.Web.Tests;

/// <summary>
/// The page makes the sounds the real game starts from their recipes: a clip renders, through an offline audio
/// context, to a sound as long as its clip; the music follows the scenes and the settings' switch; nothing plays
/// before the page is touched, and a page that comes late still hears the music.
/// </summary>
[Collection(BrowserCollection.Name)]
public sealed class PageSoundTests(BrowserFixture browser)
{
    /// <summary>
    /// Lowest peak that counts as sound, on the Web Audio scale where full level is 1.
    /// </summary>
    private const float Audible = 0.01f;

    private sealed record Rendering(string Voice, double Seconds, float Rate, float[] Samples);

    private sealed record Music(string Clip, double Vol, bool Sounding);

    [Fact]
    public async Task Stage_ones_drawer_sounds_as_long_as_its_clip_and_the_music_follows_the_game()
    {
        await using var host = await TestHost.StartAsync(setup: GameSetups.Default);
        await using var page = await GamePage.OpenAsync(browser.Browser, host.Address);
        await IntoTheTitle(host, page);

        // The page was already clicked on the permission question, so its audio may start and
        // Sounding can become true.
        await Eventually.True(async () => await MusicOf(page) is { Clip: "BGM_MainMenu", Sounding: true });

        await host.Host.QueryAsync(game =>
        {
            // Common.Shared and SoundManager.GetInstance take no game argument, so the game is
            // made current before they are used. Chapter and stage are set before the scene is
            // loaded.
            game.MakeCurrent();
            Common.Shared.m_SelectChapter = 1;
            Common.Shared.m_SelectStage = 1;
            game.Scenes.Load(InGameScene.Name);
            return 0;
        });
        await Eventually.True(async () => await MusicOf(page) is { Clip: "BGM_InGame", Sounding: true });
        // The scene's music can start while touches are still blocked, so the test waits for
        // IsNoTouch to clear before tapping the drawer.
        await Eventually.True(() => host.Host.QueryAsync(game => game.FindObjectOfType<TouchController>() is { IsNoTouch: false }));

        await Taps.Until(host, page, "tvdrawer_1", async () => (await page.Read<string[]>("() => window.roomEscape.sound.heard()")).Contains("SE_S1_Drawer"));
        var drawer = await Render(page, "SE_S1_Drawer");
        // The expected length is read from the game's own clip, so the page's recipe is checked
        // against the game and not against itself.
        var length = await host.Host.QueryAsync(game => { game.MakeCurrent(); return SoundManager.GetInstance()!.m_StageSoundList!.Get_Stage_AudioClip((int)eSE_InGame.eSE_S1_Drawer)!.Length; });
        Assert.Equal("slide", drawer.Voice);
        Assert.Equal(length, drawer.Seconds, 2);
        // Seconds times sample rate gives the sample count: 1.5 seconds at 44100 would be 66150
        // samples.
        Assert.Equal((int)Math.Round(length * drawer.Rate), drawer.Samples.Length);
        Assert.True(Peak(drawer.Samples, 0, 0.25) > Audible, "the drawer is silent at its start");
        // The window stops at 95 percent, which leaves the sound room to fade out at its very end.
        Assert.True(Peak(drawer.Samples, 0.75, 0.95) > Audible, "the drawer's slide stops before its clip ends");

        var button = await Render(page, "SE_Button");
        Assert.Equal("click", button.Voice);
        Assert.True(Peak(button.Samples, 0, 1) > Audible);
        Assert.True(Difference(drawer.Samples, button.Samples) > 0.5, "a click and a slide sound alike");

        await host.Host.QueryAsync(game =>
        {
            game.MakeCurrent();
            SoundManager.GetInstance()!.BGM_Active(false);
            return 0;
        });
        // Switching the music off keeps the clip's name and brings its volume to 0, so the pattern
        // checks all three values.
        await Eventually.True(async () => await MusicOf(page) is { Clip: "BGM_InGame", Vol: 0, Sounding: false });
    }

    [Fact]
    public async Task A_page_that_comes_late_hears_the_music_once_touched_and_its_sound_button_mutes_it()
    {
        await using var host = await TestHost.StartAsync(setup: GameSetups.Default);
        // The first page is closed before the late one opens, while the host and its game run on;
        // the music therefore started before the late page existed.
        await using (var first = await GamePage.OpenAsync(browser.Browser, host.Address))
        {
            await IntoTheTitle(host, first);
        }

        await using var late = await GamePage.OpenAsync(browser.Browser, host.Address);
        // The late page already knows which clip is current but has played nothing, because it has
        // not been touched.
        await Eventually.True(async () => await MusicOf(late) is { Clip: "BGM_MainMenu", Sounding: false });
        Assert.Equal("none", await late.Read<string>("() => window.roomEscape.sound.state()"));
        Assert.Equal(0, await late.Read<int>("() => window.roomEscape.sound.played()"));

        // The Sound button's click is the page's first touch; the page stays silent while it is off.
        await late.Page.ClickAsync("#mute");
        Assert.Equal("Sound: off", await late.Page.TextContentAsync("#mute"));
        await Eventually.True(async () => await late.Read<string>("() => window.roomEscape.sound.state()") == "running");
        // Read after the audio state is "running", so the silence comes from the button and not
        // from audio that has yet to start.
        Assert.False((await MusicOf(late))!.Sounding);

        await late.Page.ClickAsync("#mute");
        Assert.Equal("Sound: on", await late.Page.TextContentAsync("#mute"));
        await Eventually.True(async () => await MusicOf(late) is { Clip: "BGM_MainMenu", Sounding: true });
    }

    /// <summary>Through the permission question to the title, whose music the game starts.</summary>
    private static async Task IntoTheTitle(TestHost host, GamePage page)
    {
        await Taps.Until(host, page, "Popup_Permission/Button", () => page.Page.Locator("#permission").IsVisibleAsync());
        await page.Page.ClickAsync("#permission-allow");
        await Eventually.True(async () => await host.SceneName() == MenuScenes.Title);
    }

    private static async Task<Music?> MusicOf(GamePage page)
    {
        // A page without music yields the text "null", which deserialises to null; the callers'
        // patterns then fail and they poll again.
        var json = await page.Read<string>("() => JSON.stringify(window.roomEscape.sound.music())");
        return JsonSerializer.Deserialize<Music>(json, JsonSerializerOptions.Web);
    }

    private static async Task<Rendering> Render(GamePage page, string clip)
    {
        // Rendering is asynchronous, so the script awaits it before turning it into JSON. A null
        // result becomes an exception naming the clip.
        var json = await page.Page.EvaluateAsync<string>("async clip => JSON.stringify(await window.roomEscape.sound.render(clip))", clip);
        return JsonSerializer.Deserialize<Rendering>(json, JsonSerializerOptions.Web) ?? throw new InvalidOperationException($"The page has no recipe for {clip}.");
    }

    /// <summary>The loudest sample between two fractions of the sound.</summary>
    private static float Peak(float[] samples, double from, double to)
    {
        var peak = 0f;
        // Fractions become indexes by truncation and the end is exclusive: 0.75 to 0.95 of 1000
        // samples covers 750 to 949.
        for (var i = (int)(from * samples.Length); i < (int)(to * samples.Length); i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }

        return peak;
    }

    /// <summary>How unlike two sounds are over the first's length: their difference's energy over the sum of theirs.</summary>
    private static double Difference(float[] a, float[] b)
    {
        double difference = 0, energy = 0;
        for (var i = 0; i < a.Length; i++)
        {
            // Past its end the second sound counts as silence, and whatever it has beyond the
            // first's length is ignored. Equal sounds give 0, and a sound against silence gives 1.
            // The caller has already found the first sound audible, so the energy is above zero.
            var other = i < b.Length ? b[i] : 0f;
            difference += (a[i] - other) * (a[i] - other);
            energy += (a[i] * a[i]) + (other * other);
        }

        return difference / energy;
    }
}
