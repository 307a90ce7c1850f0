using System.Collections.Frozen;
using System.Reflection;
using System.Security.Cryptography;

namespace RoomEscape.Engine;

/// <summary>One drawing of the book: the picture name it serves, the folder of content it belongs to, and its SVG bytes.</summary>
public sealed record PictureDrawing(string Name, string Folder, ReadOnlyMemory<byte> Svg);

/// <summary>
/// The index of drawings: which SVG drawing serves which picture name. Content names pictures; the book draws them.
/// Each drawing carries the folder it lives in (a stage's, the front end's, the interface's), so that a host can fetch
/// the drawings of the place it is about to show before it shows it. The version changes whenever any drawing does.
/// </summary>
public sealed class PictureBook
{
    /// <summary>The manifest names of embedded drawings: <c>pictures/{folder}/{name}.svg</c>.</summary>
    public const string ResourcePrefix = "pictures/";

    private const string Extension = ".svg";

    private readonly FrozenDictionary<string, PictureDrawing> _drawings;
    private readonly FrozenDictionary<string, CaptionPlace> _places;

    public PictureBook(IEnumerable<PictureDrawing> drawings)
    {
        ArgumentNullException.ThrowIfNull(drawings);
        var byName = new Dictionary<string, PictureDrawing>(StringComparer.Ordinal);
        foreach (var drawing in drawings)
        {
            if (!byName.TryAdd(drawing.Name, drawing))
            {
                Log.Error($"Picture {drawing.Name} has two drawings, in {byName[drawing.Name].Folder} and {drawing.Folder}; the first serves.");
            }
        }

        _drawings = byName.ToFrozenDictionary(StringComparer.Ordinal);
        _places = PlacesOf(_drawings.Values);
        Folders = [.. _drawings.Values.Select(d => d.Folder).Distinct().Order(StringComparer.Ordinal)];
        Version = VersionOf(_drawings.Values);
    }

    public static PictureBook Empty { get; } = new([]);

    public int Count => _drawings.Count;

    public IEnumerable<string> Names => _drawings.Keys;

    public IReadOnlyList<string> Folders { get; }

    /// <summary>A short hash of every name and drawing: part of a drawing's address, so a changed drawing is fetched anew.</summary>
    public string Version { get; }

    public bool Contains(string name) => _drawings.ContainsKey(name);

    public PictureDrawing? Find(string name) => _drawings.GetValueOrDefault(name);

    /// <summary>Where each drawing that marks one prints its caption, by picture name.</summary>
    public IReadOnlyDictionary<string, CaptionPlace> CaptionPlaces => _places;

    public CaptionPlace? CaptionPlaceOf(string name) => _places.GetValueOrDefault(name);

    /// <summary>The names of the drawings that live in a folder, in name order.</summary>
    public IReadOnlyList<string> NamesIn(string folder) =>
        [.. _drawings.Values.Where(d => string.Equals(d.Folder, folder, StringComparison.Ordinal)).Select(d => d.Name).Order(StringComparer.Ordinal)];

    /// <summary>The drawings embedded in an assembly under <see cref="ResourcePrefix"/>, each in the folder of its manifest name.</summary>
    public static PictureBook FromResources(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var drawings = new List<PictureDrawing>();
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(ResourcePrefix, StringComparison.Ordinal) || !resource.EndsWith(Extension, StringComparison.Ordinal))
            {
                continue;
            }

            var path = resource[ResourcePrefix.Length..^Extension.Length];
            var slash = path.LastIndexOf('/');
            using var stream = assembly.GetManifestResourceStream(resource);
            if (stream is null || slash <= 0)
            {
                Log.Error($"The drawing {resource} cannot be read or has no folder; it is left out of the book.");
                continue;
            }

            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            var svg = copy.ToArray();
            if (DrawingRules.Faults(svg) is [var first, ..])
            {
                Log.Error($"The drawing {resource} is left out of the book: {first}.");
                continue;
            }

            drawings.Add(new PictureDrawing(path[(slash + 1)..], path[..slash], svg));
        }

        return new PictureBook(drawings);
    }

    /// <summary>The caption places of the drawings; a malformed one is left out with a log line, and its caption takes the host's default place.</summary>
    private static FrozenDictionary<string, CaptionPlace> PlacesOf(IEnumerable<PictureDrawing> drawings)
    {
        var places = new Dictionary<string, CaptionPlace>(StringComparer.Ordinal);
        foreach (var drawing in drawings)
        {
            var (place, fault) = CaptionPlace.Read(drawing.Svg.Span);
            if (fault is not null)
            {
                Log.Error($"The drawing {drawing.Folder}/{drawing.Name} marks no usable caption place: {fault}.");
            }
            else if (place is not null)
            {
                places[drawing.Name] = place;
            }
        }

        return places.ToFrozenDictionary(StringComparer.Ordinal);
    }

    private static string VersionOf(IEnumerable<PictureDrawing> drawings)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var drawing in drawings.OrderBy(d => d.Name, StringComparer.Ordinal))
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(drawing.Name));
            hash.AppendData(drawing.Svg.Span);
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset())[..12];
    }
}
