/*
 * Steps a demo game, passes its captured frames through a FrameFeed and, in all but the allocation
 * test, applies the messages to a PageModel that plays the browser's part. The usual order is
 * Step, AddSounds where sounds matter, TryProduce, Apply, then Acknowledge with the number Apply
 * returned. That last call governs both whether more frames may go out and which frame the next
 * changes build on, so the tests differ mainly in when they make it. In a message, "b" is the
 * number of the frame built on, or 0 while nothing has been acknowledged.
 */
using RoomEscape.Engine;
using RoomEscape.Web.Tests.Support;

namespace RoomEscape.Web.Tests;

/// <summary>Frames as changes against the acknowledged frame, flow control, sounds, and the cost of a steady frame.</summary>
[Collection(AllocationCollection.Name)]
public sealed class FrameFeedTests
{
    [Fact]
    public void A_page_that_applies_what_it_is_sent_holds_each_frame_exactly_though_it_acknowledges_late()
    {
        var demo = DemoGame.Start();
        var feed = new FrameFeed();
        var page = new PageModel();
        // The divisor is picked by frame % 6, and the page acknowledges when it divides the frame
        // evenly. That gives the even frames plus 15, 45, 75 and so on. Frame 7, for example, gets
        // divisor 3 and leaves 1, so what it brought waits until frame 8.
        var acknowledgeEvery = new[] { 1, 3, 2, 5, 1, 4 };
        var received = 0L;
        var compared = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            // Actions are posted before the step that runs them, so their changes and sounds
            // belong to the frame captured just after.
            switch (frame)
            {
                case 10 or 160:
                    demo.Loop.Post(demo.Controller.OpenPanel);
                    break;
                case 60 or 200:
                    demo.Loop.Post(demo.Controller.ToggleLamp);
                    break;
                case 120:
                    demo.Loop.Post(demo.Controller.ClosePanel);
                    break;
            }

            demo.Step();
            feed.AddSounds(demo.Loop.Sounds.ThisFrame);
            // Apply returns 0 for a message that carries only sounds. Such a message has no frame
            // to compare and must not overwrite the number to acknowledge.
            if (feed.TryProduce(demo.Latest, out var message) && page.Apply(message) is var number and > 0)
            {
                received = number;
                AssertHolds(demo.Latest, page.Latest);
                compared++;
            }

            if (frame % acknowledgeEvery[frame % acknowledgeEvery.Length] == 0 && received > 0)
            {
                // If no newer frame has come since the last acknowledgement, the same number is
                // passed again, and the feed must accept that too.
                Assert.True(feed.Acknowledge(received));
            }
        }

        // Without this floor the test could pass while comparing next to nothing, because frames
        // that are not sent are skipped silently.
        Assert.True(compared > 150, $"only {compared} frames were sent");
        // At least one changed drawing order must have travelled on top of an acknowledged frame,
        // not just in a full frame with base 0.
        Assert.Contains(page.Messages, m => m["order"] is not null && (long)m["b"]! > 0);
        // The list matches the actions at frames 10, 60, 120, 160 and 200 one for one, so a lost,
        // repeated or reordered sound fails here.
        Assert.Equal(
            ["se_panel_open", "se_lamp_on", "se_panel_close", "se_panel_open", "se_lamp_off"],
            page.Sounds.Where(s => (string?)s["e"] == "started").Select(s => (string)s["clip"]!));
    }

    [Fact]
    public void An_idle_game_sends_nothing_once_the_page_has_its_frame()
    {
        var demo = DemoGame.Start();
        var feed = new FrameFeed();
        var page = new PageModel();

        // Two seconds for the adverts to load and the banner to show.
        for (var i = 0; i < 120; i++)
        {
            demo.Step();
            if (feed.TryProduce(demo.Latest, out var message))
            {
                feed.Acknowledge(page.Apply(message));
            }
        }

        var sent = feed.MessagesSent;
        for (var i = 0; i < 120; i++)
        {
            demo.Step();
            Assert.False(feed.TryProduce(demo.Latest, out _));
        }

        Assert.Equal(sent, feed.MessagesSent);
        // The banner is part of the frame the page settled on, which shows that the warm-up lasted
        // long enough for the idle half to mean something.
        Assert.True((bool)page.Latest.Overlay!["banner"]!);
    }

    /// <summary>The game's language goes with the frame as its size does: once, when it changes, and on its own when nothing else does.</summary>
    [Fact]
    public void The_games_language_is_sent_with_the_frame_when_it_changes()
    {
        var demo = DemoGame.Start();
        var feed = new FrameFeed();
        var page = new PageModel();
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                demo.Step();
                if (feed.TryProduce(demo.Latest, out var message))
                {
                    feed.Acknowledge(page.Apply(message));
                }
            }
        }

        Play(120);
        Assert.DoesNotContain(page.Messages, m => m.ContainsKey("lang"));
        // Messages up to here are skipped below, so only what the language change caused is
        // counted.
        var sent = page.Messages.Count;

        demo.Loop.Display.Language = "ja";
        Play(60);

        var carrying = page.Messages.Skip(sent).ToList();
        // Sixty frames yield exactly one message: the language alone is reason enough to send, and
        // once acknowledged it is not repeated.
        Assert.Single(carrying);
        Assert.Equal("ja", (string?)carrying[0]["lang"]);
    }

    /// <summary>
    /// The drawings of the place shown are named with the first frame and again only when the place changes: the front
    /// end's on the menus, the interface's and the running stage's in a stage. An idle game sends nothing more.
    /// </summary>
    [Fact]
    public void The_drawings_of_the_place_shown_are_named_once_and_again_when_the_place_changes()
    {
        // Stages 3 and 13 each get a drawing so that a mix-up shows: chapter 2, stage 3 must name
        // s13_door, and s3_door would appear if the stage number were used alone.
        var book = new PictureBook([
            TestBook.Drawing("menu_card", Game.GamePictures.FrontEndFolder, 10, 10, string.Empty),
            TestBook.Drawing("bag", Game.GamePictures.InterfaceFolder, 10, 10, string.Empty),
            TestBook.Drawing("s3_door", Game.GamePictures.StageFolder(3), 10, 10, string.Empty),
            TestBook.Drawing("s13_door", Game.GamePictures.StageFolder(13), 10, 10, string.Empty),
        ]);
        var demo = DemoGame.Start(book);
        var feed = new FrameFeed();
        var page = new PageModel();
        // Returns one array of names for each message that carried pictures, so the outer length
        // tells how often names were sent. It covers only messages sent during its own frames.
        List<string[]> Named(int frames)
        {
            var sent = page.Messages.Count;
            for (var i = 0; i < frames; i++)
            {
                demo.Step();
                if (feed.TryProduce(demo.Latest, out var message))
                {
                    feed.Acknowledge(page.Apply(message));
                }
            }

            return [.. page.Messages.Skip(sent).Where(m => m["pictures"] is not null).Select(m =>
            {
                Assert.Equal(book.Version, (string?)m["pictures"]!["v"]);
                return m["pictures"]!["names"]!.AsArray().Select(n => (string)n!).ToArray();
            })];
        }

        Assert.Equal([["menu_card"]], Named(120));
        Assert.Empty(Named(60));

        // An empty scene is enough, since the names are expected to follow from the scene and the
        // selection, not from objects built in it.
        demo.Loop.Scenes.Register(Game.InGameScene.Name, static _ => { });
        demo.Loop.MakeCurrent();
        // The selection is set before the scene loads. Otherwise a frame of the new scene could be
        // taken with another stage selected, and the single expected entry below would not hold.
        Game.Common.Shared.m_SelectChapter = 2;
        Game.Common.Shared.m_SelectStage = 3;
        demo.Loop.Scenes.LoadNow(Game.InGameScene.Name);
        Assert.Equal([["bag", "s13_door"]], Named(60));
        var sent = feed.MessagesSent;
        Assert.Empty(Named(120));
        Assert.Equal(sent, feed.MessagesSent);
    }

    [Fact]
    public void A_page_that_acknowledges_nothing_is_sent_a_few_frames_and_then_frames_built_on_what_it_acknowledges()
    {
        var demo = DemoGame.Start();
        demo.Controller.OpenPanel();
        var feed = new FrameFeed();
        var page = new PageModel();
        var numbers = new List<long>();
        for (var i = 0; i < 30; i++)
        {
            demo.Step();
            if (feed.TryProduce(demo.Latest, out var message))
            {
                numbers.Add(page.Apply(message));
            }
        }

        Assert.Equal(FrameFeed.MaxFramesInFlight, numbers.Count);
        Assert.All(page.Messages, m => Assert.Equal(0, (long)m["b"]!));
        // A number beyond the last one sent is refused, and so is 0, which stands for no frame.
        Assert.False(feed.Acknowledge(numbers[^1] + 1));
        Assert.False(feed.Acknowledge(0));

        // The second frame is acknowledged although the page has applied later ones, so the page
        // must still hold that older frame to build the next message on.
        Assert.True(feed.Acknowledge(numbers[1]));
        demo.Step();
        Assert.True(feed.TryProduce(demo.Latest, out var next));
        page.Apply(next);
        Assert.Equal(numbers[1], (long)page.Messages[^1]["b"]!);
        AssertHolds(demo.Latest, page.Latest);
        Assert.Equal(numbers[1], feed.BaselineNumber);
        // Acknowledging the second frame settles the first as well. With a limit of four, that is
        // 4 sent, less 2 settled, plus the new one: 3.
        Assert.Equal(3, feed.FramesInFlight);
    }

    [Fact]
    public void Sounds_wait_while_the_page_is_behind_and_go_with_the_next_message()
    {
        var demo = DemoGame.Start();
        demo.Controller.OpenPanel();
        var feed = new FrameFeed();
        var page = new PageModel();
        var last = 0L;
        // Ten changing frames without an acknowledgement use up the frames allowed in flight, so
        // the feed is blocked when the lamp sounds.
        for (var i = 0; i < 10; i++)
        {
            demo.Step();
            feed.AddSounds(demo.Loop.Sounds.ThisFrame);
            if (feed.TryProduce(demo.Latest, out var message))
            {
                last = page.Apply(message);
            }
        }

        page.Sounds.Clear();
        demo.Loop.Post(demo.Controller.ToggleLamp);
        demo.Step();
        feed.AddSounds(demo.Loop.Sounds.ThisFrame);
        Assert.False(feed.TryProduce(demo.Latest, out _));

        feed.Acknowledge(last);
        // The game has not stepped since the refusal, so the same frame now goes out with the
        // sound that was kept for it.
        Assert.True(feed.TryProduce(demo.Latest, out var caughtUp));
        page.Apply(caughtUp);
        Assert.Equal("se_lamp_on", (string?)Assert.Single(page.Sounds, s => (string?)s["e"] == "started")["clip"]);

        // A sound in a frame the page already has goes out on its own.
        feed.Acknowledge(page.Latest.Number);
        feed.AddSounds([new SoundEvent(SoundEventKind.Started, 9, "se_knock", 0.5f, false, 0.25f, 0)]);
        Assert.True(feed.TryProduce(demo.Latest, out var sounds));
        Assert.Equal(0, page.Apply(sounds));
        // The whole text is compared, so property names, their order and number formats are all
        // fixed. The event's last argument, 0, does not appear in it.
        Assert.Equal("""{"t":"sounds","sounds":[{"e":"started","src":9,"clip":"se_knock","vol":0.5,"loop":false,"len":0.25}]}""", System.Text.Encoding.UTF8.GetString(sounds.Span));
    }

    [Fact]
    public void Taking_and_sending_a_steady_animated_frame_allocates_nothing()
    {
        var demo = DemoGame.Start();
        demo.Controller.OpenPanel();
        var feed = new FrameFeed();
        var sent = 0;
        var allocated = 0L;
        for (var i = 0; i < 400; i++)
        {
            // The loop is stepped outside the measured span, so the game's own allocations do not
            // count. Capture, feed and acknowledgement are inside it.
            demo.Loop.Step(DemoGame.Frame);
            var before = GC.GetAllocatedBytesForCurrentThread();
            demo.Capture.Capture(demo.Loop);
            feed.AddSounds(demo.Loop.Sounds.ThisFrame);
            if (feed.TryProduce(demo.Latest, out _))
            {
                // The number comes straight from the snapshot, because reading the message through
                // a PageModel would allocate inside the measured span.
                feed.Acknowledge(demo.Latest.Number);
                sent++;
            }

            // The first frames warm the pools and buffers up.
            allocated += i >= 100 ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
        }

        // More than 350 of 400 frames sent means that at least 251 of the 300 measured ones were,
        // so the zero below is not won by sending nothing.
        Assert.True(sent > 350, $"only {sent} frames were sent");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_picture_made_at_run_time_is_sent_once_and_items_name_it_by_number()
    {
        var demo = DemoGame.Start();
        var png = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 2, 0, 0, 0, 2 }.CopyTo(png, 0);
        demo.Loop.Post(() =>
        {
            var canvas = Build.Canvas("more_games", demo.Loop.Find("UI"), sortingOrder: 20).Object;
            Build.Object("icon", canvas).Rect(0, 0, 64, 64).Image().Get<Image>().Texture = Texture.FromPng("icon.png", png);
        });
        var feed = new FrameFeed();
        var page = new PageModel();
        demo.Step();
        Assert.True(feed.TryProduce(demo.Latest, out var first));
        feed.Acknowledge(page.Apply(first));

        Assert.Equal(Convert.ToBase64String(png), (string?)page.Messages[0]["textures"]!["1"]);
        var icon = Assert.Single(page.Latest.Items.Values, i => (string?)i["s"] == "icon.png");
        Assert.Equal(1, (int)icon["tex"]!);

        // Some visible change is needed to get a second message at all, as an unchanged frame
        // would send none.
        demo.Loop.Post(demo.Controller.ToggleLamp);
        demo.Step();
        Assert.True(feed.TryProduce(demo.Latest, out var second));
        page.Apply(second);
        Assert.Null(page.Messages[1]["textures"]);
        Assert.Equal(1, (int)page.Latest.Items.Values.Single(i => (string?)i["s"] == "icon.png")["tex"]!);
    }

    [Fact]
    public void A_caption_goes_with_its_picture_and_only_its_changes_are_sent()
    {
        var demo = DemoGame.Start();
        // Assigned inside a posted action, so it stays null until the first step has run.
        SpriteRenderer? screen = null;
        demo.Loop.Post(() => screen = Build.Object("tv_screen", demo.Loop.Find("UI")).Sprite("tv_screen", 200, 120).Get<SpriteRenderer>());
        var feed = new FrameFeed();
        var page = new PageModel();
        demo.Step();
        Assert.True(feed.TryProduce(demo.Latest, out var first));
        feed.Acknowledge(page.Apply(first));
        Assert.Null(page.Latest.Items.Values.Single(i => (string?)i["s"] == "tv_screen")["cap"]);

        demo.Loop.Post(() => screen!.Caption = "2475");
        demo.Step();
        Assert.True(feed.TryProduce(demo.Latest, out var second));
        feed.Acknowledge(page.Apply(second));
        var changed = Assert.Single(page.Messages[1]["items"]!.AsArray());
        Assert.Equal("2475", (string?)changed!["cap"]);
        // Two properties leave room for the caption and what identifies the item, but not for its
        // unchanged picture name or placement.
        Assert.Equal(2, changed.AsObject().Count);

        demo.Loop.Post(() => screen!.Caption = null);
        demo.Step();
        Assert.True(feed.TryProduce(demo.Latest, out var third));
        page.Apply(third);
        // Unchanged properties are left out of a change, so a removed caption has to be sent as a
        // change itself. If it were merely omitted, the page would go on showing 2475.
        Assert.Null(page.Latest.Items.Values.Single(i => (string?)i["s"] == "tv_screen")["cap"]);
    }

    /// <summary>
    /// Compares number, drawing order and then each item in a common text form, so a difference in
    /// how a value is written does not count as a difference in content.
    /// </summary>
    private static void AssertHolds(FrameSnapshot expected, PageModel.Frame actual)
    {
        Assert.Equal(expected.Number, actual.Number);
        var ids = new List<int>();
        foreach (ref readonly var item in expected.Items)
        {
            ids.Add(item.Id);
        }

        Assert.Equal(ids, actual.Order);
        foreach (ref readonly var item in expected.Items)
        {
            Assert.Equal(PageModel.Expected(item), PageModel.Canonical(actual.Items[item.Id]));
        }
    }
}
