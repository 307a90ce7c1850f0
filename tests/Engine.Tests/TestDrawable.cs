namespace RoomEscape.Engine.Tests;

/// <summary>A drawable that only takes a place in the drawing order: what hit tests rank colliders by.</summary>
internal sealed class Drawn : Component, IDrawable
{
    public DrawOrder Order { get; set; }

    public bool IsVisible => false;

    public void Draw(DrawWriter writer)
    {
    }
}
