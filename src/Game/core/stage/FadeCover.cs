using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The picture of a fade: while its object's animator plays <see cref="FadeState"/>, the widget's alpha rises to
/// opaque over the state's first half and falls back over its second half; otherwise the widget is transparent.
/// The animation stand-in moves no pictures, so this gives the fade its look.
/// </summary>
public sealed class FadeCover : Behaviour
{
    public string FadeState { get; set; } = ChangeRoom.ChangeRoomTrigger;

    private Widget? _cover;
    private AnimationController? _animator;

    protected override void Awake()
    {
        _cover = GetComponent<Widget>();
        _animator = GetComponent<AnimationController>();
        if (_cover is not null)
        {
            _cover.Alpha = 0f;
        }
    }

    protected override void LateUpdate()
    {
        if (_cover is null || _animator is null)
        {
            return;
        }

        var fading = _animator.CurrentState == FadeState && !_animator.IsStateFinished;
        _cover.Alpha = fading ? 1f - MathF.Abs((2f * _animator.NormalizedTime) - 1f) : 0f;
    }
}
