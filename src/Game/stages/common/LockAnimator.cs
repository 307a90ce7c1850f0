using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>A close-up lock's animator: idle, a short shake on "Fail" and the opening on "Success", then idle again after a fail.</summary>
public static class LockAnimator
{
    public const string FailState = "fail";
    public const string SuccessState = "success";
    public const string FailTrigger = "Fail";
    public const string SuccessTrigger = "Success";

    public static AnimationController Create(float failSeconds, float openSeconds)
    {
        var animator = new AnimationController();
        animator.AddState("idle", 1f, loop: true);
        animator.AddState(FailState, failSeconds);
        animator.AddState(SuccessState, openSeconds);
        animator.AddAnyStateTransition(FailTrigger, FailState);
        animator.AddAnyStateTransition(SuccessTrigger, SuccessState);
        animator.AddExit(FailState, "idle");
        animator.DefaultState = "idle";
        return animator;
    }
}
