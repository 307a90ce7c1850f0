/*
 * Keeps the list of unfinished routines and resumes the due ones. Start runs a body at once up to
 * its first wait and lists it only if it has not ended by then. The stop methods just mark
 * routines as finished; Step drops them after its loop, so the list does not shrink while it is
 * being walked.
 */
using System.Collections;

namespace RoomEscape.Engine;

/// <summary>Steps every running routine once a frame, in the order they were started.</summary>
public sealed class RoutineRunner
{
    private readonly GameLoop _loop;
    private readonly List<Routine> _routines = new(256);

    internal RoutineRunner(GameLoop loop)
    {
        _loop = loop;
    }

    /// <summary>
    /// Routines stopped or ended since the last clean-up are still counted until Step removes them.
    /// </summary>
    public int Count => _routines.Count;

    internal Routine? Start(Behaviour owner, IEnumerator body, string? name)
    {
        if (!owner.Object.ActiveInHierarchy)
        {
            _loop.Log.Warning($"Routine {name ?? body.GetType().Name} of {owner.GetType().Name} not started: '{owner.Name}' is inactive.");
            return null;
        }

        var routine = new Routine(owner, body, name);
        routine.Advance(_loop.Clock, _loop.Log);
        if (!routine.IsFinished)
        {
            // Listed only after its first Advance returns, so a routine that the body starts
            // during that call, if still unfinished, comes earlier in the list.
            _routines.Add(routine);
        }

        return routine;
    }

    internal void Stop(Behaviour owner, string name)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner && routine.Name == name)
            {
                routine.Stop();
            }
        }
    }

    internal void Stop(Routine routine) => routine.Stop();

    internal void StopAll(Behaviour owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal void StopAllOf(SceneObject owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner.Object == owner)
            {
                routine.Stop();
            }
        }
    }

    /// <summary>Resumes each routine that was running before this phase once; routines started now wait for the next frame.</summary>
    internal void Step()
    {
        var clock = _loop.Clock;
        // A resumed body may start routines, which are appended during the loop. The fixed count
        // leaves them out, and indexing tolerates the growth where foreach would throw.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsDue(clock))
            {
                routine.Advance(clock, _loop.Log);
            }
        }

        _routines.RemoveAll(static r => r.IsFinished);
    }
}
