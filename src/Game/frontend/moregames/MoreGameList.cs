using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using RoomEscape.Engine;

namespace TorvaneMoregame;

/// <summary>One game of the maker's list, checked: its icon address, name, rating text and Android package name.</summary>
public sealed record MoreGameEntry(string Icon, string Name, string Score, string Package);

/// <summary>Why a list document was refused.</summary>
public enum MoreGameListError
{
    None,
    NotJson,
    NotObject,
}

/// <summary>
/// Reads the maker's list document. The document comes from a server the game does not control, so every entry is
/// checked on its own: a game with a missing or mistyped member, an icon address that is not a usable picture address,
/// or a package name that could not be a real Android package is left out with a warning, and the rest still show.
/// </summary>
public static partial class MoreGameList
{
    public const int MaxGames = 64;
    public const int MaxTextLength = 200;
    public const int MaxAddressLength = 1024;
    public const int MaxPackageLength = 255;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 8 };

    /// <summary>The checked games of the document in document order, or the reason the whole document is refused.</summary>
    public static MoreGameListError Parse(string text, bool allowLoopbackHttp, EngineLog log, List<MoreGameEntry> games)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(games);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException)
        {
            log.Error("JSON Error");
            return MoreGameListError.NotJson;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Error("Dictionary Error");
                return MoreGameListError.NotObject;
            }

            if (!root.TryGetProperty("moregames", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                log.Warning("More games: the document has no \"moregames\" array; the list is empty.");
                return MoreGameListError.None;
            }

            var index = 0;
            foreach (var item in list.EnumerateArray())
            {
                if (games.Count == MaxGames)
                {
                    log.Warning($"More games: only the first {MaxGames} games are shown.");
                    break;
                }

                var problem = Read(item, allowLoopbackHttp, out var game);
                if (problem is null)
                {
                    games.Add(game!);
                }
                else
                {
                    log.Warning($"More games: game {index} is left out: {problem}.");
                }

                index++;
            }
        }

        return MoreGameListError.None;
    }

    /// <summary>Whether the text has the form of an Android package name, so that it can go into a store address as it is.</summary>
    public static bool IsPackageName(string text) =>
        text.Length <= MaxPackageLength && PackageName().IsMatch(text);

    /// <summary>Whether the address may be fetched: https, or http to this machine when the settings allow it for tests.</summary>
    public static bool IsFetchable(string address, bool allowLoopbackHttp) =>
        address.Length <= MaxAddressLength
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (allowLoopbackHttp && uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    private static string? Read(JsonElement item, bool allowLoopbackHttp, out MoreGameEntry? game)
    {
        game = null;
        if (item.ValueKind != JsonValueKind.Object)
        {
            return "it is not an object";
        }

        if (Text(item, "moregame_icon", false, MaxAddressLength) is not { } icon)
        {
            return "\"moregame_icon\" is not a text";
        }

        if (!IsFetchable(icon, allowLoopbackHttp))
        {
            return "its icon is not an https address";
        }

        if (IconCache.EncodedName(IconCache.FileNameOf(icon)) is null)
        {
            return "its icon address names no usable file";
        }

        if (Text(item, "moregame_name", false, MaxTextLength) is not { } name)
        {
            return "\"moregame_name\" is not a text";
        }

        if (Text(item, "moregame_score", true, MaxTextLength) is not { } score)
        {
            return "\"moregame_score\" is not a text or a number";
        }

        if (Text(item, "moregame_package_google", true, MaxPackageLength) is not { } package)
        {
            return "\"moregame_package_google\" is not a text";
        }

        if (!IsPackageName(package))
        {
            return "its package name is not an Android package name";
        }

        game = new MoreGameEntry(icon, name, score, package);
        return null;
    }

    /// <summary>The member as text when it is a text (or, where allowed, a number or truth value) of sensible length.</summary>
    private static string? Text(JsonElement item, string member, bool scalarAllowed, int maxLength)
    {
        if (!item.TryGetProperty(member, out var value))
        {
            return null;
        }

        var text = value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Number when scalarAllowed => value.GetRawText(),
            JsonValueKind.True or JsonValueKind.False when scalarAllowed => value.GetBoolean().ToString(CultureInfo.InvariantCulture),
            _ => null,
        };
        return text is { } found && found.Length <= maxLength ? found : null;
    }

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$", RegexOptions.CultureInvariant)]
    private static partial Regex PackageName();
}
