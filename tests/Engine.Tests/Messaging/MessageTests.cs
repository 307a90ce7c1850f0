/*
 * Checks how a component's method is reached by its name, through SendMessage, a Binding or a
 * delayed Invoke, and what happens when the name or argument does not fit. Receivers builds one
 * object whose two recording behaviours write to the same list, so the order of lines in the list
 * is the order of the calls. Each test sends or invokes something, then compares that list, and
 * mostly the log's error count, with what it expects. Tests that use delayed calls or routines
 * step the loop before they look.
 */
using System.Collections;

namespace RoomEscape.Engine.Tests.Messaging;

public sealed class MessageTests
{
    private sealed class First : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        public void Find() => Journal.Add("First.Find");

        public void Set_Index(int index) => Journal.Add($"First.Set_Index({index})");

        public void Say(string text) => Journal.Add($"First.Say({text})");

        public int Count()
        {
            Journal.Add("First.Count");
            return Journal.Count;
        }

        /// <summary>
        /// An iterator's body runs only when something advances it, so the journal line proves that
        /// the method was started as a routine and not merely called. The one-second wait keeps the
        /// routine alive after a step of 1/60 second.
        /// </summary>
        public IEnumerator Pulse()
        {
            Journal.Add("First.Pulse");
            yield return Wait.Seconds(1);
        }
    }

    private sealed class Second : Behaviour
    {
        public List<string> Journal { get; set; } = [];

        public void Find() => Journal.Add("Second.Find");
    }

    /// <summary>
    /// Stands between the two recording behaviours, so a delivery has to pass over a component that
    /// has no matching method.
    /// </summary>
    private sealed class Quiet : Component
    {
    }

    private static (GameLoop Loop, SceneObject Obj, List<string> Journal) Receivers()
    {
        var loop = new GameLoop();
        var journal = new List<string>();
        var obj = new SceneObject("receiver");
        obj.AddComponent(new First { Journal = journal });
        obj.AddComponent<Quiet>();
        obj.AddComponent(new Second { Journal = journal });
        loop.AddRoot(obj);
        return (loop, obj, journal);
    }

    [Fact]
    public void A_message_reaches_every_receiver_of_the_object_in_component_order()
    {
        var (loop, obj, journal) = Receivers();

        obj.SendMessage("Find");

        Assert.Equal(["First.Find", "Second.Find"], journal);
        Assert.Equal(0, loop.Log.ErrorCount);
    }

    /// <summary>
    /// Each row hides one of the two objects. In the first row the receiver's own flag stays active
    /// and only its parent is hidden.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_message_to_an_inactive_object_is_not_delivered(bool hideSelf, bool hideParent)
    {
        var (loop, obj, journal) = Receivers();
        var parent = loop.AddRoot(new SceneObject("parent"));
        obj.SetParent(parent);
        obj.SetActive(!hideSelf);
        parent.SetActive(!hideParent);

        obj.SendMessage("Find");
        obj.SendMessage("Set_Index", 3);

        Assert.Empty(journal);
    }

    [Fact]
    public void A_message_that_no_component_receives_is_ignored_without_a_log_line()
    {
        var (loop, obj, journal) = Receivers();
        var lines = 0;
        // Counts lines of every severity, where ErrorCount would show errors only.
        loop.Log.Written += _ => lines++;

        obj.SendMessage("NoSuchMethod");
        obj.SendMessage("NoSuchMethod", 4);

        Assert.Empty(journal);
        Assert.Equal(0, lines);
    }

    [Fact]
    public void A_message_with_an_argument_reaches_a_one_parameter_method_and_a_wrong_argument_type_is_a_log_line()
    {
        var (loop, obj, journal) = Receivers();

        obj.SendMessage("Set_Index", 4);
        obj.SendMessage("Say", "hello");
        // A missing argument arrives as 0 and is no error. The string below does not fit the int
        // parameter, so it adds the one error and no journal line.
        obj.SendMessage("Set_Index");
        obj.SendMessage("Set_Index", "four");

        Assert.Equal(["First.Set_Index(4)", "First.Say(hello)", "First.Set_Index(0)"], journal);
        Assert.Equal(1, loop.Log.ErrorCount);
    }

    [Fact]
    public void A_method_that_returns_a_value_is_called_by_message_binding_and_delayed_call_alike()
    {
        var (loop, obj, journal) = Receivers();
        var first = obj.GetComponent<First>()!;

        obj.SendMessage("Count");
        new Binding(first, "Count").Invoke();
        // Even with a delay of 0 the call is given a step to run in before the journal is
        // compared.
        first.Invoke("Count", 0);
        loop.Step(1 / 60.0);

        Assert.Equal(["First.Count", "First.Count", "First.Count"], journal);
        Assert.Equal(0, loop.Log.ErrorCount);
    }

    [Fact]
    public void A_routine_method_called_by_name_runs_as_a_routine_of_that_name()
    {
        var (loop, obj, journal) = Receivers();
        var first = obj.GetComponent<First>()!;

        obj.SendMessage("Pulse");
        new Binding(first, "Pulse").Invoke();
        first.Invoke("Pulse", 0);
        loop.Step(1 / 60.0);

        Assert.Equal(["First.Pulse", "First.Pulse", "First.Pulse"], journal);
        // Starting the same name three times gives three separate routines, and one StopRoutine by
        // that name ends them all.
        Assert.Equal(3, loop.Routines.Count);
        first.StopRoutine("Pulse");
        loop.Step(1 / 60.0);
        Assert.Equal(0, loop.Routines.Count);
    }

    [Fact]
    public void A_binding_calls_its_method_with_its_fixed_argument()
    {
        var (loop, obj, journal) = Receivers();
        var first = obj.GetComponent<First>()!;
        var withIndex = new Binding(first, "Set_Index", 2);
        var plain = new Binding(first, "Find");

        withIndex.Invoke();
        plain.Invoke();
        plain.Invoke();

        Assert.True(withIndex.IsResolvable);
        Assert.Equal(["First.Set_Index(2)", "First.Find", "First.Find"], journal);
        Assert.Equal(0, loop.Log.ErrorCount);
    }

    [Fact]
    public void A_binding_with_a_bad_method_name_reports_itself_unresolvable_and_logs_an_error_each_time_it_is_invoked()
    {
        var (loop, obj, journal) = Receivers();
        // No method has this name. Creating the binding does not throw, and each Invoke logs an
        // error, whereas SendMessage with an unknown name stays silent.
        var binding = new Binding(obj.GetComponent<First>()!, "Fnid");

        Assert.False(binding.IsResolvable);
        binding.Invoke();
        binding.Invoke();

        Assert.Empty(journal);
        Assert.Equal(2, loop.Log.ErrorCount);
    }
}
