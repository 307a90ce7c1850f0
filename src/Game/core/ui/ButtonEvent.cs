using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>Runs the scene's press callbacks when the pointer goes down on its widget and its release callbacks when it comes up.</summary>
public sealed class ButtonEvent : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public readonly List<Binding> m_OnPressFuc = [];

    public readonly List<Binding> m_OnReleaseFuc = [];

    public void OnPointerDown(PointerEventData data) => Run(m_OnPressFuc);

    public void OnPointerUp(PointerEventData data) => Run(m_OnReleaseFuc);

    private static void Run(List<Binding> callbacks)
    {
        for (var i = 0; i < callbacks.Count; i++)
        {
            callbacks[i].Invoke();
        }
    }
}
