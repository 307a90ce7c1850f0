using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>
/// One fresh game brought to a state by playing moves through the real pointer, as walkthroughs play. After each move
/// the game is settled: the item display's find is taken, the bag is closed, and long frames pass until the input
/// lock is free, so that a replay costs little more than its moves.
/// </summary>
internal sealed class ExploreSession
{
    private readonly CommandTable _commands = new();

    /// <summary>The frame waits play with, but for timed moves.</summary>
    private readonly double _frame;

    private ExploreSession(IPlayGame game, bool steady)
    {
        EngineCommands.AddTo(_commands);
        game.AddCommands(_commands);
        _frame = steady ? PlayDriver.FrameTime : Settling.Frame;
        Driver = new PlayDriver(game) { WaitFrame = _frame };
    }


    public PlayDriver Driver { get; }

    public GameLoop Game => Driver.Game;

    /// <summary>Error lines the game wrote while the moves played, each with the move that wrote it.</summary>
    public List<string> Errors { get; } = [];

    public long Frames => Game.Clock.FrameCount;

    /// <summary>A fresh game at the start, then the moves; null when the start itself does not play.</summary>
    public static ExploreSession? Begin(Func<IPlayGame> factory, IReadOnlyList<string> start, int seed, bool steady = false)
    {
        var session = new ExploreSession(factory(), steady);
        session.Driver.Seed(seed, new ScriptLine("explore", 0, "seed", ["seed"]));
        return session.Play(new ExploreMove("start", start)) ? session : null;
    }

    /// <summary>Why the last move that failed could not be played.</summary>
    public string? LastFailure { get; private set; }

    /// <summary>Plays a move and settles; false when a line could not be carried out (the thing was not there or not tappable).</summary>
    /// <param name="carriedOut">Where the lines that were carried out go, when a script is written of the move.</param>
    public bool Play(ExploreMove move, List<string>? carriedOut = null)
    {
        LastFailure = null;
        Driver.WaitFrame = move.IsTimed ? PlayDriver.FrameTime : _frame;
        try
        {
            foreach (var written in ScriptParser.Parse(move.Label, string.Join('\n', move.Lines)))
            {
                var (line, covered) = Reaching(written);
                if (move.PassesOverFailures ? RunLine(line) : RunPatiently(line))
                {
                    carriedOut?.Add(string.Join(' ', (covered ? line : written).Words));
                }

                NoteClear();
            }
        }
        catch (ScriptFailure failure)
        {
            LastFailure = failure.Message;
            Settle();
            return false;
        }
        finally
        {
            Driver.WaitFrame = _frame;
            foreach (var error in Driver.TakeErrors())
            {
                Errors.Add($"{move.Label}: {error}");
            }
        }

        Settle();
        return true;
    }

    /// <summary>
    /// A tap as a player's finger makes it: on the thing where it shows, its centre unless that is covered (an item lying
    /// in an open drawer); and whether its centre is covered now, so that a dead end's script says where it tapped.
    /// </summary>
    private (ScriptLine Line, bool Covered) Reaching(ScriptLine line)
    {
        if (line.Verb != "tap" || line.ArgumentCount != 1)
        {
            return (line, false);
        }

        Game.MakeCurrent();
        var covered = Game.Find(line.Arg(1)) is { } target && !CentreReaches(target);
        return (new ScriptLine(line.File, line.Number, line.Text + " " + EngineCommands.Anywhere, [.. line.Words, EngineCommands.Anywhere]), covered);
    }

    /// <summary>
    /// Whether the move's first action could begin here: its first tap's target takes a tap, the items it uses are in
    /// the bag. A move that cannot begin is not played, so that trying it costs nothing and changes nothing.
    /// </summary>
    public bool CanBegin(ExploreMove move)
    {
        var (bag, _) = Held();
        foreach (var line in move.Lines)
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (words[0])
            {
                case "use" or "combine" or "dismantle":
                    if (!words.Skip(1).All(bag.Contains))
                    {
                        return false;
                    }

                    continue;
                case "tap":
                    return CanTap(words[1]);
                case "wait" or "await":
                    continue;
                default:
                    return true;
            }
        }

        return true;
    }

    private bool CanTap(string name)
    {
        Game.MakeCurrent();
        if (Game.Find(name) is not { } target || target.GetComponent<Collider2D>() is not { IsHittable: true })
        {
            return false;
        }

        try
        {
            Driver.DeliveredTapPoint(target, Line, anywhere: true);
            return true;
        }
        catch (ScriptFailure failure)
        {
            LastFailure = failure.Message;
            return false;
        }
    }

    private bool CentreReaches(SceneObject target)
    {
        try
        {
            Driver.TapPoint(target, Line);
            return true;
        }
        catch (ScriptFailure)
        {
            return false;
        }
    }

    /// <summary>Runs one script line as it is, without settling; false when it could not be carried out.</summary>
    public bool RunLine(ScriptLine line)
    {
        try
        {
            return RunPatiently(line);
        }
        catch (ScriptFailure failure)
        {
            LastFailure ??= failure.Message;
            return false;
        }
        finally
        {
            foreach (var error in Driver.TakeErrors())
            {
                Errors.Add($"{line.Where}: {error}");
            }
        }
    }

    /// <summary>
    /// Runs a line; a tap whose target is not there yet or takes no tap yet is tried again frame by frame for a
    /// moment, as a player waits for a drawer to finish opening. Long frames end a fade a frame later than short ones
    /// do, so a script written at the short frame would otherwise tap too soon.
    /// </summary>
    private bool RunPatiently(ScriptLine line)
    {
        for (var waited = 0.0; ; waited += Driver.WaitFrame)
        {
            try
            {
                _commands.Run(Driver, line);
                return true;
            }
            catch (ScriptFailure) when (line.Verb == "tap" && waited < PatienceSeconds)
            {
                Driver.Step(Driver.WaitFrame);
            }
        }
    }

    private const double PatienceSeconds = 1;

    /// <summary>Nothing open over the rooms and the input lock free: where one move ends and the next begins.</summary>
    public bool IsAtRest
    {
        get
        {
            Game.MakeCurrent();
            return !Common.Shared.m_isPopupAni && !IsPopupOpen && Inventory.Shared is not { IsOpen: true } && !Settling.IsShowingFind(StageManagers.Alive<UI_GetItem>());
        }
    }

    /// <summary>
    /// Whether the stage's clear screen has shown in the moves played: it stays so once the clear screen's button has
    /// left for the stage list, where nothing of the stage is left to ask.
    /// </summary>
    public bool IsCleared => _cleared || NoteClear();

    private bool _cleared;

    private bool NoteClear()
    {
        Game.MakeCurrent();
        return _cleared |= StageManagers.Alive<InGameManager>()?.m_InGameClear is { Object.ActiveInHierarchy: true };
    }

    /// <summary>Whether the stage is still played: its scene loaded (not a game over's or the menus') and a life left.</summary>
    public bool IsAlive
    {
        get
        {
            Game.MakeCurrent();
            return StageManagers.Alive<InGameManager>() is not null && (StageManagers.Alive<InGame_HpController>()?.Get_LifeCount() ?? 1) > 0;
        }
    }

    /// <summary>Whether a close-up, the bag or the item display is open over the rooms.</summary>
    public bool IsPopupOpen
    {
        get
        {
            Game.MakeCurrent();
            return AndroidButton_Manager.GetInstance() is { m_State.Count: > 0 };
        }
    }

    /// <summary>The items in the bag, in slot order, and the one in the hand.</summary>
    public (IReadOnlyList<string> Bag, string? Hand) Held()
    {
        Game.MakeCurrent();
        var bag = new List<string>();
        if (Inventory.Shared is { } inventory)
        {
            foreach (var slot in inventory.m_SlotList)
            {
                if (!slot.Get_IsEmpty())
                {
                    bag.Add(slot.Get_ItemName());
                }
            }

            return (bag, inventory.Get_UsingItemName());
        }

        return (bag, null);
    }

    private void Settle() => Settling.Settle(Driver);


    private static readonly ScriptLine Line = new("explore", 0, "settle", ["settle"]);
}
