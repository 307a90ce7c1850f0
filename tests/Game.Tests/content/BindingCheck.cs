using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// Every method that content names in a tree, inactive parts included: the press, release, drag and click lists of the
/// interface buttons, the click lists of the canvas buttons, the change lists of the toggles, the press and release
/// lists of the game's button events, and the events of every animator state. A name that reaches no method is a fault.
/// </summary>
internal static class BindingCheck
{
    public static IReadOnlyList<string> Faults(SceneObject root)
    {
        var components = new List<Component>();
        root.GetComponentsInChildren(components, includeInactive: true);
        var faults = new List<string>();
        foreach (var component in components)
        {
            switch (component)
            {
                case Button button:
                    Check(button, "press", button.OnPress, faults);
                    Check(button, "release", button.OnRelease, faults);
                    Check(button, "drag", button.OnDrag, faults);
                    Check(button, "click", button.OnClick, faults);
                    break;
                case UiButton button:
                    Check(button, "click", button.OnClick, faults);
                    break;
                case Toggle toggle:
                    Check(toggle, "change", toggle.OnChange, faults);
                    break;
                case ButtonEvent events:
                    Check(events, "press", events.m_OnPressFuc, faults);
                    Check(events, "release", events.m_OnReleaseFuc, faults);
                    break;
                case AnimationController animator:
                    Check(animator, faults);
                    break;
                default:
                    break;
            }
        }

        return faults;
    }

    private static void Check(Component holder, string list, List<Binding> bindings, List<string> faults)
    {
        foreach (var binding in bindings)
        {
            if (!binding.IsResolvable)
            {
                faults.Add($"'{holder.Object.Path}', {holder.GetType().Name} {list} list: {binding} names no method.");
            }
        }
    }

    private static void Check(AnimationController animator, List<string> faults)
    {
        foreach (var state in animator.States)
        {
            foreach (var animationEvent in state.Events)
            {
                if (!animationEvent.IsResolvable(animator.Object))
                {
                    var call = animationEvent.Binding?.ToString() ?? animationEvent.Method;
                    var time = animationEvent.Time.ToString(CultureInfo.InvariantCulture);
                    faults.Add($"'{animator.Object.Path}', animator state {state.Name} at {time} s: {call} reaches no method.");
                }
            }
        }
    }
}
