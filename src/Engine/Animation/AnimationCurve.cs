namespace RoomEscape.Engine;

/// <summary>A key of a curve: the value at a time, with the slopes the curve arrives and leaves with.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A curve through keys, cubic Hermite between two keys and flat outside the first and last. An infinite tangent
/// holds the value of the key before it until the next key, as a stepped key does.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    /// <summary>Keys in ascending time; two keys may share a time to make a jump.</summary>
    public AnimationCurve(params ReadOnlySpan<Keyframe> keys)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (!float.IsFinite(keys[i].Time) || !float.IsFinite(keys[i].Value))
            {
                throw new ArgumentException($"Key {i} of a curve has no finite time and value.", nameof(keys));
            }

            if (i > 0 && keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException($"Key {i} of a curve comes before the key ahead of it.", nameof(keys));
            }
        }

        _keys = keys.ToArray();
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>From (t0, v0) to (t1, v1), starting and ending at rest.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    /// <summary>The value at the time; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (!(time > keys[0].Time))
        {
            return keys[0].Value;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        var after = FirstKeyAfter(time);
        var from = keys[after - 1];
        var to = keys[after];
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
        {
            return from.Value;
        }

        var span = to.Time - from.Time;
        var s = (time - from.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (((2 * s3) - (3 * s2) + 1) * from.Value)
            + ((s3 - (2 * s2) + s) * span * from.OutTangent)
            + (((-2 * s3) + (3 * s2)) * to.Value)
            + ((s3 - s2) * span * to.InTangent);
    }

    /// <summary>The index of the first key later than the time, which lies strictly inside the curve.</summary>
    private int FirstKeyAfter(float time)
    {
        var low = 1;
        var high = _keys.Length - 1;
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (_keys[middle].Time > time)
            {
                high = middle;
            }
            else
            {
                low = middle + 1;
            }
        }

        return low;
    }
}
