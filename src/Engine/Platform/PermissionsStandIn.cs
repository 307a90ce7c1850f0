namespace RoomEscape.Engine;

/// <summary>How the permissions stand-in answers a request for a permission that is not granted.</summary>
public enum PermissionAnswer
{
    Grant,
    Refuse,

    /// <summary>The request waits as <see cref="PermissionsStandIn.PendingQuestion"/> until the host answers it.</summary>
    AskHost,
}

/// <summary>
/// Runtime permissions as configured: every permission is granted until refused, unless <see cref="GrantedByDefault"/>
/// is cleared; a request is answered by <see cref="RequestAnswer"/>, or by the host (which shows the question to the
/// player) through <see cref="AnswerQuestion"/>. One question is asked at a time, as on the device: a request made
/// while one waits is refused with a log line.
/// </summary>
public sealed class PermissionsStandIn : IPermissions
{
    private readonly GameLoop _loop;
    private readonly Action _grantPending;
    private readonly Action _refusePending;
    private readonly HashSet<string> _granted = new(StringComparer.Ordinal);
    private readonly HashSet<string> _refused = new(StringComparer.Ordinal);
    private Action<string>? _pendingGranted;
    private Action<string>? _pendingRefused;

    public PermissionsStandIn(GameLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        _loop = loop;
        _grantPending = () => AnswerPending(granted: true);
        _refusePending = () => AnswerPending(granted: false);
    }

    /// <summary>A permission never asked for is granted.</summary>
    public bool GrantedByDefault { get; set; } = true;

    public PermissionAnswer RequestAnswer { get; set; } = PermissionAnswer.Grant;

    /// <summary>The permission whose question waits for the host's answer; null when none waits.</summary>
    public string? PendingQuestion { get; private set; }

    public bool IsGranted(string permission)
    {
        ArgumentNullException.ThrowIfNull(permission);
        return _granted.Contains(permission) || (GrantedByDefault && !_refused.Contains(permission));
    }

    public void Request(string permission, Action<string> granted, Action<string> refused)
    {
        ArgumentException.ThrowIfNullOrEmpty(permission);
        ArgumentNullException.ThrowIfNull(granted);
        ArgumentNullException.ThrowIfNull(refused);
        if (IsGranted(permission))
        {
            _loop.Post(() => granted(permission));
            return;
        }

        switch (RequestAnswer)
        {
            case PermissionAnswer.Grant:
                _loop.Post(() => Record(permission, isGranted: true, granted, refused));
                break;
            case PermissionAnswer.Refuse:
                _loop.Post(() => Record(permission, isGranted: false, granted, refused));
                break;
            default:
                Ask(permission, granted, refused);
                break;
        }
    }

    /// <summary>The player's answer to <see cref="PendingQuestion"/>. Any thread; it is delivered at the start of the next frame.</summary>
    public void AnswerQuestion(bool granted) => _loop.Post(granted ? _grantPending : _refusePending);

    private void Ask(string permission, Action<string> granted, Action<string> refused)
    {
        if (PendingQuestion is not null)
        {
            _loop.Log.Warning($"Permission '{permission}' was requested while the question for '{PendingQuestion}' is open; it is refused.");
            _loop.Post(() => refused(permission));
            return;
        }

        PendingQuestion = permission;
        _pendingGranted = granted;
        _pendingRefused = refused;
    }

    private void AnswerPending(bool granted)
    {
        var permission = PendingQuestion;
        if (permission is null)
        {
            return;
        }

        var onGranted = _pendingGranted!;
        var onRefused = _pendingRefused!;
        PendingQuestion = null;
        _pendingGranted = null;
        _pendingRefused = null;
        Record(permission, granted, onGranted, onRefused);
    }

    private void Record(string permission, bool isGranted, Action<string> granted, Action<string> refused)
    {
        if (isGranted)
        {
            _refused.Remove(permission);
            _granted.Add(permission);
            granted(permission);
        }
        else
        {
            _granted.Remove(permission);
            _refused.Add(permission);
            refused(permission);
        }
    }
}
