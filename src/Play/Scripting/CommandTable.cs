namespace RoomEscape.Play;

/// <summary>
/// The verbs of the script language. A plain verb is looked up by its first word; an expectation by "expect" and its
/// second word ("expect pref").
/// </summary>
public sealed class CommandTable
{
    private readonly Dictionary<string, Action<PlayDriver, ScriptLine>> _commands = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action<PlayDriver, ScriptLine>> _expectations = new(StringComparer.Ordinal);

    public void Add(string verb, Action<PlayDriver, ScriptLine> run) => _commands[verb] = run;

    public void AddExpectation(string subject, Action<PlayDriver, ScriptLine> check) => _expectations[subject] = check;

    public IEnumerable<string> Verbs => _commands.Keys;

    public IEnumerable<string> Expectations => _expectations.Keys;

    public void Run(PlayDriver driver, ScriptLine line)
    {
        if (line.Verb == "expect")
        {
            var subject = line.Arg(1);
            if (!_expectations.TryGetValue(subject, out var check))
            {
                throw new ScriptFailure(line, $"one of: expect {string.Join(", expect ", _expectations.Keys.Order(StringComparer.Ordinal))}", subject);
            }

            check(driver, line);
            return;
        }

        if (!_commands.TryGetValue(line.Verb, out var run))
        {
            throw new ScriptFailure(line, $"a command ({string.Join(", ", _commands.Keys.Order(StringComparer.Ordinal))}, expect)", line.Verb);
        }

        run(driver, line);
    }
}
