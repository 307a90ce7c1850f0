using System.Buffers.Binary;

namespace RoomEscape.Engine;

/// <summary>
/// A picture made at run time from downloaded or cached bytes (the more-games icons). Only checked PNG data is taken,
/// so a host can hand the bytes to a browser as they are.
/// </summary>
public sealed class Texture
{
    public const int MaxBytes = 4 * 1024 * 1024;

    public const int MaxSide = 4096;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly byte[] _bytes;

    private Texture(string name, int width, int height, byte[] bytes)
    {
        Name = name;
        Width = width;
        Height = height;
        _bytes = bytes;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The PNG file as it was given.</summary>
    public ReadOnlyMemory<byte> Bytes => _bytes;

    /// <summary>A texture of the PNG bytes; null with a log line when they are too large or not a PNG image.</summary>
    public static Texture? FromPng(string name, ReadOnlySpan<byte> bytes)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (bytes.Length > MaxBytes)
        {
            Log.Warning($"Picture {name} is refused: {bytes.Length} bytes is more than {MaxBytes}.");
            return null;
        }

        // Signature, then the IHDR chunk: length, type, width, height.
        if (bytes.Length < 24 || !bytes[..8].SequenceEqual(PngSignature) || !bytes.Slice(12, 4).SequenceEqual("IHDR"u8))
        {
            Log.Warning($"Picture {name} is refused: it is not a PNG image.");
            return null;
        }

        var width = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(16, 4));
        var height = BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(20, 4));
        if (width is 0 or > MaxSide || height is 0 or > MaxSide)
        {
            Log.Warning($"Picture {name} is refused: {width} × {height} pixels is outside 1 to {MaxSide}.");
            return null;
        }

        return new Texture(name, (int)width, (int)height, bytes.ToArray());
    }

    public override string ToString() => $"{Name} ({Width} × {Height})";
}
