/*
 * Rebuilds full frames from the host's messages of changes, so that a test can compare them with
 * what the host captured. Apply parses a message, looks up the base frame it names, lays the
 * changed items over it and keeps the result as a base for later messages. Expected gives a
 * captured item the same keys and units, and Canonical turns both sides into text that compares
 * equal. Messages have to be applied in the order they were sent, since a frame whose base is not
 * held throws.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace RoomEscape.Web.Tests.Support;

/// <summary>
/// What the page does with the host's messages, written again from the protocol: each frame is its base frame with
/// the changes applied, items new to it start from the default item, and older frames than the base are dropped.
/// </summary>
internal sealed class PageModel
{
    /// <summary>
    /// Holds the same keys as Expected writes, so an item new to a frame compares equal though its
    /// message carries only some of them. A key added to one has to be added to the other.
    /// </summary>
    private static readonly JsonObject DefaultItem = new()
    {
        ["k"] = 0, ["l"] = "Default", ["x"] = 0, ["y"] = 0, ["w"] = 0, ["h"] = 0, ["r"] = 0, ["s"] = null, ["c"] = 0xFFFFFFFF,
        ["f"] = 1, ["m"] = 0, ["t"] = null, ["z"] = 0, ["a"] = 0, ["clip"] = null, ["fx"] = false, ["fy"] = false, ["tex"] = 0, ["cap"] = null, ["pk"] = 0, ["st"] = null,
    };

    /// <summary>
    /// An empty frame 0 is there from the start, so a first message that builds on 0 needs no
    /// special case.
    /// </summary>
    private readonly Dictionary<long, Frame> _frames = new() { [0] = new Frame(0, [], new Dictionary<int, JsonObject>(), null) };

    public Frame Latest { get; private set; } = new(0, [], new Dictionary<int, JsonObject>(), null);

    public List<JsonObject> Sounds { get; } = [];

    public List<JsonObject> Messages { get; } = [];

    /// <summary>Applies a message; the frame's number, or 0 for a message of sounds.</summary>
    public long Apply(ReadOnlyMemory<byte> message)
    {
        var root = JsonNode.Parse(message.Span)!.AsObject();
        Messages.Add(root);
        // Sounds are gathered before the message type is looked at, since a frame message may
        // carry them as well.
        foreach (var sound in root["sounds"]?.AsArray() ?? [])
        {
            Sounds.Add(sound!.AsObject());
        }

        if ((string?)root["t"] == "sounds")
        {
            return 0;
        }

        var number = (long)root["n"]!;
        var baseNumber = (long)root["b"]!;
        var baseFrame = _frames.TryGetValue(baseNumber, out var found) ? found : throw new InvalidOperationException($"frame {number} builds on {baseNumber}, which the page lacks");
        var changes = new Dictionary<int, JsonObject>();
        foreach (var change in root["items"]?.AsArray() ?? [])
        {
            changes[(int)change!["i"]!] = change.AsObject();
        }

        // A message without an order keeps that of its base. The order also decides which items
        // exist: with a base of 1, 2, 3 and a new order of 1, 3, item 2 is gone.
        var order = root["order"] is JsonArray ids ? ids.Select(id => (int)id!).ToList() : baseFrame.Order;
        var items = new Dictionary<int, JsonObject>();
        foreach (var id in order)
        {
            // The copy keeps the base frame, which later messages may build on again, and the
            // shared default item unchanged.
            var item = (baseFrame.Items.GetValueOrDefault(id) ?? DefaultItem).DeepClone().AsObject();
            if (changes.TryGetValue(id, out var change))
            {
                foreach (var (key, value) in change)
                {
                    // A JSON node can have only one parent, and this value already belongs to the
                    // kept message, so it is cloned. A null in the message overwrites the base's
                    // value; only an absent key leaves it.
                    item[key] = value?.DeepClone();
                }
            }

            // The id is already the dictionary's key, and Expected writes none, so leaving it in
            // would make every changed item differ.
            item.Remove("i");
            items[id] = item;
        }

        // A message built on frame 5 drops frames 0 to 4 but keeps 5, so a later message may still
        // build on 5 or on anything newer held.
        foreach (var old in _frames.Keys.Where(n => n < baseNumber).ToList())
        {
            _frames.Remove(old);
        }

        Latest = new Frame(number, order, items, root["overlay"]?.AsObject() ?? baseFrame.Overlay);
        _frames[number] = Latest;
        return number;
    }

    /// <summary>An item as the page should hold it, from what the host captured.</summary>
    public static string Expected(in ItemState item) => Canonical(new JsonObject
    {
        ["k"] = (int)item.Kind,
        ["l"] = item.Layer,
        ["x"] = item.X / 10.0,
        ["y"] = item.Y / 10.0,
        ["w"] = item.Width / 10.0,
        ["h"] = item.Height / 10.0,
        ["r"] = item.Rotation / 10.0,
        ["s"] = item.Sprite,
        ["c"] = item.Color,
        ["f"] = item.Fill / 1000.0,
        ["m"] = (int)item.FillMethod,
        ["t"] = item.Text,
        ["z"] = item.FontSize / 10.0,
        ["a"] = (int)item.Alignment,
        ["clip"] = item.HasClip ? new JsonArray(item.ClipX / 10.0, item.ClipY / 10.0, item.ClipWidth / 10.0, item.ClipHeight / 10.0) : null,
        ["fx"] = item.FlipX,
        ["fy"] = item.FlipY,
        ["tex"] = 0,
        ["cap"] = item.Caption,
        ["pk"] = (int)item.Look,
        ["st"] = item.State,
    });

    /// <summary>Keys in order and every number as a double, so that 640 and 640.0 read the same.</summary>
    public static string Canonical(JsonNode? node)
    {
        var text = new StringBuilder();
        Write(node, text);
        return text.ToString();
    }

    private static void Write(JsonNode? node, StringBuilder text)
    {
        switch (node)
        {
            case JsonObject obj:
                text.Append('{');
                // Sorted keys make the text independent of the order in which properties were
                // added, which differs between parsed and built items.
                foreach (var (key, value) in obj.OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    text.Append(key).Append(':');
                    Write(value, text);
                    text.Append(',');
                }

                text.Append('}');
                break;
            case JsonArray array:
                text.Append('[');
                foreach (var value in array)
                {
                    Write(value, text);
                    text.Append(',');
                }

                text.Append(']');
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.Number:
                // The number may be held as an int, a uint, a double or parsed JSON, so it goes
                // through its JSON text: 640 and 640.0 both come out as 640.
                text.Append(double.Parse(value.ToJsonString(), CultureInfo.InvariantCulture).ToString("R", CultureInfo.InvariantCulture));
                break;
            default:
                text.Append(node?.ToJsonString() ?? "null");
                break;
        }
    }

    internal sealed record Frame(long Number, IReadOnlyList<int> Order, IReadOnlyDictionary<int, JsonObject> Items, JsonObject? Overlay);
}
