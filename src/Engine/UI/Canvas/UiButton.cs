namespace RoomEscape.Engine;

/// <summary>
/// A canvas button: a click (press and release over it) runs its bindings, then its listeners. It ignores the pointer
/// while it is not interactable or a canvas group above it is not. Its hit area is its object's box collider.
/// </summary>
public sealed class UiButton : Behaviour, IPointerDownHandler, IClickHandler
{
    private bool _armed;

    public bool Interactable { get; set; } = true;

    public List<Binding> OnClick { get; } = [];

    /// <summary>Code listeners, run after the bindings.</summary>
    public event Action? Clicked;

    /// <summary>Whether a press on the button now would count.</summary>
    public bool AcceptsInput => Interactable && CanvasGroup.AllowsInput(Object);

    public void RemoveAllListeners() => Clicked = null;

    void IPointerDownHandler.OnPointerDown(PointerEventData data) => _armed = AcceptsInput;

    void IClickHandler.OnClick(PointerEventData data)
    {
        if (!_armed || !AcceptsInput)
        {
            return;
        }

        _armed = false;
        for (var i = 0; i < OnClick.Count; i++)
        {
            OnClick[i].Invoke();
        }

        Clicked?.Invoke();
    }
}
