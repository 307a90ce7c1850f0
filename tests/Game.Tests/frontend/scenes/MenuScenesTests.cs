/*
 * Drives the title, chapter, loading and stage scenes through MenuGame and checks where each input
 * leads. A test enters at a scene with Boot, ToChapters or LoadNow, sends a tap, swipe or back
 * key, advances the game with Step, Run or RunUntil, and then reads the scene name, the input lock
 * and the objects on screen. Time passes only in those advancing calls, so the waits are measured
 * against the lengths of the animations. The chosen chapter and stage live in Common.Shared, where
 * 0 stands for no chapter chosen yet, and several tests rely on that value after ToChapters.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class MenuScenesTests
{
    [Fact]
    public void The_title_ignores_taps_while_it_fades_in_and_loads_the_stage_entries_once_per_run()
    {
        var game = new MenuGame().Boot();
        Assert.Equal(Common.StageCount, Common.Shared.m_StageDataList.Count);
        Assert.Equal("True", game.Loop.Platform.Preferences.Get("Chapter_2_UnlockStage_1"));

        // A second visit of the title, its fade running again.
        game.Loop.Scenes.LoadNow(MenuScenes.Title);
        // One frame lets the reloaded title take the input lock, which the tap below has to run
        // into.
        game.Step();
        Assert.True(game.Locked);
        game.Tap(TitleScene.TapAreaName);
        // Four seconds outlast the 3.6 second way to the chapter scene, so a tap that had been
        // taken would show here as a changed scene.
        game.Run(4);
        Assert.Equal(MenuScenes.Title, game.Scene);
        // The list keeps its length after the second visit; entries loaded again on top of the
        // first ones would make it longer.
        Assert.Equal(Common.StageCount, Common.Shared.m_StageDataList.Count);

        // Tap, door, zoom and fade: 1 + 1.6 + 1 seconds; a second tap meanwhile changes nothing.
        game.Tap(TitleScene.TapAreaName);
        Assert.True(game.Locked);
        // 3.4 seconds end just short of the 3.6 the way takes, and the half second allowed below
        // reaches to 3.9, so the change is pinned from both sides.
        game.Run(3.4);
        Assert.Equal(MenuScenes.Title, game.Scene);
        Assert.True(game.RunUntil(() => game.Scene == MenuScenes.Chapter, 0.5));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Chapter 1 is centred on arrival and needs one tap. Chapter 2 starts at the side and needs
    /// two: the first brings it to the centre, the second chooses it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_centred_chapter_card_chooses_its_chapter_and_loads_the_stage_list(int chapter)
    {
        var game = new MenuGame().ToChapters();
        var select = game.Loop.FindObjectOfType<Select_Chapter>()!;
        Assert.Equal(eSceneType.eChapter, AndroidButton_Manager.GetInstance()!.GetSceneState());
        Assert.Equal(1, select.m_Chapter_Index);

        if (chapter == 2)
        {
            // The side card scrolls the carousel; it chooses nothing yet.
            game.Tap(game.Find(ChapterScene.Chapter2CardName + "/Picture"));
            Assert.True(game.Locked);
            Assert.True(game.RunUntil(() => !game.Locked, 1));
            Assert.Equal(2, select.m_Chapter_Index);
            // With chapter 2 centred, entry 0 of the layout is the place of the chapter 1 card and
            // entry 2 that of the more-games card, so both neighbours are checked to have moved
            // along.
            Assert.Equal(Select_Chapter.Chapter2Layout[0].Position, Flat(select.m_Chapter_1!.LocalPosition));
            Assert.Equal(Select_Chapter.Chapter2Layout[2].Scale, select.m_MoreGame!.LocalScale.X);
            Assert.Equal(0, Common.Shared.m_SelectChapter);
        }

        // For chapter 2 this is the same card as was tapped above; only its place in the centre
        // makes the tap a choice now.
        game.Tap(game.Find((chapter == 1 ? ChapterScene.Chapter1CardName : ChapterScene.Chapter2CardName) + "/Picture"));
        Assert.Equal(chapter, Common.Shared.m_SelectChapter);
        Assert.True(game.Locked);
        Assert.True(game.RunUntil(() => game.Scene == MenuScenes.StageSelect, 1.2));
        Assert.False(game.Locked);
        Assert.Empty(game.Errors);
    }

    /// <summary>Whichever chapter is centred, its card is drawn largest and on top, and every card lies whole on the screen.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_centred_card_is_the_largest_and_on_top_and_no_card_is_cut_by_the_screen(int centred)
    {
        var game = new MenuGame().ToChapters();
        if (centred == 2)
        {
            game.Tap(game.Find(ChapterScene.Chapter2CardName + "/Picture"));
            Assert.True(game.RunUntil(() => !game.Locked, 1));
        }

        // The order matters: the chapter cards come first so that centred - 1 picks the focused
        // one, 1 giving chapter_1_card and 2 giving chapter_2_card. The more-games card is only
        // ever a neighbour here.
        var cards = new[] { "chapter_1_card", "chapter_2_card", "moregame_card" };
        var items = game.Loop.Display.Items.ToArray();
        // The position in the display list doubles as the drawing order, a later item lying on
        // top. FindIndex gives -1 for a card that is not drawn, which the next check catches
        // before the number is used as an index.
        var drawn = cards.Select(card => Array.FindIndex(items, i => i.Sprite == card)).ToArray();
        Assert.All(drawn, at => Assert.True(at >= 0));
        var focused = drawn[centred - 1];

        Assert.All(drawn.Where(at => at != focused), at => Assert.True(items[at].Width < items[focused].Width && at < focused,
            $"{items[at].Sprite} is drawn {items[at].Width} wide against the centred card's {items[focused].Width}, at {at} in the order against {focused}"));
        // X is taken as the middle of the item, so half the width lies on either side: a card 200
        // wide at X 100 reaches from 0 to 200 and still passes. Only the left and right edges are
        // checked.
        Assert.All(drawn, at => Assert.True(items[at].X - (items[at].Width / 2) >= 0 && items[at].X + (items[at].Width / 2) <= game.Loop.Screen.Width,
            $"{items[at].Sprite} reaches from {items[at].X - (items[at].Width / 2)} to {items[at].X + (items[at].Width / 2)}"));
    }

    /// <summary>
    /// The rows sit on both sides of the limit: -50 leaves chapter 1 centred, -51 moves on to
    /// chapter 2, and 51 moves back. The 200 pixel rows push past the ends, where chapter 1 has
    /// nothing before it and chapter 2 does not give way to the more-games card.
    /// </summary>
    [Theory]
    [InlineData(1, -50f, 1)]
    [InlineData(1, -51f, 2)]
    [InlineData(1, 200f, 1)]
    [InlineData(2, 51f, 1)]
    [InlineData(2, -200f, 2)]
    public void A_swipe_longer_than_50_pixels_scrolls_towards_the_other_chapter_only(int centred, float dx, int after)
    {
        var game = new MenuGame().ToChapters();
        var select = game.Loop.FindObjectOfType<Select_Chapter>()!;
        var from = new Vector2(game.Loop.Screen.Width / 2f, 60f);
        if (centred == 2)
        {
            // A leftward swipe well over the limit centres chapter 2 first; the scroll has to
            // release the lock before the swipe under test is made.
            game.Swipe(from, -200f);
            Assert.True(game.RunUntil(() => !game.Locked, 1));
        }

        game.Swipe(from, dx);
        Assert.True(game.RunUntil(() => !game.Locked, 1));
        Assert.Equal(after, select.m_Chapter_Index);
        // Swiping moves the carousel only, so no chapter may have been chosen, whichever way it
        // went.
        Assert.Equal(0, Common.Shared.m_SelectChapter);
    }

    [Fact]
    public void The_back_key_asks_whether_to_quit_and_yes_quits()
    {
        var game = new MenuGame().ToChapters();
        game.Back();
        var ask = game.Loop.FindObjectOfType<Select_Chapter>()!.m_ShopAskPopupController!;
        Assert.True(ask.m_UI_Popup_Base!.Object.ActiveInHierarchy);
        // The expected text comes from the same table as the popup's own, so the check holds in
        // whatever language the game runs.
        Assert.Equal(XmlManager.instance.LoadAskPopupDataByIndex(eTextData.eExit_Text), ask.m_Text!.Text);
        Assert.Equal(string.Empty, ask.m_Title!.Text);

        // No closes the question and the game goes on.
        game.Run(0.6);
        // m_No is the label; the tap goes to its parent object, which is the button.
        game.Tap(ask.m_No!.Object.Parent!);
        Assert.True(game.RunUntil(() => !ask.m_UI_Popup_Base.Object.ActiveInHierarchy, 1));
        Assert.False(game.Device.QuitRequested);

        game.Back();
        game.Run(0.6);
        game.Tap(ask.m_Yes!.Object.Parent!);
        Assert.True(game.Device.QuitRequested);
        // Quitting is only a request noted by the device, so the scene stays where it was.
        Assert.Equal(MenuScenes.Chapter, game.Scene);
    }

    [Fact]
    public void The_loading_scene_draws_every_tip_and_none_past_the_last()
    {
        // A fixed seed makes the drawn tips the same on each run, so the test cannot pass one time
        // and fail the next.
        var game = new MenuGame(seed: 7);
        var texts = XmlManager.instance;
        var count = texts.GetTipDataCount();
        Assert.True(count > 1);
        var tips = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            // TryAdd keeps the first index when two tips share a text. The drawn tip can only be
            // told by its text, so the dictionary counts distinct texts and may hold fewer than
            // count.
            tips.TryAdd(texts.LoadTipDataByIndex(i), i);
        }

        var drawn = new HashSet<int>();
        // With an even draw among n tips, 30n visits miss a given one with a chance of about
        // e^-30, so a tip still missing at the end points to the draw and not to bad luck.
        for (var visit = 0; visit < count * 30; visit++)
        {
            game.Loop.Scenes.LoadNow(MenuScenes.Loading);
            game.Step();
            var tip = game.Find("UI Root/" + LoadingScene.TipName).GetComponent<Label>()!.Text;
            // An index past the last tip would give a text that is not in the dictionary, and that
            // fails here.
            Assert.True(tips.TryGetValue(tip, out var index), $"'{tip}' is no tip");
            drawn.Add(index);
        }

        Assert.Equal(tips.Count, drawn.Count);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_in_game_scene_replaces_the_loading_scene_as_soon_as_it_is_loaded_even_mid_fade()
    {
        var game = new MenuGame();
        // The loading scene is entered directly, so the player data, the stage list and the
        // selection that the earlier menus would have left behind are set by hand before it loads.
        UserData.LoadData();
        Common.Shared.Load_StageDataList();
        Common.Shared.m_SelectChapter = 1;
        Common.Shared.m_SelectStage = 1;
        game.Loop.Scenes.LoadNow(MenuScenes.Loading);
        game.Step();
        var loading = game.Loop.FindObjectOfType<LoadingManager>()!;
        Assert.False(game.Locked);
        // The load of the stage is already under way after the first frame, without waiting for a
        // fade.
        Assert.Equal(InGameScene.Name, loading.Load!.SceneName);

        Assert.True(game.RunUntil(() => game.Scene == InGameScene.Name, 0.5));
        // The reference was taken before the change, so it shows that the old scene's manager went
        // away with its scene.
        Assert.True(loading.IsDestroyed);
    }

    /// <summary>
    /// Drops Z, because the carousel layouts hold positions in the plane only.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void The_more_games_card_opens_the_page_and_the_back_key_only_closes_it()
    {
        var game = new MenuGame().ToChapters();

        // This card opens its page from the side, with no scroll to the centre first.
        game.Tap(game.Find(ChapterScene.MoreGameCardName + "/Picture"));
        Assert.True(game.RunUntil(() => game.Loop.Find(TorvaneMoregame.MoreGameContent.ManagerName) is not null, 1));

        game.Back();
        game.Run(0.5);
        Assert.Null(game.Loop.Find(TorvaneMoregame.MoreGameContent.ManagerName));
        Assert.Equal(MenuScenes.Chapter, game.Scene);
        // On the bare chapter scene the back key opens the quit question. With the page open the
        // same key must be used up by closing the page, so the question has to be still inactive.
        Assert.False(game.Find(AndroidButton_Manager.ChapterScreenObjectName).GetComponent<Select_Chapter>()!.m_ShopAskPopupController!.m_UI_Popup_Base!.Object.ActiveSelf);
    }
}
