/*
 * Turns a snapshot, or a batch of sounds alone, into one JSON message for a single page.
 * WriteFrame and WriteSoundsOnly both begin by rewinding the shared buffer, write one object and
 * flush it; the caller then reads Written. A property is left out when the baseline already has
 * the same value, so an absent property means unchanged, not empty. The numbering of pictures
 * outlives the single message, which ties an instance to one page. Buffer, JSON writer and
 * numbering are shared without a lock, so calls must not overlap.
 */
using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using RoomEscape.Engine;

namespace RoomEscape.Web;

/// <summary>
/// Writes the messages of one page's feed as compact JSON into a buffer it reuses: a frame as the changes against the
/// frame the page acknowledged, and the sounds started since the last message. Pictures made at run time are sent
/// once per page under a number, and items name them by that number; the drawings of the place shown are named when the
/// place changes.
/// </summary>
internal sealed class FrameWriter
{
    /// <summary>Pictures a page is sent before the numbering starts over; the more-games page shows a few dozen.</summary>
    public const int MaxTextures = 256;

    private static readonly JsonWriterOptions Options = new()
    {
        // The page reads these messages with JSON.parse only; they are never pasted into HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Starts at 16 KiB and grows when a message needs more; rewinding keeps the grown size, so
    /// later messages of that size need no new array.
    /// </summary>
    private readonly ArrayBufferWriter<byte> _buffer = new(16 * 1024);
    private readonly Utf8JsonWriter _json;
    /// <summary>
    /// Keyed by reference, so two Texture objects with equal bytes get two numbers and are both
    /// sent. The map also keeps its textures alive until it is cleared.
    /// </summary>
    private readonly Dictionary<Texture, int> _textures = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The last number given out. It runs on when the map is cleared, so a number is not given to a
    /// second picture, and a picture met again after that is sent under a new one.
    /// </summary>
    private int _lastTexture;

    public FrameWriter()
    {
        _json = new Utf8JsonWriter(_buffer, Options);
    }

    /// <summary>
    /// A view into the reused buffer, not a copy: it must be sent or copied before the next message
    /// is begun.
    /// </summary>
    public ReadOnlyMemory<byte> Written => _buffer.WrittenMemory;

    /// <summary>
    /// With no baseline the message stands alone, and items are compared with the defaults. The
    /// baseline must still be held by the caller, because a snapshot returned to its pool is
    /// emptied.
    /// </summary>
    public void WriteFrame(FrameSnapshot? baseline, FrameSnapshot frame, List<SoundEvent> sounds)
    {
        Begin();
        _json.WriteStartObject();
        _json.WriteString("t"u8, "frame"u8);
        _json.WriteNumber("n"u8, frame.Number);
        // The page can apply the changes only to the frame named here; 0 means they build on the
        // empty frame.
        _json.WriteNumber("b"u8, baseline?.Number ?? 0);
        if (baseline is null || baseline.ScreenWidth != frame.ScreenWidth || baseline.ScreenHeight != frame.ScreenHeight)
        {
            _json.WriteStartArray("size"u8);
            _json.WriteNumberValue(frame.ScreenWidth);
            _json.WriteNumberValue(frame.ScreenHeight);
            _json.WriteEndArray();
        }

        if (baseline is null || baseline.Background != frame.Background)
        {
            _json.WriteNumber("bg"u8, frame.Background);
        }

        // A null on both sides writes nothing, while a language that goes back to null is written
        // as JSON null.
        if (!string.Equals(baseline?.Language, frame.Language, StringComparison.Ordinal))
        {
            _json.WriteString("lang"u8, frame.Language);
        }

        // Compared by reference, so a new announcement is sent even if its contents are equal. A
        // frame without one writes nothing.
        if (!ReferenceEquals(frame.Pictures, baseline?.Pictures) && frame.Pictures is { } pictures)
        {
            WritePictures(pictures);
        }

        // Must come before WriteItems, which looks up the number of each changed texture in the
        // map filled here.
        WriteNewTextures(frame);
        // The order is also how removals reach the page, as no other property names them: going
        // from ids 1, 2, 3 to 1, 3 writes [1,3] and needs no item entry.
        if (baseline is null || !frame.SameOrderAs(baseline))
        {
            WriteOrder(frame);
        }

        WriteItems(baseline, frame);
        WriteSounds(sounds);
        // A missing baseline counts as OverlayState.None, so a first frame without overlays says
        // nothing about them.
        if (!ReferenceEquals(frame.Overlay, baseline?.Overlay ?? OverlayState.None))
        {
            WriteOverlay(frame.Overlay);
        }

        _json.WriteEndObject();
        // The JSON writer holds back what it has written until it is flushed; without this,
        // Written would lack the end of the message.
        _json.Flush();
    }

    /// <summary>
    /// Carries no frame number, so it changes nothing about which frame the page acknowledges. An
    /// empty list still gives a valid message, without the sounds property.
    /// </summary>
    public void WriteSoundsOnly(List<SoundEvent> sounds)
    {
        Begin();
        _json.WriteStartObject();
        _json.WriteString("t"u8, "sounds"u8);
        WriteSounds(sounds);
        _json.WriteEndObject();
        _json.Flush();
    }

    private void Begin()
    {
        // Rewinds without wiping the old bytes, which the next message overwrites. The JSON writer
        // is reset as well, since it keeps its own nesting state and counts.
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
    }

    private void WritePictures(PictureAnnouncement pictures)
    {
        _json.WriteStartObject("pictures"u8);
        _json.WriteString("v"u8, pictures.Version);
        _json.WriteStartArray("names"u8);
        foreach (var name in pictures.Names)
        {
            _json.WriteStringValue(name);
        }

        _json.WriteEndArray();
        _json.WriteStartArray("stretch"u8);
        foreach (var name in pictures.Stretched)
        {
            _json.WriteStringValue(name);
        }

        _json.WriteEndArray();
        if (pictures.CaptionPlaces.Count > 0)
        {
            WriteCaptionPlaces(pictures.CaptionPlaces);
        }

        _json.WriteEndObject();
    }

    /// <summary>Each place as its viewBox's size, its rectangle in it, and 1 where its words are written light.</summary>
    private void WriteCaptionPlaces(IReadOnlyDictionary<string, CaptionPlace> places)
    {
        _json.WriteStartObject("places"u8);
        foreach (var (name, place) in places)
        {
            // The seven values have no names, so their order is the contract with the page.
            _json.WriteStartArray(name);
            _json.WriteNumberValue(place.ViewWidth);
            _json.WriteNumberValue(place.ViewHeight);
            _json.WriteNumberValue(place.X);
            _json.WriteNumberValue(place.Y);
            _json.WriteNumberValue(place.Width);
            _json.WriteNumberValue(place.Height);
            _json.WriteNumberValue(place.LightInk ? 1 : 0);
            _json.WriteEndArray();
        }

        _json.WriteEndObject();
    }

    /// <summary>
    /// Sends each picture the map lacks as base64 under its new number. A texture used by two items
    /// of the frame is sent once, since the first adds it to the map.
    /// </summary>
    private void WriteNewTextures(FrameSnapshot frame)
    {
        var started = false;
        // Enough for any int in decimal: ten digits and a sign.
        Span<byte> name = stackalloc byte[12];
        foreach (ref readonly var item in frame.Items)
        {
            if (item.Texture is not { } texture || _textures.ContainsKey(texture))
            {
                continue;
            }

            if (_textures.Count == MaxTextures)
            {
                _textures.Clear();
            }

            _textures.Add(texture, ++_lastTexture);
            if (!started)
            {
                _json.WriteStartObject("textures"u8);
                started = true;
            }

            _lastTexture.TryFormat(name, out var length, provider: System.Globalization.CultureInfo.InvariantCulture);
            _json.WriteBase64String(name[..length], texture.Bytes.Span);
        }

        if (started)
        {
            _json.WriteEndObject();
        }
    }

    private void WriteOrder(FrameSnapshot frame)
    {
        _json.WriteStartArray("order"u8);
        foreach (ref readonly var item in frame.Items)
        {
            _json.WriteNumberValue(item.Id);
        }

        _json.WriteEndArray();
    }

    /// <summary>
    /// An item missing from the baseline is compared with ItemState.Default. One that equals its
    /// counterpart gets no entry, so a new item with only default values shows up in the order
    /// alone.
    /// </summary>
    private void WriteItems(FrameSnapshot? baseline, FrameSnapshot frame)
    {
        var started = false;
        var fallback = ItemState.Default;
        var baseItems = baseline is null ? default : baseline.Items;
        foreach (ref readonly var item in frame.Items)
        {
            // The first lookup builds the baseline's id index, so this changes the shared snapshot
            // and must not run on two threads at once.
            var index = baseline?.IndexOf(item.Id) ?? -1;
            var fields = item.Differences(index >= 0 ? baseItems[index] : fallback);
            if (fields == ItemFields.None)
            {
                continue;
            }

            if (!started)
            {
                _json.WriteStartArray("items"u8);
                started = true;
            }

            WriteItem(item, fields);
        }

        if (started)
        {
            _json.WriteEndArray();
        }
    }

    /// <summary>
    /// Writes the id and just the flagged fields. A text that became null is written as JSON null,
    /// because leaving it out would keep the old one: an item 7 that loses its sprite gives
    /// {"i":7,"s":null}.
    /// </summary>
    private void WriteItem(in ItemState item, ItemFields fields)
    {
        _json.WriteStartObject();
        _json.WriteNumber("i"u8, item.Id);
        if ((fields & ItemFields.Kind) != 0)
        {
            _json.WriteNumber("k"u8, (int)item.Kind);
        }

        if ((fields & ItemFields.Layer) != 0)
        {
            _json.WriteString("l"u8, item.Layer);
        }

        WriteTenths(fields, ItemFields.X, "x"u8, item.X);
        WriteTenths(fields, ItemFields.Y, "y"u8, item.Y);
        WriteTenths(fields, ItemFields.Width, "w"u8, item.Width);
        WriteTenths(fields, ItemFields.Height, "h"u8, item.Height);
        WriteTenths(fields, ItemFields.Rotation, "r"u8, item.Rotation);
        if ((fields & ItemFields.Sprite) != 0)
        {
            _json.WriteString("s"u8, item.Sprite);
        }

        if ((fields & ItemFields.Color) != 0)
        {
            _json.WriteNumber("c"u8, item.Color);
        }

        if ((fields & ItemFields.Fill) != 0)
        {
            _json.WriteNumber("f"u8, item.Fill / 1000.0);
        }

        if ((fields & ItemFields.FillMethod) != 0)
        {
            _json.WriteNumber("m"u8, (int)item.FillMethod);
        }

        if ((fields & ItemFields.Text) != 0)
        {
            _json.WriteString("t"u8, item.Text);
        }

        WriteTenths(fields, ItemFields.FontSize, "z"u8, item.FontSize);
        if ((fields & ItemFields.Alignment) != 0)
        {
            _json.WriteNumber("a"u8, (int)item.Alignment);
        }

        if ((fields & ItemFields.Clip) != 0)
        {
            WriteClip(item);
        }

        if ((fields & ItemFields.FlipX) != 0)
        {
            _json.WriteBoolean("fx"u8, item.FlipX);
        }

        if ((fields & ItemFields.FlipY) != 0)
        {
            _json.WriteBoolean("fy"u8, item.FlipY);
        }

        if ((fields & ItemFields.Texture) != 0)
        {
            // Numbers start at 1, which leaves 0 free to say that the item has no texture now.
            _json.WriteNumber("tex"u8, item.Texture is { } texture ? _textures[texture] : 0);
        }

        if ((fields & ItemFields.Caption) != 0)
        {
            _json.WriteString("cap"u8, item.Caption);
        }

        if ((fields & ItemFields.Look) != 0)
        {
            _json.WriteNumber("pk"u8, (int)item.Look);
        }

        if ((fields & ItemFields.State) != 0)
        {
            _json.WriteString("st"u8, item.State);
        }

        _json.WriteEndObject();
    }

    /// <summary>
    /// One flag covers all the clip's fields, so a change to any of them sends the four numbers
    /// together; null takes the clip away.
    /// </summary>
    private void WriteClip(in ItemState item)
    {
        if (!item.HasClip)
        {
            _json.WriteNull("clip"u8);
            return;
        }

        _json.WriteStartArray("clip"u8);
        _json.WriteNumberValue(item.ClipX / 10.0);
        _json.WriteNumberValue(item.ClipY / 10.0);
        _json.WriteNumberValue(item.ClipWidth / 10.0);
        _json.WriteNumberValue(item.ClipHeight / 10.0);
        _json.WriteEndArray();
    }

    /// <summary>
    /// Dividing as a double keeps the text short: 1234 is written as 123.4, with no trailing digits
    /// from float rounding.
    /// </summary>
    private void WriteTenths(ItemFields fields, ItemFields field, ReadOnlySpan<byte> name, int tenths)
    {
        if ((fields & field) != 0)
        {
            _json.WriteNumber(name, tenths / 10.0);
        }
    }

    /// <summary>
    /// Sounds are events, so they are written in list order and never compared with a baseline.
    /// Volume and length are rounded to thousandths.
    /// </summary>
    private void WriteSounds(List<SoundEvent> sounds)
    {
        if (sounds.Count == 0)
        {
            return;
        }

        _json.WriteStartArray("sounds"u8);
        for (var i = 0; i < sounds.Count; i++)
        {
            var sound = sounds[i];
            _json.WriteStartObject();
            _json.WriteString("e"u8, SoundKindName(sound.Kind));
            _json.WriteNumber("src"u8, sound.SourceId);
            _json.WriteString("clip"u8, sound.Clip);
            _json.WriteNumber("vol"u8, Math.Round(sound.Volume, 3));
            _json.WriteBoolean("loop"u8, sound.Loop);
            _json.WriteNumber("len"u8, Math.Round(sound.Length, 3));
            _json.WriteEndObject();
        }

        _json.WriteEndArray();
    }

    /// <summary>
    /// Writes the whole overlay rather than its changes, so the page can replace what it had.
    /// Permission and address are JSON null when unset.
    /// </summary>
    private void WriteOverlay(OverlayState overlay)
    {
        _json.WriteStartObject("overlay"u8);
        _json.WriteBoolean("banner"u8, overlay.Banner);
        _json.WriteString("advert"u8, overlay.Advert switch
        {
            AdOverlay.Interstitial => "interstitial"u8,
            AdOverlay.RewardedVideo => "rewarded"u8,
            _ => "none"u8,
        });
        _json.WriteNumber("secondsLeft"u8, overlay.AdvertSecondsLeft);
        _json.WriteBoolean("rewardPaid"u8, overlay.RewardPaid);
        _json.WriteString("permission"u8, overlay.Permission);
        _json.WriteString("screen"u8, overlay.Screen switch
        {
            GameServiceScreen.Achievements => "achievements"u8,
            GameServiceScreen.Leaderboard => "leaderboard"u8,
            _ => "none"u8,
        });
        _json.WriteStartArray("lines"u8);
        foreach (var line in overlay.ScreenLines)
        {
            _json.WriteStringValue(line);
        }

        _json.WriteEndArray();
        _json.WriteString("url"u8, overlay.OpenedUrl);
        _json.WriteNumber("urlCount"u8, overlay.OpenedUrlCount);
        _json.WriteBoolean("quit"u8, overlay.QuitRequested);
        _json.WriteEndObject();
    }

    /// <summary>
    /// VolumeChanged has no arm of its own and falls to the last one, as would any kind added later
    /// without a name here.
    /// </summary>
    private static ReadOnlySpan<byte> SoundKindName(SoundEventKind kind) => kind switch
    {
        SoundEventKind.Started => "started"u8,
        SoundEventKind.Stopped => "stopped"u8,
        SoundEventKind.Paused => "paused"u8,
        SoundEventKind.Resumed => "resumed"u8,
        _ => "volume"u8,
    };
}
