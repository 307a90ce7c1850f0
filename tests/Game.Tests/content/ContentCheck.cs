using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// Holds the game's content against itself before anyone plays it: every template builds, every method named in
/// content exists, and every stage whose three templates are registered agrees with its reaction table, its hint
/// list, its sound block and list, and its item pictures. Each check returns its faults as readable lines; none means
/// the content agrees.
/// </summary>
internal static class ContentCheck
{
    /// <summary>Whether the room, popup list and sound list templates of global stage n are all registered.</summary>
    public static bool HasTemplates(ResourceRegistry resources, int n) =>
        resources.Contains(StageManager.RoomTemplatePath(n))
        && resources.Contains(StageManager.PopupListPath(n))
        && resources.Contains(StageManager.SoundListPath(n));

    /// <summary>A template built detached: what it threw or logged as an error, and the methods it names that do not exist.</summary>
    public static IReadOnlyList<string> TemplateFaults(GameLoop loop, string path)
    {
        var faults = new List<string>();
        var root = BuildTemplate(loop, path, faults);
        if (root is not null)
        {
            faults.AddRange(BindingCheck.Faults(root));
        }

        return faults;
    }

    /// <summary>
    /// The faults of global stage n's templates against its tables. A stage with none of its templates has none yet; one
    /// with only some of them is a fault, since the in-game scene builds nothing of it.
    /// </summary>
    public static IReadOnlyList<string> StageFaults(GameLoop loop, int n)
    {
        var faults = new List<string>();
        string[] paths = [StageManager.RoomTemplatePath(n), StageManager.PopupListPath(n), StageManager.SoundListPath(n)];
        var missing = paths.Where(p => !loop.Resources.Contains(p)).ToList();
        if (missing.Count == paths.Length)
        {
            return faults;
        }

        if (missing.Count > 0)
        {
            faults.Add($"Stage {n} registers only some of its templates; {string.Join(" and ", missing)} is missing, so the stage builds nothing.");
            return faults;
        }

        var rooms = BuildTemplate(loop, StageManager.RoomTemplatePath(n), faults);
        var popups = BuildTemplate(loop, StageManager.PopupListPath(n), faults);
        var sounds = BuildTemplate(loop, StageManager.SoundListPath(n), faults);
        if (rooms is null || popups is null || sounds is null)
        {
            return faults;
        }

        // The pick-ups of the popups read their stage's rows as those of the rooms do, so the rows are held against both.
        var stage = new SceneObject("Prefab");
        rooms.SetParent(stage, keepWorld: false);
        popups.SetParent(stage, keepWorld: false);

        PopupListFaults(n, rooms, popups, faults);
        ReportOrderFaults(popups, faults);
        var table = ReactionTables.For(n);
        if (table is not null)
        {
            faults.AddRange(ReactionCheck.Faults(table, stage));
            UseFaults(n, table, sounds, faults);
        }

        ItemFaults(loop, n, table, stage, faults);
        return faults;
    }

    /// <summary>
    /// The ordinary items global stage n can hand out in all, counted from its content: every key its pick-ups, its rows
    /// (in hand or given), its combinations and its dismantlings name, and its item list; one of each, and as many as
    /// the stage says it has copies of the others. A key the content names but the item list lacks is a fault, since the
    /// bag's capacity counts the list.
    /// </summary>
    public static (int Count, IReadOnlyList<string> Faults) HandOuts(GameLoop loop, int n)
    {
        var faults = new List<string>();
        var descriptor = GameStages.Of(n);
        var rooms = BuildTemplate(loop, StageManager.RoomTemplatePath(n), faults);
        var popups = BuildTemplate(loop, StageManager.PopupListPath(n), faults);
        if (descriptor is null || rooms is null || popups is null)
        {
            faults.Add($"Stage {n} has no descriptor or templates to count its items from.");
            return (0, faults);
        }

        var keys = new SortedSet<string>(descriptor.Items, StringComparer.Ordinal);
        var named = new SortedSet<string>(StringComparer.Ordinal);
        var items = new List<Obj_Item>();
        rooms.GetComponentsInChildren(items, includeInactive: true);
        popups.GetComponentsInChildren(items, includeInactive: true);
        named.UnionWith(items.Where(i => !i.b_isSecretItem).Select(i => i.Name));
        foreach (var use in ReactionTables.For(n)?.Rows.SelectMany(r => r.Uses) ?? [])
        {
            if (use.Kind == TermUseKind.Item && use.Name is { } key)
            {
                named.Add(key);
            }
        }

        var xml = XmlManager.instance;
        foreach (var (table, attribute) in new[] { ("CombineData", "Name"), ("DismantleData", "ResultItem") })
        {
            var path = $"Stage_{n}/{table}";
            for (var i = 0; i < xml.GetItemDataCount(path); i++)
            {
                named.UnionWith(xml.LoadItemDataByIndex(path, i, attribute).Split(',', StringSplitOptions.RemoveEmptyEntries));
            }
        }

        named.RemoveWhere(key => SecretItems.Of(key) is not null);
        foreach (var key in named.Where(k => !keys.Contains(k)))
        {
            faults.Add($"Stage {n} hands out {key}, which its item list lacks: its bag does not count it.");
        }

        keys.UnionWith(named);
        var count = keys.Count + descriptor.Copies.Sum(c => Math.Max(0, c.Count - 1));
        return (count, faults);
    }

    /// <summary>
    /// A pick-up inside a popup whose button also calls the popup's class (a stage method that reports a success index)
    /// must make that call before the pick-up hands the item over; the button's lists run press, drag, release, click.
    /// </summary>
    private static void ReportOrderFaults(SceneObject popups, List<string> faults)
    {
        var items = new List<Obj_Item>();
        popups.GetComponentsInChildren(items, includeInactive: true);
        foreach (var item in items)
        {
            if (item.GetComponent<Button>() is not { } button)
            {
                continue;
            }

            List<Binding> bindings = [.. button.OnPress, .. button.OnDrag, .. button.OnRelease, .. button.OnClick];
            var pickUp = bindings.FindIndex(b => b.Target is Obj_Item && b.Method == nameof(Obj.Find));
            var lastReport = bindings.FindLastIndex(b => b.Target is UI_Popup_Base);
            if (pickUp >= 0 && lastReport > pickUp)
            {
                faults.Add($"'{item.Object.Path}': {bindings[lastReport]} runs after the pick-up {bindings[pickUp]}.");
            }
        }
    }

    private static SceneObject? BuildTemplate(GameLoop loop, string path, List<string> faults)
    {
        var errors = new List<string>();
        void Collect(LogEntry line)
        {
            if (line.Level == LogLevel.Error)
            {
                errors.Add(line.Message);
            }
        }

        loop.MakeCurrent();
        loop.Log.Written += Collect;
        SceneObject? root = null;
        try
        {
            root = loop.Resources.Load(path)?.Build();
        }
        catch (Exception exception)
        {
            errors.Add($"it threw {exception.GetType().Name}: {exception.Message}");
        }
        finally
        {
            loop.Log.Written -= Collect;
        }

        faults.AddRange(errors.Select(e => $"Template {path}: {e}"));
        return root;
    }

    private static void PopupListFaults(int n, SceneObject rooms, SceneObject popups, List<string> faults)
    {
        if (rooms.GetComponent<InGame_Stage>() is not { } stage)
        {
            faults.Add($"Stage {n}: {StageManager.RoomTemplatePath(n)} has no InGame_Stage at its root.");
            return;
        }

        if (popups.Children.Count != stage.m_Obj_Popup.Count)
        {
            faults.Add($"Stage {n}: the popup list {StageManager.PopupListPath(n)} and InGame_Stage.m_Obj_Popup of {StageManager.RoomTemplatePath(n)} differ in length ({popups.Children.Count} and {stage.m_Obj_Popup.Count}).");
        }
    }

    private static void UseFaults(int n, StageReactions table, SceneObject sounds, List<string> faults)
    {
        var hints = XmlManager.instance.Get_HintDataCount(n);
        var block = StageSoundBlocks.SizeOf(n);
        var clips = sounds.GetComponent<StageSoundList>()?.m_SE_Stage_AudioClipList.Count ?? 0;
        foreach (var row in table.Rows)
        {
            foreach (var use in row.Uses)
            {
                switch (use.Kind)
                {
                    case TermUseKind.Hint when use.Number < 0 || use.Number >= hints:
                        faults.Add($"Stage {n}, row {row}: hint step {use.Number} is not among the stage's {hints} steps.");
                        break;
                    case TermUseKind.Sound when use.Number < 0 || use.Number >= block:
                        faults.Add($"Stage {n}, row {row}: sound {use.Number} lies outside the stage's block of {block} sounds.");
                        break;
                    case TermUseKind.Sound when use.Number >= clips:
                        faults.Add($"Stage {n}, row {row}: sound {use.Number} is beyond the {clips} clips of {StageManager.SoundListPath(n)}.");
                        break;
                    default:
                        break;
                }
            }
        }
    }

    /// <summary>Every item key a row names (in hand or given) and every pick-up of the templates needs both pictures in the stage.</summary>
    private static void ItemFaults(GameLoop loop, int n, StageReactions? table, SceneObject stage, List<string> faults)
    {
        var pictures = ItemPictures.Of(loop);
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var row in table?.Rows ?? [])
        {
            foreach (var use in row.Uses)
            {
                if (use.Kind == TermUseKind.Item && use.Name is { } key)
                {
                    keys.Add(key);
                }
            }
        }

        var items = new List<Obj_Item>();
        stage.GetComponentsInChildren(items, includeInactive: true);
        keys.UnionWith(items.Select(i => i.Name));
        foreach (var key in keys)
        {
            if (!pictures.HasPictures(n, key))
            {
                faults.Add($"Stage {n}: item {key} has no pictures.");
            }
        }
    }
}
