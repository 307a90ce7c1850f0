/*
 * Checks how a PressSequence judges presses against its answer under three PressCheck modes, and
 * how it drives its pictures. Run plays a string of presses and turns each result into one symbol,
 * so a whole play compares as a single string. Pictures builds the rows of scene objects handed
 * over as raised buttons, pressed buttons and marks. The last test joins a sequence to a Trap in a
 * running RoomFixture, where the trap's end is what calls Reset.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class PressSequenceTests
{
    private static SceneObject[] Pictures(string name, int count, bool shown)
    {
        var pictures = Enumerable.Range(0, count).Select(i => new SceneObject(name + "_" + i)).ToArray();
        Array.ForEach(pictures, p => p.SetActive(shown));
        return pictures;
    }

    /// <summary>
    /// string.Join walks the lazy Select once and in order, so each character acts on the sequence
    /// exactly once. A digit becomes its button index by p - '0', and any result outside the three
    /// named ones prints as "ok".
    /// </summary>
    private static string Run(PressSequence sequence, string presses) =>
        string.Join(" ", presses.Select(p => (p == 'E' ? sequence.Enter() : sequence.Press(p - '0')) switch
        {
            PressResult.Ignored => "-",
            PressResult.Recorded => ".",
            PressResult.Wrong => "x",
            _ => "ok",
        }));

    /// <summary>Presses as digits (0-based buttons), E for Enter; the results as . recorded, x wrong, ok solved, - ignored.</summary>
    [Theory]
    [InlineData(PressCheck.EachPress, "326508471", "326508471", ". . . . . . . . ok")]     // stage 5's nine buttons
    [InlineData(PressCheck.EachPress, "326508471", "3212", ". . x -")]                      // wrong at once, then waits for its reset
    [InlineData(PressCheck.LastPress, "231020", "231021", ". . . . . x")]                   // stage 6: judged at the sixth press only
    [InlineData(PressCheck.LastPress, "231020", "2310201", ". . . . . ok -")]               // solved: more presses do nothing
    [InlineData(PressCheck.Enter, "0102320413", "0102320413EE", ". . . . . . . . . . ok -")]
    [InlineData(PressCheck.Enter, "0102320413", "01023204130", ". . . . . . . . . . -")]  // full: an eleventh press is not recorded
    [InlineData(PressCheck.Enter, "0102320413", "010E", ". . . x")]                         // a partial entry is wrong
    public void Presses_are_judged_at_once_when_the_record_is_full_or_on_Enter(PressCheck check, string answer, string presses, string results)
    {
        var sequence = new PressSequence([.. answer.Select(c => c - '0')], check);

        Assert.Equal(results, Run(sequence, presses));
        // An ignored press after the solving one leaves the sequence solved, so "ok -" counts as
        // well as "ok"; ". . x -" does not.
        Assert.Equal(results.EndsWith("ok", StringComparison.Ordinal) || results.EndsWith("ok -", StringComparison.Ordinal), sequence.IsSolved);
    }

    [Fact]
    public void A_press_pushes_its_button_in_and_a_reset_brings_every_button_up_and_hides_every_mark()
    {
        var raised = Pictures("Up", 6, shown: true);
        var pressed = Pictures("Down", 6, shown: false);
        var marks = Pictures("Mark", 6, shown: false);
        var sequence = new PressSequence([1, 3, 2, 5, 4, 0], PressCheck.LastPress, raised, pressed, marks);

        Assert.Equal(". . .", Run(sequence, "132"));
        // Buttons go by index: presses 1, 3 and 2 hide raised pictures 1 to 3 and show the pressed
        // ones there.
        Assert.Equal([false, true, true, true, false, false], raised.Select(b => !b.ActiveSelf));
        Assert.Equal([false, true, true, true, false, false], pressed.Select(b => b.ActiveSelf));
        // Marks go by the number of presses, not by button: mark 0 shows although button 0 was not
        // pressed.
        Assert.Equal([true, true, true, false, false, false], marks.Select(m => m.ActiveSelf));
        Assert.Equal("-", Run(sequence, "9"));     // no such button
        Assert.Equal(3, sequence.Count);

        sequence.Reset();

        Assert.All(raised, b => Assert.True(b.ActiveSelf));
        Assert.All(pressed, b => Assert.False(b.ActiveSelf));
        Assert.All(marks, m => Assert.False(m.ActiveSelf));
        // The record has one slot for each of the six answer entries, and -1 stands for an empty
        // slot.
        Assert.Equal([-1, -1, -1, -1, -1, -1], sequence.Presses);
        Assert.Equal(". . . . . ok", Run(sequence, "132540"));
    }

    [Fact]
    public void A_wrong_press_springs_a_trap_whose_end_resets_the_sequence_and_presses_meanwhile_do_not_count()
    {
        var game = new RoomFixture(new StageReactions(5), (_, _) => { });
        var buttons = Pictures("Button", 9, shown: true);
        var sequence = new PressSequence([3, 2, 6, 5, 0, 8, 4, 7, 1], PressCheck.EachPress, buttons);

        // The answer starts 3, 2, 6, so the third press, 1, is wrong at once.
        Assert.Equal(". . x", Run(sequence, "321"));
        // Reset is passed as the trap's callback, not called here, so the sequence stays in its
        // wrong state and ignores the next two presses.
        Assert.True(Trap.Spring(0, sequence.Reset));
        Assert.Equal("- -", Run(sequence, "65"));
        // The wrong press pushed its button in too, and it stays in until the reset.
        Assert.False(buttons[1].ActiveSelf);

        // The trap has to end within this run, since nothing else in the test resets the sequence.
        game.Run(2.1);

        Assert.All(buttons, b => Assert.True(b.ActiveSelf));
        Assert.Equal(0, sequence.Count);
        Assert.Equal(". . . . . . . . ok", Run(sequence, "326508471"));
        Assert.Empty(game.Errors);
    }
}
