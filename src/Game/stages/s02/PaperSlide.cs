using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S02;

/// <summary>
/// A slide aside (a paper's, a pillow's): its animator's "Move" state ends by putting the thing aside, so what lay under it shows.
/// </summary>
public sealed class PaperSlide : Behaviour
{
    public const string MoveState = "move";

    /// <summary>Where the slide ends, from where the paper lay.</summary>
    public Vector3 m_Aside;

    /// <summary>An animator that rests until "Move", then slides for <paramref name="seconds"/> and ends in <see cref="Slid"/>.</summary>
    public static AnimationController Animator(float seconds)
    {
        var animator = new AnimationController();
        animator.AddState("rest", 1f, loop: true);
        animator.AddState(MoveState, seconds).On(seconds, nameof(Slid));
        animator.AddState("aside", 1f, loop: true);
        animator.AddAnyStateTransition(S2_Papers.MoveTrigger, MoveState);
        animator.AddExit(MoveState, "aside");
        animator.DefaultState = "rest";
        return animator;
    }

    public void Slid() => Transform.LocalPosition += m_Aside;
}
