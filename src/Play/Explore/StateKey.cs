using System.Collections.Concurrent;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>
/// A state told apart by what can still change the course of play: the room, whether lives are left, the bag and the
/// hand, and every active object of the stage with its picture, whether it takes taps, and its behaviours' whole-number,
/// flag and text fields. Time, positions and animation phases are left out, and so is every part that changes while
/// nobody touches the game (a time-driven object), found by looking twice.
/// </summary>
internal sealed class StateKey
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    private readonly HashSet<string> _restless;

    private StateKey(HashSet<string> restless)
    {
        _restless = restless;
    }

    /// <summary>Learns which parts of a settled game change on their own by comparing two looks a few seconds apart.</summary>
    public static StateKey Learn(ExploreSession session)
    {
        var first = Parts(session.Game);
        session.Driver.Wait(3);
        var second = Parts(session.Game);
        var restless = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (path, look) in first)
        {
            if (!second.TryGetValue(path, out var later) || later != look)
            {
                restless.Add(path);
            }
        }

        restless.UnionWith(second.Keys.Where(k => !first.ContainsKey(k)));
        return new StateKey(restless);
    }

    /// <param name="withHand">
    /// Whether the item in the hand tells states apart: a finger that goes on pressing a row with a tool still in hand
    /// leaves the row where it was, whatever it holds.
    /// </param>
    public string Of(ExploreSession session, bool withHand = true)
    {
        var text = new StringBuilder();
        var (bag, held) = session.Held();
        var hand = withHand ? held : null;
        session.Game.MakeCurrent();
        text.Append("room ").Append(ChangeRoom.Shared?.Get_RoomNum() ?? 0).Append(session.IsAlive ? " alive" : " over").Append(session.IsCleared ? " cleared" : "")
            .Append(" hand ").Append(hand).Append(" bag ").AppendJoin(',', bag.Order(StringComparer.Ordinal)).Append('\n');
        foreach (var (path, look) in Parts(session.Game).OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (!_restless.Contains(path))
            {
                text.Append(path).Append(' ').Append(look).Append('\n');
            }
        }

        return Hash(text);
    }

    /// <summary>
    /// The state of one close-up alone (the objects under it, as <see cref="Of"/> tells them apart): a puzzle pressed
    /// back to where it stood, whatever else its presses cost (a life taken by a trap that starts it afresh).
    /// </summary>
    /// <param name="closeUp">The close-up's path, by which it is found in any game.</param>
    public string OfCloseUp(ExploreSession session, string closeUp)
    {
        var text = new StringBuilder();
        var under = closeUp + "/";
        foreach (var (path, look) in Parts(session.Game).Where(p => p.Key == closeUp || p.Key.StartsWith(under, StringComparison.Ordinal)).OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (!_restless.Contains(path))
            {
                text.Append(path).Append(' ').Append(look).Append('\n');
            }
        }

        return Hash(text);
    }

    private static string Hash(StringBuilder text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..24];

    private static Dictionary<string, string> Parts(GameLoop game)
    {
        game.MakeCurrent();
        var parts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (game.FindObjectOfType<InGame_Stage>() is { } stage)
        {
            Collect(stage.Object, parts, alwaysLook: false);
            foreach (var opener in stage.m_Obj_Popup)
            {
                if (opener.m_UI_Popup_Base is { } popup)
                {
                    // A closed close-up still holds its state in its children: what shows when it opens next.
                    Collect(popup.Object, parts, alwaysLook: true);
                }
            }
        }

        return parts;
    }

    private static void Collect(SceneObject node, Dictionary<string, string> parts, bool alwaysLook)
    {
        if (!node.ActiveSelf && !alwaysLook)
        {
            return;
        }

        var look = new StringBuilder(node.ActiveSelf ? "on" : "off");
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case SpriteRenderer { Sprite: { } sprite, Enabled: var shown }:
                    look.Append(" p:").Append(sprite.Name).Append(shown ? "" : "(hidden)");
                    break;
                case WidgetSprite { Sprite: { } picture }:
                    look.Append(" w:").Append(picture.Name);
                    break;
                case Collider2D collider:
                    look.Append(collider.Enabled ? " tap" : " notap");
                    break;
                case Behaviour behaviour when behaviour.GetType().Assembly == typeof(Obj).Assembly:
                    AppendFields(behaviour, look);
                    break;
            }
        }

        parts[node.Path] = look.ToString();
        foreach (var child in node.Children)
        {
            Collect(child, parts, alwaysLook: false);
        }
    }

    private static void AppendFields(Behaviour behaviour, StringBuilder look)
    {
        var type = behaviour.GetType();
        if (!Fields.TryGetValue(type, out var fields))
        {
            fields = [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public)
                .Where(f => f.FieldType == typeof(bool) || f.FieldType == typeof(int) || f.FieldType == typeof(string) || f.FieldType.IsEnum)];
            Fields[type] = fields;
        }

        foreach (var field in fields)
        {
            look.Append(' ').Append(field.Name).Append('=').Append(field.GetValue(behaviour));
        }
    }
}
