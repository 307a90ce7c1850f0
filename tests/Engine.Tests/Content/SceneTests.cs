/*
 * Tests scene switching, objects kept across scenes, background loads, template lookup and finding
 * objects by path. Most tests start from Game, which registers two scenes, loads "one" and steps
 * once, so their own first step is frame 2. Hooks components write their callbacks into one shared
 * list, and the tests compare its order, often after clearing what the setup wrote. A load that is
 * asked for takes effect at the end of a frame, so a test must step the loop before it looks for
 * the new scene.
 */
using System.Collections;
using RoomEscape.Engine.Tests.Core;

namespace RoomEscape.Engine.Tests.Content;

public sealed class SceneTests
{
    /// <summary>
    /// Update writes no line, so journals show LateUpdate as the sign that an object was still
    /// running in a frame.
    /// </summary>
    private sealed class Hooks : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        public string LoadFromUpdate { get; set; } = "";

        public int Ticks { get; private set; }

        public int Fired { get; private set; }

        protected internal override void Awake() => Journal.Add($"{Name}.Awake");

        protected internal override void OnEnable() => Journal.Add($"{Name}.OnEnable");

        protected internal override void Start() => Journal.Add($"{Name}.Start {Time.FrameCount}");

        /// <summary>
        /// Asks for the load from inside a running frame, then clears the name so that later
        /// updates do not ask again.
        /// </summary>
        protected internal override void Update()
        {
            if (LoadFromUpdate.Length > 0)
            {
                Loop.Scenes.Load(LoadFromUpdate);
                LoadFromUpdate = "";
            }
        }

        protected internal override void LateUpdate() => Journal.Add($"{Name}.LateUpdate {Time.FrameCount}");

        protected internal override void OnDisable() => Journal.Add($"{Name}.OnDisable");

        protected internal override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");

        /// <summary>
        /// Counts before it yields, so the run up to the first yield already adds one tick.
        /// </summary>
        public IEnumerator Count()
        {
            while (true)
            {
                Ticks++;
                yield return null;
            }
        }

        public void Fire() => Fired++;
    }

    /// <summary>
    /// The active flag is set before the component goes on, because a component added to an active
    /// object in the game wakes at once, and a hidden object must stay asleep.
    /// </summary>
    private static SceneObject Make(string name, List<string> journal, SceneObject? parent = null, bool active = true)
    {
        var obj = new SceneObject(name, parent);
        obj.SetActive(active);
        obj.AddComponent(new Hooks { Journal = journal });
        return obj;
    }

    /// <summary>Scene "one": r1 (c1, hidden h1), r2; scene "two": n1.</summary>
    private static GameLoop Game(List<string> journal)
    {
        var loop = new GameLoop();
        loop.Scenes.Register("one", scene =>
        {
            var r1 = scene.Add(Make("r1", journal));
            Make("c1", journal, r1);
            Make("h1", journal, r1, active: false);
            scene.Add(Make("r2", journal));
        });
        loop.Scenes.Register("two", scene => scene.Add(Make("n1", journal)));
        loop.Scenes.LoadNow("one");
        // Frame 1 runs here, so the objects of scene "one" have already started when a test
        // begins.
        loop.Step(1 / 60.0);
        return loop;
    }

    [Fact]
    public void A_scene_load_disables_every_object_before_destroying_any_then_builds_the_new_scene_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        var loop = Game(journal);
        var kept = loop.AddRoot(Make("kept", journal));
        SceneObject.KeepAcrossScenes(kept);
        loop.Step(1 / 60.0);
        // The load is asked for during Update of frame 3, yet LateUpdate of that frame must still
        // reach the old objects before they are disabled.
        loop.Find("r1")!.GetComponent<Hooks>()!.LoadFromUpdate = "two";
        journal.Clear();

        loop.Step(1 / 60.0);

        Assert.Equal("two", loop.Scenes.ActiveScene);
        // Four late updates and three disables make the first seven lines. The hidden h1 never
        // woke, so it appears in neither the disables nor the destroys, and "kept" is not
        // disabled.
        Assert.Equal(
            [
                "r1.LateUpdate 3", "c1.LateUpdate 3", "r2.LateUpdate 3", "kept.LateUpdate 3",
                "r1.OnDisable", "c1.OnDisable", "r2.OnDisable",
            ],
            journal[..7]);
        // Sorted before comparing, so the test fixes that the destroys follow the disables and
        // precede n1.Awake, but not their order among themselves.
        Assert.Equal(["c1.OnDestroy", "r1.OnDestroy", "r2.OnDestroy"], journal[7..10].Order());
        Assert.Equal(["n1.Awake", "n1.OnEnable"], journal[10..]);
        Assert.Equal(["n1", "kept"], loop.Roots.Select(r => r.Name));

        journal.Clear();
        loop.Step(1 / 60.0);
        // The new object woke at the end of frame 3 but starts in frame 4, before any late update
        // of that frame.
        Assert.Equal("n1.Start 4", journal[0]);
        Assert.Equal(["kept.LateUpdate 4", "n1.LateUpdate 4"], journal[1..].Order());
    }

    [Fact]
    public void A_kept_child_becomes_a_root_that_keeps_its_routines_and_delayed_calls_through_a_scene_load()
    {
        var journal = new List<string>();
        var loop = Game(journal);
        var child = loop.Find("r1/c1")!;
        var hooks = child.GetComponent<Hooks>()!;
        hooks.StartRoutine(hooks.Count());
        hooks.Invoke(nameof(Hooks.Fire), 0.5f);
        journal.Clear();

        // Called on a child, this must also take it off r1, as r1 is destroyed with its scene and
        // would take its children along.
        SceneObject.KeepAcrossScenes(child);
        loop.Scenes.Load("two");
        Frames.Run(loop, 40);

        Assert.Null(child.Parent);
        Assert.False(child.IsDestroyed);
        Assert.Contains(child, loop.Roots);
        Assert.DoesNotContain("c1.OnDisable", journal);
        // One tick comes from starting the routine and 40 from the frames: 1 + 40 = 41. The scene
        // changes in the first of those frames, so a routine lost in the load would stop far
        // short.
        Assert.Equal(41, hooks.Ticks);
        // The call is due after 0.5 seconds, about 30 frames at 60 a second, so it falls after the
        // scene change and within the 40 frames.
        Assert.Equal(1, hooks.Fired);
    }

    [Fact]
    public void An_object_taken_off_its_parent_stays_in_its_scene_as_a_root_and_one_taken_off_a_kept_root_stays_kept()
    {
        var journal = new List<string>();
        var loop = Game(journal);
        var kept = loop.AddRoot(Make("kept", journal));
        var keptChild = Make("keptChild", journal, kept);
        SceneObject.KeepAcrossScenes(kept);
        var sceneChild = loop.Find("r1/c1")!;
        journal.Clear();

        // Both ways of detaching are used, on the object and on its transform. Neither may disable
        // or enable anything, so the journal stays empty.
        sceneChild.SetParent(null);
        keptChild.Transform.SetParent(null);
        Assert.Empty(journal);
        Assert.True(sceneChild.ActiveInHierarchy);
        // A leading slash matches from the roots, which shows that c1 is now a root itself.
        Assert.Same(sceneChild, loop.Find("/c1"));
        loop.Scenes.Load("two");
        loop.Step(1 / 60.0);

        // Detaching does not change which side an object is on: c1 still goes with scene "one",
        // and keptChild outlives it although it was not marked itself.
        Assert.True(sceneChild.IsDestroyed);
        Assert.False(keptChild.IsDestroyed);
        Assert.True(keptChild.ActiveInHierarchy);
        Assert.Equal(["n1", "kept", "keptChild"], loop.Roots.Select(r => r.Name));
    }

    [Fact]
    public void A_background_load_switches_at_the_end_of_its_last_frame_with_its_progress_rising_to_one()
    {
        var journal = new List<string>();
        var loop = Game(journal);
        loop.Scenes.BackgroundLoadFrames = 4;

        var load = loop.Scenes.LoadInBackground("two");
        var progress = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            // Checked before each step, so the old scene must still be active through three full
            // steps and change within the fourth.
            Assert.Equal("one", loop.Scenes.ActiveScene);
            Assert.False(load.IsDone);
            loop.Step(1 / 60.0);
            progress.Add(load.Progress);
        }

        // Progress is the number of frames stepped over the four set above: 1/4, 2/4, 3/4, 4/4.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], progress);
        Assert.True(load.IsDone);
        Assert.False(load.Failed);
        Assert.Equal("two", loop.Scenes.ActiveScene);
        Assert.NotNull(loop.Find("n1"));
        Assert.Null(loop.Find("r1"));
    }

    [Fact]
    public void A_missing_scene_logs_an_error_and_changes_nothing_not_even_a_load_already_asked_for()
    {
        var journal = new List<string>();
        var loop = Game(journal);

        // This valid request is pending while the three bad ones arrive, and it must still be
        // carried out by the step below.
        loop.Scenes.Load("two");
        loop.Scenes.Load("three");
        loop.Scenes.LoadNow("three");
        var background = loop.Scenes.LoadInBackground("three");
        Assert.Equal("one", loop.Scenes.ActiveScene);
        loop.Step(1 / 60.0);

        // One error for each of the three ways to ask for scene "three". The background load also
        // counts as done, so code that waits on IsDone does not wait forever.
        Assert.Equal(3, loop.Log.ErrorCount);
        Assert.True(background.Failed);
        Assert.True(background.IsDone);
        Assert.Equal("two", loop.Scenes.ActiveScene);
    }

    [Fact]
    public void A_missing_template_logs_a_line_and_gives_nothing()
    {
        var loop = new GameLoop();
        var lines = new List<LogEntry>();
        loop.Log.Written += lines.Add;
        loop.Resources.Register("Prefab/Door", () => new SceneObject("Door"));

        Assert.Null(loop.Resources.Load("Prefab/Window"));
        Assert.Contains("Prefab/Window", Assert.Single(lines).Message, StringComparison.Ordinal);
        // Registering a template puts nothing into the game; an object is built when a template is
        // instantiated.
        Assert.Empty(loop.Roots);
        Assert.Equal("Door", loop.Instantiate(loop.Resources.Load("Prefab/Door")!).Name);
    }

    /// <summary>
    /// Without a leading slash the first name may match at any depth, so "c1/deep" is found, but
    /// "/c1/deep" is not, as c1 is no root. Each further name must be a child of the one before, so
    /// "r2/c1" fails.
    /// </summary>
    [Theory]
    [InlineData("c1", "r1/c1")]
    [InlineData("r1/c1", "r1/c1")]
    [InlineData("/r1/c1", "r1/c1")]
    [InlineData("deep", "r1/c1/deep")]
    [InlineData("c1/deep", "r1/c1/deep")]
    [InlineData("/c1/deep", null)]
    [InlineData("r2/c1", null)]
    [InlineData("h1", null)]
    [InlineData("h1/under", null)]
    [InlineData("under", null)]
    [InlineData("kept", "kept")]
    [InlineData("kept/x", "kept/x")]
    [InlineData("twin", "r2/twin")]
    [InlineData("", null)]
    [InlineData("/", null)]
    public void Find_by_name_or_slash_path_finds_active_objects_only(string query, string? path)
    {
        var journal = new List<string>();
        var loop = Game(journal);
        new SceneObject("deep", loop.Find("c1"));
        // Find skips hidden objects, so h1 is reached through FindChild on its parent.
        new SceneObject("under", loop.Find("r1")!.FindChild("h1"));
        var twin = new SceneObject("twin", loop.Find("r1"));
        // The hidden twin under r1 comes first in the tree, so a search that stopped at it would
        // miss the active one under r2.
        twin.SetActive(false);
        new SceneObject("twin", loop.Find("r2"));
        var kept = loop.AddRoot(new SceneObject("kept"));
        new SceneObject("x", kept);
        SceneObject.KeepAcrossScenes(kept);

        Assert.Equal(path, loop.Find(query)?.Path);
        // The static search takes no loop and must give the same answer as the loop's own.
        Assert.Equal(path, SceneObject.Find(query)?.Path);
    }
}
