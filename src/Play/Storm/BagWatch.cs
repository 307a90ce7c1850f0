using System.Runtime.CompilerServices;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>
/// Watches the bag and the item display of a stage frame by frame, since what it checks happens between two looks:
/// every item the display shows, one after another while it stays open, is in the bag once the display has closed;
/// and an item comes into the bag's slots no more often than the display showed it. A stage may hand out several of
/// one item (three bulbs, two nails), so two slots with one item are a fault only when the display showed it fewer
/// times. The first fault is kept for <see cref="GameHealth"/>; a new stage, or one left, starts the watch afresh.
/// </summary>
public sealed class BagWatch
{
    private static readonly ConditionalWeakTable<GameLoop, BagWatch> Watches = [];

    private readonly List<string> _shown = new(4);

    /// <summary>For each item, how many more times the display showed it than it came into a slot.</summary>
    private readonly Dictionary<string, int> _credit = new(StringComparer.Ordinal);

    private Dictionary<string, int> _held = new(StringComparer.Ordinal);
    private Dictionary<string, int> _heldBefore = new(StringComparer.Ordinal);
    private UI_GetItem? _display;
    private InGame_DataList? _items;
    private string? _showing;
    private int _showingResult;
    private bool _counted;

    /// <summary>What went wrong first, or null.</summary>
    public string? Fault { get; private set; }

    public static BagWatch Of(GameLoop game)
    {
        ArgumentNullException.ThrowIfNull(game);
        return Watches.GetValue(game, static _ => new BagWatch());
    }

    /// <summary>Looks at the frame just played.</summary>
    public void Look(GameLoop game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (Fault is not null)
        {
            return;
        }

        game.MakeCurrent();
        if (!string.Equals(game.Scenes.ActiveScene, InGameScene.Name, StringComparison.Ordinal) || Display(game) is not { } display
            || Inventory.Shared is not { } bag)
        {
            Forget();
            return;
        }

        var shown = Showing(game, display);
        if (shown is not null && (shown != _showing || display.m_itemNameListIndex != _showingResult))
        {
            _credit[shown] = _credit.GetValueOrDefault(shown) + 1;
            if (!_shown.Contains(shown))
            {
                _shown.Add(shown);
            }
        }

        _showing = shown;
        _showingResult = display.m_itemNameListIndex;
        Fault = CountSlots(bag) ?? (shown is null ? Closed(bag) : null);
    }

    /// <summary>Every item shown since the display opened is in the bag now that it is closed.</summary>
    private string? Closed(Inventory bag)
    {
        foreach (var item in _shown)
        {
            if (!Holds(bag.m_SlotList, item) && !Holds(bag.m_SecretSlotList, item))
            {
                return $"the item display showed {item}, but the bag does not hold it once the display closed";
            }
        }

        _shown.Clear();
        return null;
    }

    /// <summary>Takes each item's count in the ordinary slots; an item that came into more slots than the display showed it is a fault.</summary>
    private string? CountSlots(Inventory bag)
    {
        (_held, _heldBefore) = (_heldBefore, _held);
        _held.Clear();
        foreach (var slot in bag.m_SlotList)
        {
            if (!slot.Get_IsEmpty())
            {
                var item = slot.Get_ItemName();
                _held[item] = _held.GetValueOrDefault(item) + 1;
            }
        }

        if (!_counted)
        {
            // What the bag holds as the watch first sees the stage came before it; only what comes later is judged.
            _counted = true;
            return null;
        }

        foreach (var (item, count) in _held)
        {
            var came = count - _heldBefore.GetValueOrDefault(item);
            if (came <= 0)
            {
                continue;
            }

            var credit = _credit.GetValueOrDefault(item) - came;
            _credit[item] = credit;
            if (credit < 0)
            {
                return $"{item} came into a slot of the bag without the item display showing it; it is in {count} slot(s) now";
            }
        }

        return null;
    }

    private void Forget()
    {
        _display = null;
        _items = null;
        _showing = null;
        _counted = false;
        _shown.Clear();
        _credit.Clear();
        _held.Clear();
        _heldBefore.Clear();
    }

    private UI_GetItem? Display(GameLoop game)
    {
        if (_display is { IsDestroyed: false })
        {
            return _display;
        }

        Forget();
        _display = game.FindObjectOfType<UI_GetItem>();
        return _display;
    }

    /// <summary>The item the display shows now, known by its observation picture in the running stage's item data.</summary>
    private string? Showing(GameLoop game, UI_GetItem display)
    {
        if (display.m_Image is not { Object.ActiveInHierarchy: true, Sprite: { } picture })
        {
            return null;
        }

        if (_items is not { IsDestroyed: false })
        {
            _items = game.FindObjectOfType<InGame_DataList>();
        }

        var index = _items?.m_ObservItemList.IndexOf(picture) ?? -1;
        return index >= 0 ? _items!.m_InvenItemList[index].Name : null;
    }

    private static bool Holds(List<Inven_Slot> slots, string item)
    {
        foreach (var slot in slots)
        {
            if (slot.Get_ItemName() == item)
            {
                return true;
            }
        }

        return false;
    }
}
