/*
 * Checks the play-script runner by running short scripts against LampGame, a tiny game built in
 * code. Play hands the runner a factory for the game and returns a ScriptResult, from which tests
 * read success, the failure text or the number of lines run. Script commands act on the scene's
 * objects by name, so the names and positions set in Create must agree with the scripts below.
 * Switch and Slider turn clicks and drags into objects becoming active or inactive, which the
 * scripts then expect.
 */
using System.Numerics;
using RoomEscape.Play;

namespace RoomEscape.Engine.Tests.Play;

public sealed class ScriptRunnerTests
{
    /// <summary>A lamp switched by a button; a slider that lights a mark once dragged far enough; a room box that counts taps.</summary>
    private sealed class LampGame : IPlayGame
    {
        private readonly Dictionary<string, string> _preferences = new(StringComparer.Ordinal);

        public GameLoop Create(int seed, IReadOnlyDictionary<string, string> preferences)
        {
            // Copied into a field so that ReadPreference can answer later; values stay there if
            // Create is called again on the same instance.
            foreach (var (key, value) in preferences)
            {
                _preferences[key] = value;
            }

            var loop = new GameLoop(seed);
            loop.Scenes.Register("Scene_Lamp", scene =>
            {
                var cameras = scene.Add(new SceneObject("Cameras"));
                // The view is 2 × 7.39 units high on a 720 pixel screen, so one room unit covers
                // 360 / 7.39, or about 48.7 pixels.
                new SceneObject("RoomCamera", cameras).AddComponent(new Camera { OrthographicSize = 7.39f });
                // A size of 360 is half the screen height, so one interface unit is one pixel.
                // LampButton at x = -300 therefore has its centre at pixel 640 - 300 = 340, 360,
                // the point one of the scripts presses by its coordinates.
                new SceneObject("UICamera", cameras) { Layer = Layers.UI }
                    .AddComponent(new Camera { Layer = Layers.UI, OrthographicSize = 360, Depth = 1 });

                var lamp = scene.Add(new SceneObject("Lamp"));
                lamp.SetActive(false);
                var button = scene.Add(new SceneObject("LampButton") { Layer = Layers.UI });
                button.Transform.LocalPosition = new Vector3(-300, 0, 0);
                button.AddComponent(new BoxCollider2D { Size = new Vector2(100, 60) });
                button.AddComponent(new Switch { Target = lamp });

                var mark = scene.Add(new SceneObject("SliderMark"));
                mark.SetActive(false);
                var slider = scene.Add(new SceneObject("Slider") { Layer = Layers.UI });
                slider.Transform.LocalPosition = new Vector3(200, 0, 0);
                slider.AddComponent(new BoxCollider2D { Size = new Vector2(80, 80) });
                slider.AddComponent(new Slider { Mark = mark });

                var label = scene.Add(new SceneObject("LampLabel") { Layer = Layers.UI });
                label.AddComponent(new Label { Text = "Lamp off" });
                var picture = scene.Add(new SceneObject("LampPicture"));
                picture.AddComponent(new SpriteRenderer { Sprite = new Sprite("lamp_on", 100, 100), Caption = "ON" });
                picture.AddComponent(new SkeletonAnimation(new SkeletonData("lamp").Add("glow", 1f))).SetAnimation("glow", true);

                // A room box under an interface shade, and one beyond the room camera's view.
                var shaded = scene.Add(new SceneObject("ShadedBox"));
                // Four room units down is about 195 pixels below the screen centre, just where the
                // shade is placed on the interface layer. The shade is 200 pixels wide and the box
                // only about 49, so no part of the box is left uncovered.
                shaded.Transform.LocalPosition = new Vector3(0, -4, 0);
                shaded.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });
                var shade = scene.Add(new SceneObject("Shade") { Layer = Layers.UI });
                shade.Transform.LocalPosition = new Vector3(0, -195, 0);
                shade.AddComponent(new BoxCollider2D { Size = new Vector2(200, 200) });
                var far = scene.Add(new SceneObject("FarBox"));
                // 35 units is about 1705 pixels right of the centre, while the screen ends at 640,
                // so a tap there can't be made.
                far.Transform.LocalPosition = new Vector3(35, 0, 0);
                far.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });
            });
            loop.Scenes.LoadNow("Scene_Lamp");
            return loop;
        }

        /// <summary>
        /// Null for an unknown key, which scripts see as absent.
        /// </summary>
        public string? ReadPreference(GameLoop game, string key) => _preferences.GetValueOrDefault(key);

        public void AddCommands(CommandTable commands)
        {
        }
    }

    private sealed class Switch : Behaviour, IClickHandler
    {
        public SceneObject? Target { get; set; }

        public void OnClick(PointerEventData data) => Target!.SetActive(!Target.ActiveSelf);
    }

    private sealed class Slider : Behaviour, IDragHandler
    {
        /// <summary>
        /// Total horizontal movement over all drags. It is never reset, and movement to the left
        /// subtracts from it.
        /// </summary>
        private float _moved;

        public SceneObject? Mark { get; set; }

        public void OnDrag(PointerEventData data)
        {
            _moved += data.WorldDelta.X;
            if (_moved >= 150)
            {
                Mark!.SetActive(true);
            }
        }
    }

    /// <summary>
    /// Each call uses a new runner and a new game, so scripts share no state. The name given here
    /// is the prefix of failure messages, as in test.play:2.
    /// </summary>
    private static ScriptResult Play(string script) => new ScriptRunner(() => new LampGame()).Run("test.play", script);

    [Fact]
    public void A_script_taps_drags_waits_and_expects()
    {
        // The first drag moves the slider 100, short of the 150 it needs; the second adds 200, and
        // the total of 300 lights the mark. The seed and set lines come first because set is
        // refused once the game has started.
        var result = Play("""
            seed 7
            set Language English
            expect pref Language English
            expect pref Coin absent
            expect scene Scene_Lamp
            expect inactive Lamp
            tap LampButton   # switches the lamp on
            expect active Lamp
            drag Slider 100 0
            expect inactive SliderMark
            drag Slider 200 0 0.5
            await SliderMark 1
            wait 0.5
            expect text LampLabel "Lamp off"
            expect picture LampPicture lamp_on
            expect caption LampPicture ON
            expect animation LampPicture glow
            """);

        Assert.True(result.Passed, result.Failure);
        // The script has 17 lines and no blank ones; the comment after the tap does not add to the
        // count.
        Assert.Equal(17, result.LinesRun);
    }

    [Fact]
    public void A_press_and_its_release_are_lines_of_their_own_and_a_frame_takes_its_length_and_several_inputs()
    {
        // The lamp goes on, off and on again. The frame given both a press and a release takes
        // only the press, so the lamp is still on after it. The waiting release is handled in the
        // next frame and completes the click that switches it off.
        var result = Play("""
            press LampButton
            expect inactive Lamp                         # a click needs the release
            release
            expect active Lamp
            frame 0 press 340 360 release 340 360        # one press or release a frame: the release waits
            expect active Lamp
            frame 0.05
            expect inactive Lamp
            frame press LampButton back
            frame 0.1 release LampButton
            expect active Lamp
            """);

        Assert.True(result.Passed, result.Failure);
    }

    /// <summary>
    /// Each row pairs a script with part of its failure message. Two rows include the script name
    /// and line number to pin the location, and the FarBox row stops at the opening bracket, so it
    /// does not fix the coordinates. A tap on ShadedBox fails with anywhere as well, because the
    /// shade covers the whole box.
    /// </summary>
    [Theory]
    [InlineData("frame 0.5", "expected a frame time from 0 to 0.1 s, found 0.5")]
    [InlineData("frame 0 jump 1 2", "expected press X Y, move X Y, release X Y or back, found jump")]
    [InlineData("relaunch", "expected a game to start again, found none started yet")]
    [InlineData("expect active Lamp", "test.play:1: `expect active Lamp`: expected Lamp active, found inactive or absent")]
    [InlineData("tap Lamp", "expected an active object Lamp, found none")]
    [InlineData("tap\nwait 1", "expected 1 to 2 argument(s), found 0")]
    [InlineData("expect pref Coin 5", "expected Coin = \"5\", found absent")]
    [InlineData("tap LampButton\nset Coin 5", "test.play:2: `set Coin 5`: expected `set` before the game starts")]
    [InlineData("await Lamp 0.2", "expected Lamp to become active within 0.2 s")]
    [InlineData("fly away", "expected a command")]
    [InlineData("tap ShadedBox", "expected ShadedBox uncovered at its centre, found covered by Shade on layer UI")]
    [InlineData("tap ShadedBox anywhere", "expected ShadedBox uncovered at its centre, found covered by Shade on layer UI")]
    [InlineData("tap LampButton somewhere", "expected nothing or anywhere after the name, found somewhere")]
    [InlineData("tap FarBox", "expected FarBox's tap point on the 1280 × 720 screen, found (")]
    [InlineData("expect text LampLabel \"Lamp on\"", "expected LampLabel's text \"Lamp on\", found \"Lamp off\"")]
    [InlineData("expect picture LampPicture none", "expected LampPicture's picture \"none\", found \"lamp_on\"")]
    [InlineData("expect caption LampPicture none", "expected LampPicture's caption \"none\", found \"ON\"")]
    [InlineData("expect caption LampLabel ON", "expected LampLabel to carry a sprite renderer or widget sprite, found none on it")]
    [InlineData("expect animation LampLabel glow", "expected LampLabel to carry a skeleton or animator, found none on it")]
    public void A_failing_line_stops_the_script_with_what_was_expected_and_found(string script, string message)
    {
        var result = Play(script);

        Assert.False(result.Passed);
        Assert.Contains(message, result.Failure, StringComparison.Ordinal);
    }
}
