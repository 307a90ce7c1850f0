using RoomEscape.Engine;
using RoomEscape.Play;

namespace RoomEscape.Game.Tests;

public sealed class StartScenesTests
{
    /// <summary>
    /// The number is read right after "API-", with a space allowed in between, so "API- 31" gives
    /// 31. No marker, no digits, a letter first as in "API-x23", or a number too large for an int
    /// all fall back to Newest, as do empty and null.
    /// </summary>
    [Theory]
    [InlineData("Android OS 13 / API-33 (TP1A.220624.014/123)", 33)]
    [InlineData("Android OS 8.0.0 / API-26 (OPR6)", 26)]
    [InlineData("Android OS 5.1 / API-22", 22)]
    [InlineData("Android OS 12 / API- 31 (x)", 31)]
    [InlineData("API-", AndroidApiLevel.Newest)]
    [InlineData("", AndroidApiLevel.Newest)]
    [InlineData(null, AndroidApiLevel.Newest)]
    [InlineData("Windows 11 - 64-bit", AndroidApiLevel.Newest)]
    [InlineData("API-x23", AndroidApiLevel.Newest)]
    [InlineData("API-999999999999", AndroidApiLevel.Newest)]
    public void The_api_level_is_the_number_after_the_marker_and_else_the_newest(string? description, int level) =>
        Assert.Equal(level, AndroidApiLevel.Parse(description));

    /// <summary>
    /// Level 22 passes without a question and 23 is the first that asks. Unreadable descriptions
    /// count as the newest level and therefore ask as well.
    /// </summary>
    [Theory]
    [InlineData("Android OS 5.1 / API-22 (LMY47)", false)]
    [InlineData("Android OS 6.0 / API-23 (MRA58K)", true)]
    [InlineData("API-", true)]
    [InlineData("", true)]
    [InlineData("-", true)]
    [InlineData("\u0000\uffff garbage -", true)]
    public void The_start_scene_asks_for_storage_only_from_level_23_and_survives_any_description(string description, bool asks)
    {
        var game = new MenuGame();
        game.Device.OperatingSystemDescription = description;
        // With the permission granted already, no row would show the popup and the level would
        // make no difference.
        game.Permissions.GrantedByDefault = false;

        game.Loop.Scenes.LoadNow(MenuScenes.Start);
        game.Step(2);

        // Below level 23 the game reaches the logo although the permission is not granted, because
        // it is not asked for there.
        Assert.Equal(asks ? MenuScenes.Start : MenuScenes.Logo, game.Scene);
        Assert.Equal(asks, game.Loop.Find(StartScene.PermissionPopupName) is not null);
        // The frame rate must be set on both ways, whether the popup stops the player or not.
        Assert.Equal(PermissionCheck.TargetFrameRate, game.Device.TargetFrameRate);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_granted_permission_goes_through_the_logo_to_the_title_with_the_managers_kept()
    {
        // Nothing is set on the permissions here: MenuGame grants them by default, so the start
        // scene passes without a popup.
        var game = new MenuGame();
        game.Loop.Scenes.LoadNow(MenuScenes.Start);
        game.Step(2);
        Assert.Equal(MenuScenes.Logo, game.Scene);
        Assert.Null(game.Loop.Find(StartScene.PermissionPopupName));

        // The logo moves on three seconds after it starts, on the first frame past them.
        game.Run(Logo.ShowSeconds - 0.05);
        Assert.Equal(MenuScenes.Logo, game.Scene);
        Assert.Equal(ScreenSleep.Never, game.Device.SleepTimeout);
        // The sign-in to the game service has to be done while the logo is still showing.
        Assert.True(((GameServiceStandIn)game.Loop.Platform.GameService).IsSignedIn);
        game.Run(0.1);
        Assert.Equal(MenuScenes.Title, game.Scene);

        // One of each after three scenes: 0 would mean that a manager was unloaded with its scene,
        // 2 that a later scene made another.
        Assert.Equal(1, Count<AndroidButton_Manager>(game));
        Assert.Equal(1, Count<SoundManager>(game));
        Assert.Equal(1, Count<AdsManager>(game));
        Assert.Equal(1, Count<GameCenterManager>(game));
        Assert.Equal(1, Count<DataManager>(game));
        Assert.Equal(eSceneType.eTitle, AndroidButton_Manager.GetInstance()!.GetSceneState());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_refused_permission_shows_the_refusal_popup_whose_button_quits()
    {
        var game = new MenuGame();
        // The language has to be stored before the start scene loads, because the popup is written
        // in the language read from the preferences.
        game.Loop.Platform.Preferences.Set("Language", LanguageNames.NameOf(Language.Japanese));
        game.Permissions.GrantedByDefault = false;
        // This answer is given only when the OK button sends the request; until then the first
        // popup stays.
        game.Permissions.RequestAnswer = PermissionAnswer.Refuse;
        game.Loop.Scenes.LoadNow(MenuScenes.Start);
        game.Step(2);

        var ask = game.Find(StartScene.PermissionPopupName);
        var texts = XmlManager.instance;
        Assert.Equal(Language.Japanese, UserData.language);
        Assert.Equal(texts.LoadAskPopupDataByIndex(eTextData.ePermission_Title), ask.FindChild("Title")!.GetComponent<Label>()!.Text);
        Assert.Equal(texts.LoadAskPopupDataByIndex(eTextData.ePermission_Text), ask.FindChild("Text")!.GetComponent<Label>()!.Text);
        // Two missing texts would be equal too, so this makes sure the comparison above had
        // something to compare.
        Assert.NotEqual(string.Empty, ask.FindChild("Text")!.GetComponent<Label>()!.Text);
        Assert.Equal("OK", ask.FindChild(StartScene.ButtonName)!.GetComponent<WidgetSprite>()!.Caption);

        game.Tap(ask.FindChild(StartScene.ButtonName)!);
        // The frames let the refusal come back and the second popup take the place of the first.
        game.Step(2);
        Assert.False(ask.ActiveSelf);
        var fail = game.Find(StartScene.PermissionFailPopupName);
        Assert.Equal(texts.LoadAskPopupDataByIndex(eTextData.ePermission_Fail), fail.FindChild("Text")!.GetComponent<Label>()!.Text);
        Assert.Equal("終了", fail.FindChild(StartScene.ButtonName)!.GetComponent<WidgetSprite>()!.Caption);
        Assert.Equal(MenuScenes.Start, game.Scene);

        game.Tap(fail.FindChild(StartScene.ButtonName)!);
        // The button of the refusal popup ends the game; it leads neither to the logo nor back to
        // the question.
        Assert.True(game.Device.QuitRequested);
        Assert.Equal(MenuScenes.Start, game.Scene);
    }

    [Fact]
    public void The_plain_start_scene_goes_straight_to_the_logo()
    {
        var game = new MenuGame();
        // LogoLoading stands alone in the loop here, without the start scene and its permission
        // check, and moves on by itself.
        game.Loop.AddRoot(new SceneObject("LogoLoading")).AddComponent<LogoLoading>();
        game.Step(2);
        Assert.Equal(MenuScenes.Logo, game.Scene);
    }

    [Theory]
    [InlineData(PermissionAnswer.Grant)]
    [InlineData(PermissionAnswer.AskHost)]
    public void The_scripted_player_boots_a_new_player_to_a_title_that_takes_taps(PermissionAnswer answer)
    {
        // The boot command has to get through the permission popup itself, since the script never
        // taps it. The wait of 4 seconds covers the 3.6 seconds from the tap on the title to the
        // chapter scene.
        const string Script = """
            boot
            expect scene Scene_Title
            expect pref Chapter_1_UnlockStage_1 True
            expect pref Chapter_2_UnlockStage_1 True
            tap TapToStartArea
            wait 4
            expect scene Scene_Chapter
            """;
        // The runner is handed a factory, so the game is created with its permission settings
        // before the first command runs.
        var result = new ScriptRunner(() => new UngrantedGame(answer)).Run("boot.play", Script);

        Assert.True(result.Passed, result.Failure);
    }

    [Fact]
    public void Boot_fails_on_a_refused_permission()
    {
        var result = new ScriptRunner(() => new UngrantedGame(PermissionAnswer.Refuse)).Run("boot-refused.play", "boot\n");

        Assert.False(result.Passed);
        // The failure has to name the popup, so that a script stopped by the permission can be
        // told from one that ran out of time.
        Assert.Contains("refusal popup", result.Failure, StringComparison.Ordinal);
    }

    /// <summary>
    /// Counts the living components of a type over all roots, inactive objects included, so that a
    /// hidden duplicate manager is found too.
    /// </summary>
    private static int Count<T>(MenuGame game)
        where T : Component
    {
        var found = new List<T>();
        foreach (var root in game.Loop.Roots)
        {
            // The same list is passed for each root and the results add up in it.
            root.GetComponentsInChildren(found, includeInactive: true);
        }

        return found.Count(c => !c.IsDestroyed);
    }

    /// <summary>The real game on a device that has not granted the storage permission yet.</summary>
    private sealed class UngrantedGame(PermissionAnswer answer) : IPlayGame
    {
        /// <summary>
        /// Does the real work; this wrapper changes only the permission settings and passes the
        /// rest through.
        /// </summary>
        private readonly RoomEscapeGame _game = new();

        public GameLoop Create(int seed, IReadOnlyDictionary<string, string> preferences)
        {
            var loop = _game.Create(seed, preferences);
            var permissions = (PermissionsStandIn)loop.Platform.Permissions;
            // Set between the creation of the loop and its return, so no frame has run with the
            // permission granted.
            permissions.GrantedByDefault = false;
            permissions.RequestAnswer = answer;
            return loop;
        }

        public string? ReadPreference(GameLoop game, string key) => _game.ReadPreference(game, key);

        public void AddCommands(CommandTable commands) => _game.AddCommands(commands);
    }
}
