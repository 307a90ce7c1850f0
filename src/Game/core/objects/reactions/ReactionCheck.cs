using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Holds a stage's rows against its built room template, before any of them can run: every named row has an object
/// of its kind with that scene name, every affected-object index a row uses exists on each such object, every method a
/// row calls by name exists on the object's kind, every message a row sends to an affected object has a receiver there,
/// and every animation a row plays or tests exists on the skeleton it addresses. A use under a HasAffected(k) test of
/// its own branch arm ("If(HasAffected(0), Send(...))") runs only where the object has k, so it needs no object k.
/// </summary>
public static class ReactionCheck
{
    /// <summary>The content faults of the table against the stage's rooms; empty when they agree.</summary>
    public static IReadOnlyList<string> Faults(StageReactions table, SceneObject rooms)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(rooms);
        var objects = new List<Obj>();
        rooms.GetComponentsInChildren(objects, includeInactive: true);
        var faults = new List<string>();
        foreach (var row in table.Rows)
        {
            var actors = objects.Where(o => row.Kind.IsInstanceOfType(o) && (row.Name is null ? table.Row(row.Slot, o.Name) == row : o.Name == row.Name)).ToList();
            if (row.Name is not null && actors.Count == 0)
            {
                faults.Add($"Stage {table.Stage}, row {row}: the rooms have no {row.Kind.Name} named '{row.Name}'.");
            }

            foreach (var actor in actors)
            {
                CheckTerms(table.Stage, row, actor, faults);
            }
        }

        return faults;
    }

    private static void CheckTerms(int stage, ReactionRow row, Obj actor, List<string> faults)
    {
        foreach (var term in row.Terms)
        {
            foreach (var use in term.Uses)
            {
                if (Fault(actor, use) is { } fault)
                {
                    faults.Add($"Stage {stage}, row {row}, '{actor.Object.Path}', {term}: {fault}.");
                }
            }
        }
    }

    private static string? Fault(Obj actor, TermUse use)
    {
        var affected = actor.affectedObjs;
        var target = use.Number >= 0 && use.Number < affected.Count ? affected[use.Number] : null;
        switch (use.Kind)
        {
            case TermUseKind.Affected when target is null && !use.IsGuarded:
                return $"there is no affected object {use.Number} (it lists {affected.Count})";
            case TermUseKind.Method when !MethodTable.For(actor.GetType()).HasMethod(use.Name!):
                return $"a {actor.GetType().Name} has no method {use.Name}";
            case TermUseKind.Message when target is not null && !HasReceiver(target, use.Name!):
                return $"'{target.Name}' has no receiver of {use.Name}";
            case TermUseKind.Animation:
                var skeleton = use.Number < 0 ? actor.GetComponent<SkeletonAnimation>() : target?.GetComponent<SkeletonAnimation>();
                var owner = use.Number < 0 ? actor.Object : target;
                if (owner is null)
                {
                    return null;
                }

                if (skeleton is null)
                {
                    return $"'{owner.Name}' has no skeletal animation";
                }

                return skeleton.Skeleton.AnimationNames.Contains(use.Name) ? null : $"the skeleton of '{owner.Name}' has no animation {use.Name}";
            default:
                return null;
        }
    }

    private static bool HasReceiver(SceneObject target, string message)
    {
        foreach (var component in target.Components)
        {
            if (MethodTable.For(component.GetType()).HasMethod(message))
            {
                return true;
            }
        }

        return false;
    }
}
