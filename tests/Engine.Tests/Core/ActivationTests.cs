/*
 * Tests when behaviours wake, enable, start, update, disable and die as objects are shown, hidden,
 * instantiated, moved and destroyed. Hooks components write each callback into a journal, with the
 * frame number for Start and Update, so one list shows both order and timing. Waking and enabling
 * happen inside the call that activates an object, while Start waits for a step. Destruction waits
 * for the end of the frame, so the tests look at the journal both before and after stepping.
 */
using System.Collections;

namespace RoomEscape.Engine.Tests.Core;

public sealed class ActivationTests
{
    /// <summary>Writes its hooks, named by its object, into a journal that several objects share.</summary>
    private sealed class Hooks : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        public Hooks? Sibling { get; set; }

        public string SiblingSeenAtAwake { get; private set; } = "";

        /// <summary>
        /// Takes down the sibling's name at this moment, so a test can tell whether references
        /// between objects were set before the first Awake ran.
        /// </summary>
        protected internal override void Awake()
        {
            Journal.Add($"{Name}.Awake");
            SiblingSeenAtAwake = Sibling?.Name ?? "none";
        }

        protected internal override void OnEnable() => Journal.Add($"{Name}.OnEnable");

        protected internal override void Start() => Journal.Add($"{Name}.Start {Time.FrameCount}");

        protected internal override void Update() => Journal.Add($"{Name}.Update {Time.FrameCount}");

        protected internal override void OnDisable() => Journal.Add($"{Name}.OnDisable");

        protected internal override void OnDestroy() => Journal.Add($"{Name}.OnDestroy");
    }

    /// <summary>Shows a hidden object from one phase of frame 2.</summary>
    private sealed class Shower : Behaviour
    {
        public SceneObject? Target { get; set; }

        public string Phase { get; set; } = "";

        /// <summary>
        /// Runs in frame 1 and sets up both later phases: the call is due one frame on, and the
        /// routine yields once, so both reach ShowIf in frame 2.
        /// </summary>
        protected internal override void Start()
        {
            Invoke(nameof(ShowFromDelayedCall), 1 / 60f);
            StartRoutine(ShowFromRoutine());
        }

        protected internal override void Update() => ShowIf("Update");

        protected internal override void LateUpdate() => ShowIf("LateUpdate");

        private void ShowFromDelayedCall() => ShowIf("DelayedCall");

        private IEnumerator ShowFromRoutine()
        {
            yield return null;
            ShowIf("Routine");
        }

        /// <summary>
        /// Each phase calls this in many frames. The two conditions leave a single activation, in
        /// the phase under test and in frame 2.
        /// </summary>
        private void ShowIf(string phase)
        {
            if (phase == Phase && Time.FrameCount == 2)
            {
                Target!.SetActive(true);
            }
        }
    }

    [Theory]
    [InlineData("Update")]
    [InlineData("DelayedCall")]
    [InlineData("Routine")]
    [InlineData("LateUpdate")]
    public void An_object_shown_inside_a_frame_wakes_and_enables_at_once_and_starts_before_its_first_update_on_the_next(string phase)
    {
        var loop = new GameLoop();
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var hooks = hidden.AddComponent<Hooks>();
        var shower = new SceneObject("shower").AddComponent<Shower>();
        shower.Target = hidden;
        shower.Phase = phase;
        // The shower goes in ahead of the hidden object, so in the "Update" case the object is
        // shown before its own turn in that frame and must still wait for the next.
        loop.AddRoot(shower.Object);
        loop.AddRoot(hidden);

        loop.Step(1 / 60.0);
        // Nothing has run after frame 1. The next two steps are frame 2, which shows the object,
        // and frame 3, in which it starts and updates.
        Assert.Empty(hooks.Journal);
        Frames.Run(loop, 2);

        Assert.Equal(["hidden.Awake", "hidden.OnEnable", "hidden.Start 3", "hidden.Update 3"], hooks.Journal);
    }

    [Fact]
    public void Awake_runs_once_at_the_first_activation_even_for_a_disabled_behaviour_and_OnEnable_waits_for_it_to_be_enabled()
    {
        var loop = new GameLoop();
        var obj = new SceneObject("obj");
        obj.SetActive(false);
        var hooks = obj.AddComponent<Hooks>();
        // The object and the behaviour are switched off separately: activating the object is
        // enough for Awake, but OnEnable and Start also need the behaviour enabled.
        hooks.Enabled = false;
        loop.AddRoot(obj);

        obj.SetActive(true);
        Assert.Equal(["obj.Awake"], hooks.Journal);
        // Frame 1 passes with the behaviour disabled and adds no line, so Start comes in frame 2.
        loop.Step(1 / 60.0);
        hooks.Enabled = true;
        loop.Step(1 / 60.0);
        // Hiding and showing again repeats OnDisable and OnEnable but neither Awake nor Start.
        obj.SetActive(false);
        obj.SetActive(true);

        Assert.Equal(["obj.Awake", "obj.OnEnable", "obj.Start 2", "obj.Update 2", "obj.OnDisable", "obj.OnEnable"], hooks.Journal);
    }

    [Fact]
    public void A_component_added_to_an_active_object_wakes_at_once_and_one_added_to_a_hidden_object_waits()
    {
        var loop = new GameLoop();
        var shown = loop.AddRoot(new SceneObject("shown"));
        var hidden = loop.AddRoot(new SceneObject("hidden"));
        // Hidden before its component is added; the other way round, the component would wake at
        // once, as on "shown".
        hidden.SetActive(false);

        var journal = new List<string>();
        shown.AddComponent(new Hooks { Journal = journal });
        hidden.AddComponent(new Hooks { Journal = journal });
        Assert.Equal(["shown.Awake", "shown.OnEnable"], journal);

        loop.Step(1 / 60.0);
        // No step follows, so the hidden object's lines end at OnEnable with no Start.
        hidden.SetActive(true);

        Assert.Equal(["shown.Awake", "shown.OnEnable", "shown.Start 1", "shown.Update 1", "hidden.Awake", "hidden.OnEnable"], journal);
    }

    /// <summary>
    /// Builds root with children a, b and c, where a holds a1 and b holds b1. Only b is switched
    /// off, so b1 is active itself but asleep below a hidden parent. The builder sets root's
    /// Sibling last and points it at c, the object that wakes last, which makes an Awake that ran
    /// too early visible.
    /// </summary>
    private static Template Tree(List<string> journal) => new("Tree", () =>
    {
        var root = new SceneObject("root");
        var rootHooks = root.AddComponent(new Hooks { Journal = journal });
        var a = new SceneObject("a", root);
        a.AddComponent(new Hooks { Journal = journal });
        new SceneObject("a1", a).AddComponent(new Hooks { Journal = journal });
        var b = new SceneObject("b", root);
        b.AddComponent(new Hooks { Journal = journal });
        b.SetActive(false);
        new SceneObject("b1", b).AddComponent(new Hooks { Journal = journal });
        var c = new SceneObject("c", root);
        rootHooks.Sibling = c.AddComponent(new Hooks { Journal = journal });
        return root;
    });

    [Fact]
    public void A_template_instantiated_under_a_parent_wakes_its_active_objects_in_tree_order_after_wiring_and_leaves_hidden_ones_asleep()
    {
        var loop = new GameLoop();
        var parent = loop.AddRoot(new SceneObject("parent"));
        var journal = new List<string>();

        var root = loop.Instantiate(Tree(journal), parent);

        Assert.Same(parent, root.Parent);
        Assert.Equal(
            ["root.Awake", "root.OnEnable", "a.Awake", "a.OnEnable", "a1.Awake", "a1.OnEnable", "c.Awake", "c.OnEnable"],
            journal);
        // Root wakes before c, yet it already saw c by name, so the whole tree was built and wired
        // before the first Awake.
        Assert.Equal("c", root.GetComponent<Hooks>()!.SiblingSeenAtAwake);

        journal.Clear();
        // Showing b also wakes b1, whose own flag was on from the start, parent before child.
        root.FindChild("b")!.SetActive(true);
        Assert.Equal(["b.Awake", "b.OnEnable", "b1.Awake", "b1.OnEnable"], journal);
    }

    [Fact]
    public void A_template_instantiated_under_a_hidden_parent_stays_asleep_and_two_instances_share_nothing()
    {
        var loop = new GameLoop();
        var parent = loop.AddRoot(new SceneObject("parent"));
        parent.SetActive(false);
        var journal = new List<string>();

        var first = loop.Instantiate(Tree(journal), parent);
        var second = loop.Instantiate(Tree(journal), parent);
        loop.Step(1 / 60.0);

        // Both instances stay silent even through a step, because activity depends on the hidden
        // parent and not just on root's own flag.
        Assert.Empty(journal);
        Assert.NotSame(first.GetComponent<Hooks>(), second.GetComponent<Hooks>());
        // Each copy must point at its own c; a shared reference would let one instance act on the
        // other's objects.
        Assert.NotSame(first.GetComponent<Hooks>()!.Sibling, second.GetComponent<Hooks>()!.Sibling);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_disables_the_whole_tree_before_any_OnDestroy()
    {
        var loop = new GameLoop();
        var journal = new List<string>();
        var root = loop.Instantiate(Tree(journal));
        loop.Step(1 / 60.0);
        journal.Clear();

        SceneObject.Destroy(root);
        // Destroy is a request here: the object is still alive and no callback has run until the
        // frame is stepped.
        Assert.False(root.IsDestroyed);
        Assert.Empty(journal);
        loop.Step(1 / 60.0);

        Assert.True(root.IsDestroyed);
        // Four updates of frame 2, then four disables in tree order, make the first eight lines. b
        // and b1 never woke, so they have no lines at all.
        Assert.Equal(
            ["root.Update 2", "a.Update 2", "a1.Update 2", "c.Update 2", "root.OnDisable", "a.OnDisable", "a1.OnDisable", "c.OnDisable"],
            journal[..8]);
        // Sorted, so the order of the destroys among themselves is left open.
        Assert.Equal(["a.OnDestroy", "a1.OnDestroy", "c.OnDestroy", "root.OnDestroy"], journal[8..].Order());
    }

    /// <summary>
    /// In frame 2 it moves one object out of the game and back again and destroys a neighbour, so
    /// the set of running behaviours changes while the frame is under way.
    /// </summary>
    private sealed class Rejoiner : Behaviour
    {
        public SceneObject? Mover { get; set; }

        protected internal override void Update()
        {
            if (Time.FrameCount == 2)
            {
                // The parent is read first, because after the next line Mover.Parent is the
                // detached object.
                var room = Mover!.Parent;
                // The new parent was not added to the loop, so this takes the object out of the
                // game, which costs it one OnDisable.
                Mover.SetParent(new SceneObject("detached"));
                Mover.SetParent(room);
                SceneObject.Destroy(room!.Children[0]);
            }
        }
    }

    [Fact]
    public void An_object_that_leaves_the_game_and_comes_back_within_a_frame_is_updated_once_a_frame_and_the_others_go_on()
    {
        var loop = new GameLoop();
        var journal = new List<string>();
        var room = loop.AddRoot(new SceneObject("room"));
        for (var i = 0; i < 4; i++)
        {
            new SceneObject($"o{i}", room).AddComponent(new Hooks { Journal = journal });
        }

        loop.AddRoot(new SceneObject("rejoiner")).AddComponent(new Rejoiner { Mover = room.Children[2] });
        Frames.Run(loop, 3);

        // Picks any line of frame 3, so a second Start or a double Update of o2 would show up as
        // an extra entry. o0 is missing because it was destroyed at the end of frame 2.
        Assert.Equal(["o1.Update 3", "o2.Update 3", "o3.Update 3"], journal.Where(l => l.EndsWith(" 3", StringComparison.Ordinal)).Order());
        Assert.Single(journal, "o2.OnDisable");
        Assert.Single(journal, "o0.OnDestroy");
    }
}
