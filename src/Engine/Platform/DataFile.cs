using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace RoomEscape.Engine;

/// <summary>
/// The small state files the platform keeps in the player's data folder. Each file is one JSON document that names its
/// format and version, is always replaced whole (temporary file, flush to disk, atomic rename), and is moved aside
/// rather than overwritten when it cannot be read, so a player's data is never silently thrown away.
/// </summary>
internal static class DataFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Suffix of a file that could not be read and was kept aside; a number follows when one is already there.</summary>
    public const string SetAsideSuffix = ".corrupt";

    // A UTF-8 byte-order mark, which text editors on some systems put at the start of a file they save.
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = 16 };

    // The files are never embedded in a web page, so text is written as itself, not as \u escapes, for a reader's sake.
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Reads the document at path into the caller through read. False when there is no file, or when it was unreadable:
    /// then it is moved aside with an error line and the caller starts empty. A temporary file left by an interrupted
    /// write is removed first; the real file is still the last complete one. A leading byte-order mark, left by an
    /// editor, is skipped.
    /// </summary>
    public static bool TryLoad(string path, string format, int version, int maxBytes, EngineLog log, string what, Action<JsonElement> read)
    {
        RemoveLeftoverTemp(path, log);
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            var bytes = ReadCapped(path, maxBytes);
            var json = bytes.AsMemory();
            if (json.Span.StartsWith(ByteOrderMark))
            {
                json = json[ByteOrderMark.Length..];
            }

            using var document = JsonDocument.Parse(json, DocumentOptions);
            var root = document.RootElement;
            CheckEnvelope(root, format, version);
            read(root);
            return true;
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException or InvalidOperationException
                                              or IOException or UnauthorizedAccessException)
        {
            var reason = exception.Message;
            var kept = SetAside(path, log);
            log.Error(kept is null
                ? $"The {what} file '{path}' is unreadable ({reason}); starting from an empty {what}."
                : $"The {what} file '{path}' is unreadable ({reason}); it was kept as '{kept}' and play starts from an empty {what}.");
            return false;
        }
    }

    /// <summary>
    /// The document with its format and version and the body writeBody adds; null when it is larger than maxBytes,
    /// since <see cref="TryLoad"/> would refuse to read it back.
    /// </summary>
    public static byte[]? Serialize(string format, int version, int maxBytes, Action<Utf8JsonWriter> writeBody)
    {
        var buffer = new ArrayBufferWriter<byte>(1024);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("format", format);
            writer.WriteNumber("version", version);
            writeBody(writer);
            writer.WriteEndObject();
        }

        return buffer.WrittenCount > maxBytes ? null : buffer.WrittenSpan.ToArray();
    }

    /// <summary>Replaces the file at path with contents so that a crash leaves either the old file or the new one.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> contents, EngineLog log)
    {
        var temp = path + TempSuffix;
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp, log);
            throw;
        }
    }

    private static void CheckEnvelope(JsonElement root, string format, int version)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the document is not a JSON object");
        }

        if (!root.TryGetProperty("format", out var formatElement) || formatElement.ValueKind != JsonValueKind.String
            || formatElement.GetString() != format)
        {
            throw new InvalidDataException($"the document is not of the format \"{format}\"");
        }

        if (!root.TryGetProperty("version", out var versionElement) || versionElement.ValueKind != JsonValueKind.Number
            || !versionElement.TryGetInt32(out var found) || found != version)
        {
            throw new InvalidDataException($"the document is not of version {version}");
        }
    }

    private static byte[] ReadCapped(string path, int maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > maxBytes)
        {
            throw new InvalidDataException($"the file is larger than {maxBytes} bytes");
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Copies the file at path, as it is, to the next free set-aside name beside it, for a file that was read only in
    /// part; the copy's path, or null (with a warning) when no copy could be made.
    /// </summary>
    public static string? KeepCopy(string path, EngineLog log) =>
        PlaceAside(path, File.Copy, log.Warning, $"Could not keep a copy of '{path}'");

    private static string? SetAside(string path, EngineLog log) =>
        PlaceAside(path, File.Move, log.Error, $"Could not move the unreadable file '{path}' aside");

    /// <summary>
    /// Puts the file at path under the next free set-aside name by <paramref name="place"/> (a copy or a move); the
    /// new path, or null with <paramref name="failure"/> and its cause reported when that could not be done.
    /// </summary>
    private static string? PlaceAside(string path, Action<string, string> place, Action<string> report, string failure)
    {
        var target = FreeAsideName(path);
        if (target is null)
        {
            report($"{failure}: too many files are already set aside beside it.");
            return null;
        }

        try
        {
            place(path, target);
            return target;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            report($"{failure}: {exception.Message}");
            return null;
        }
    }

    private static string? FreeAsideName(string path)
    {
        for (var attempt = 1; attempt <= 100; attempt++)
        {
            var target = attempt == 1 ? path + SetAsideSuffix : $"{path}{SetAsideSuffix}-{attempt}";
            if (!File.Exists(target))
            {
                return target;
            }
        }

        return null;
    }

    private static void RemoveLeftoverTemp(string path, EngineLog log)
    {
        var temp = path + TempSuffix;
        if (File.Exists(temp))
        {
            log.Info($"Removed '{temp}', left by a write that did not finish; '{path}' holds the last complete state.");
            TryDelete(temp, log);
        }
    }

    private static void TryDelete(string path, EngineLog log)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not delete '{path}': {exception.Message}");
        }
    }
}
