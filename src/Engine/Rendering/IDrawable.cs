namespace RoomEscape.Engine;

/// <summary>A component that puts something on the screen: it has a place in its camera's drawing order.</summary>
public interface IDrawable
{
    DrawOrder Order { get; }
}
