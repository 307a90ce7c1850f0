/*
 * Turns a recorded storm into script text that can be replayed. The public Write puts down the
 * heading as comments, then the seed, its screen and the start's lines, and only then the actions,
 * which need a game already brought to its starting point. Each action goes through the private
 * Write, which joins idle frames into waits and has Line and Pointer word the other frames.
 * Nothing is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace RoomEscape.Play;

/// <summary>Writes storm actions as a `.play` script that plays them exactly as they were played, on the seed's screen.</summary>
public static class StormScript
{
    /// <summary>
    /// The start's lines are written as given: StormStart.For is not called here, so a start with
    /// walkthroughs has to be resolved for the seed beforehand. A null fault, or one of another
    /// kind than Inconsistent, adds no closing expectation.
    /// </summary>
    public static string Write(StormStart start, int seed, IReadOnlyList<StormAction> actions, StormFault? fault, string heading)
    {
        ArgumentNullException.ThrowIfNull(start);
        ArgumentNullException.ThrowIfNull(actions);
        var script = new StringBuilder();
        foreach (var line in heading.Split('\n'))
        {
            script.Append("# ").AppendLine(line);
        }

        script.Append("seed ").AppendLine(Number(seed));
        // The size follows from the seed alone: with six screens, seed 8 gives index 2, 2340 by
        // 1080, and seed -1 gives index 5, 1280 by 800.
        var (width, height) = StormScreens.For(seed);
        script.Append("screen ").Append(Number(width)).Append(' ').AppendLine(Number(height));
        foreach (var line in start.Lines)
        {
            script.AppendLine(line);
        }

        foreach (var action in actions)
        {
            Write(script, action);
        }

        if (fault?.Kind == StormFault.Inconsistent)
        {
            script.AppendLine("expect consistent");
        }

        return script.ToString();
    }

    private static void Write(StringBuilder script, StormAction action)
    {
        if (action.IsCheck)
        {
            script.AppendLine("expect responsive");
            return;
        }

        var lines = new List<string>(action.Lines);
        var idleFrames = 0;
        void FlushIdle()
        {
            if (idleFrames > 0)
            {
                // Rounded down to the millisecond, so that `wait` rounds it up to the same whole frames.
                var seconds = Math.Floor(idleFrames * 1000 / 60.0) / 1000;
                // Seven idle frames last 116.67 ms and are written as 0.116: at 60 frames a second
                // that is 6.96, rounded up to 7, where 0.117 would give 7.02 and so 8.
                lines.Add("wait " + Number(seconds));
                idleFrames = 0;
            }
        }

        foreach (var frame in action.Frames)
        {
            if (frame.IsSteady && frame.Inputs.Count == 0)
            {
                idleFrames++;
                continue;
            }

            // The idle frames came before this one, so their wait has to be written first; the
            // call after the loop writes those that end the action.
            FlushIdle();
            lines.Add(Line(frame));
        }

        FlushIdle();
        for (var i = 0; i < lines.Count; i++)
        {
            script.Append(lines[i]);
            if (i == 0)
            {
                script.Append("    # ").Append(action.Label);
            }

            script.AppendLine();
        }
    }

    private static string Line(StormFrame frame)
    {
        // A steady frame with one input has a short form; an uneven length or several inputs need
        // the `frame` form, such as `frame 0.25 press 10 20`.
        if (frame.IsSteady && frame.Inputs.Count == 1)
        {
            var input = frame.Inputs[0];
            switch (input.Kind)
            {
                case StormInputKind.Back:
                    return "back";
                case StormInputKind.Grant:
                    return "answer granted";
                case StormInputKind.Refuse:
                    return "answer refused";
                case StormInputKind.CloseAdvert:
                    return "close advert";
                case StormInputKind.CloseScreen:
                    return "close screen";
                default:
                    return Pointer(input);
            }
        }

        var line = new StringBuilder("frame");
        if (!frame.IsSteady)
        {
            line.Append(' ').Append(Number(frame.Seconds));
        }

        foreach (var input in frame.Inputs)
        {
            line.Append(' ').Append(input.Kind == StormInputKind.Back ? "back" : Pointer(input));
        }

        return line.ToString();
    }

    private static string Pointer(StormInput input)
    {
        var verb = input.Kind switch
        {
            StormInputKind.Press => "press",
            StormInputKind.Move => "move",
            _ => "release",
        };
        return $"{verb} {Number(input.X)} {Number(input.Y)}";
    }

    /// <summary>
    /// The invariant culture keeps the decimal point on every machine; a third is written as 0.333.
    /// </summary>
    private static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
