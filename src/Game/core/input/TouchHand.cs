using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The touch marker's point query: it finds the room object under the pointer and sends it "Find".</summary>
public sealed class TouchHand : Behaviour
{
    /// <summary>
    /// Sends "Find" to the object of the topmost room collider under the pointer, as seen through the room camera;
    /// every component of that object with a Find handler receives it, and an object without one ignores it.
    /// </summary>
    public void CastRay()
    {
        var loop = Loop;
        if (loop.Cameras.ForLayer(Layers.Default) is not { } roomCamera)
        {
            return;
        }

        var hit = loop.Physics.OverlapPoint(roomCamera.ScreenToWorld(loop.Input.Position), Layers.Default);
        hit?.Object.SendMessage("Find");
    }
}
