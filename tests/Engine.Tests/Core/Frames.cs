namespace RoomEscape.Engine.Tests.Core;

/// <summary>Steps a game at a fixed rate and puts single behaviours into it.</summary>
internal static class Frames
{
    public static void Run(GameLoop loop, int frames, double dt = 1 / 60.0)
    {
        for (var i = 0; i < frames; i++)
        {
            loop.Step(dt);
        }
    }

    /// <summary>Steps until the condition holds and returns the frame it held on, or -1 after the limit.</summary>
    public static long Until(GameLoop loop, Func<bool> done, double dt, int limit = 1000)
    {
        for (var i = 0; i < limit; i++)
        {
            loop.Step(dt);
            if (done())
            {
                return loop.Clock.FrameCount;
            }
        }

        return -1;
    }

    public static T Spawn<T>(GameLoop loop, string name = "thing")
        where T : Behaviour, new()
    {
        var obj = new SceneObject(name);
        var behaviour = obj.AddComponent<T>();
        loop.AddRoot(obj);
        return behaviour;
    }
}
