/*
 * Compares AnimationCurve.Evaluate with values worked out by hand. Each case names a curve by a
 * string, which Curve builds anew, and gives a time and the value expected there. Times before the
 * first key or after the last take that key's value.
 */
namespace RoomEscape.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    public static TheoryData<string, float, float> Cases => new()
    {
        { "linear", 0f, 1f },
        { "linear", 1f, 0f },
        { "linear", 0.25f, 0.75f },
        { "linear", -1f, 1f },
        { "linear", 2f, 0f },
        { "ease", 0.5f, 0.5f },
        { "ease", 0.25f, 0.15625f },
        { "ease", 0.75f, 0.84375f },
        { "constant", 0.3f, 0.7f },
        { "shaped", 1f, 2f },
        { "shaped", 0.5f, 1.375f },
        { "shaped", 1.5f, 1f },
        { "shaped", 3f, 0f },
        { "stepped", 0.99f, 0f },
        { "stepped", 1f, 1f },
    };

    /// <summary>
    /// "ease" follows 3t² - 2t³, so 0.25 gives 0.1875 - 0.03125 = 0.15625. "shaped" leaves its
    /// first key with slope 3 and reaches the next with slope 0: at 0.5 that is 0.125 × 3 + 0.5 × 2
    /// = 1.375. The infinite tangent in "stepped" holds the first value right up to the next key.
    /// </summary>
    private static AnimationCurve Curve(string name) => name switch
    {
        "linear" => AnimationCurve.Linear(0f, 1f, 1f, 0f),
        "ease" => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f),
        "constant" => AnimationCurve.Constant(0f, 1f, 0.7f),
        "shaped" => new AnimationCurve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(1f, 2f), new Keyframe(2f, 0f)),
        "stepped" => new AnimationCurve(new Keyframe(0f, 0f, 0f, float.PositiveInfinity), new Keyframe(1f, 1f), new Keyframe(2f, 1f)),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_curve_passes_its_keys_follows_its_tangents_between_them_and_is_flat_outside(string curve, float time, float expected) =>
        Assert.Equal(expected, Curve(curve).Evaluate(time), 5);

    [Fact]
    public void An_empty_curve_reads_zero_and_keys_out_of_time_order_are_refused()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(1f, 0f), new Keyframe(0f, 1f)));
    }
}
