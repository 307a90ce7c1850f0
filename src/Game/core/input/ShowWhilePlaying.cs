using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Draws its object's picture only while the object's animation plays: the skeleton's one-shot animation until it
/// ends, or the animator's <see cref="PlayingState"/>. The animation stand-ins move no pictures, so this is how the
/// touch marker and the use-item picture appear for their animation and vanish after it.
/// </summary>
public sealed class ShowWhilePlaying : Behaviour
{
    /// <summary>The animator state during which the picture shows; unused for a skeleton.</summary>
    public string PlayingState { get; set; } = TouchController.ShowTrigger;

    private SpriteRenderer? _picture;
    private SkeletonAnimation? _skeleton;
    private AnimationController? _animator;

    protected override void Awake()
    {
        _picture = GetComponent<SpriteRenderer>();
        _skeleton = GetComponent<SkeletonAnimation>();
        _animator = GetComponent<AnimationController>();
    }

    protected override void LateUpdate()
    {
        if (_picture is not null)
        {
            _picture.Enabled = IsPlaying;
        }
    }

    private bool IsPlaying =>
        _skeleton is not null
            ? _skeleton.AnimationName is not null && !_skeleton.IsComplete
            : _animator is not null && _animator.CurrentState == PlayingState && !_animator.IsStateFinished;
}
