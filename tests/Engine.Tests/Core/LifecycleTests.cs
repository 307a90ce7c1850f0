/*
 * Follows one object through its whole life, from hidden to destroyed, and compares the full list
 * of callbacks after each stage. The recorder's list is not cleared, so each expected list repeats
 * the one before and adds to it.
 */
namespace RoomEscape.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void Update() => Calls.Add("Update");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void An_object_created_inactive_wakes_at_its_first_activation_and_starts_before_its_first_update()
    {
        var loop = new GameLoop();
        var obj = new SceneObject("thing");
        obj.SetActive(false);
        var recorder = obj.AddComponent<Recorder>();
        loop.AddRoot(obj);
        loop.Step(1 / 60.0);
        Assert.Empty(recorder.Calls);

        // The object sat hidden through frame 1 without a callback. Showing it runs Awake and
        // OnEnable inside this call, before any step.
        obj.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], recorder.Calls);
        loop.Step(1 / 60.0);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], recorder.Calls);

        obj.SetActive(false);
        obj.SetActive(true);
        // Destruction waits for the end of the frame, so one more Update comes before the last
        // OnDisable and OnDestroy. Start is not repeated after the object was hidden and shown.
        SceneObject.Destroy(obj);
        loop.Step(1 / 60.0);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update", "OnDisable", "OnDestroy"], recorder.Calls);
    }
}
