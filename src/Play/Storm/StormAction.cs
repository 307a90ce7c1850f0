namespace RoomEscape.Play;

/// <summary>One input a storm hands to a frame: the pointer, the back key, or a player's answer to the platform.</summary>
public enum StormInputKind
{
    Press,
    Move,
    Release,
    Back,
    Grant,
    Refuse,
    CloseAdvert,
    CloseScreen,
}

public readonly record struct StormInput(StormInputKind Kind, int X = 0, int Y = 0)
{
    public bool IsPointer => Kind is StormInputKind.Press or StormInputKind.Move or StormInputKind.Release;

    public bool IsPlatform => Kind is StormInputKind.Grant or StormInputKind.Refuse or StormInputKind.CloseAdvert or StormInputKind.CloseScreen;
}

/// <summary>One frame of a storm: its length and the inputs that arrive before it, in order.</summary>
public sealed record StormFrame(double Seconds, IReadOnlyList<StormInput> Inputs)
{
    public bool IsSteady => Seconds == PlayDriver.FrameTime;
}

/// <summary>
/// One thing the storm did, as it was done: the frames it stepped, a soft-lock check, or script lines. Recorded concretely (points,
/// frame times), so that playing it again on the same fresh game does exactly the same.
/// </summary>
public sealed class StormAction
{
    private StormAction(string label, IReadOnlyList<StormFrame> frames, bool isCheck, IReadOnlyList<string> lines)
    {
        Label = label;
        Frames = frames;
        IsCheck = isCheck;
        Lines = lines;
    }

    /// <summary>What the action aimed at, for the reproduction's comments.</summary>
    public string Label { get; }

    public IReadOnlyList<StormFrame> Frames { get; }

    /// <summary>A soft-lock check (the script's `expect responsive`) rather than frames.</summary>
    public bool IsCheck { get; }

    /// <summary>Script lines the action plays in place of frames (starting the app again).</summary>
    public IReadOnlyList<string> Lines { get; }

    public static StormAction Of(string label, IReadOnlyList<StormFrame> frames) => new(label, frames, false, []);

    public static StormAction Check() => new("settle and check the game still answers", [], true, []);

    /// <summary>The player closed the app; they open it again.</summary>
    public static StormAction Relaunch() => new("the player starts the game again", [], false, ["relaunch", "boot"]);
}
