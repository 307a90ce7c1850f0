using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The global input lock as a set of holds. The lock is set while any hold is: one shared, unowned hold, which
/// <c>Common.m_isPopupAni</c> sets and clears for the many sequences that simply lock and unlock (damage, fades, menu
/// animations, reaction rows), and any number of owned holds, each known by its owner and the reason it was taken for.
/// <para>
/// An owned hold is for a holder whose sequence must stay locked whatever else clears the lock meanwhile: the item
/// display, a popup's closing, a popup routine that gives an item. Only its owner releases it, for that reason
/// (<see cref="Release"/>), so a popup's routine that ends during the popup's closing releases its own hold and not the
/// closing's; clearing <c>m_isPopupAni</c> clears the shared hold alone. An owned hold ends by itself the moment its
/// owner is disabled, deactivated or destroyed, so a popup that closes mid-routine, or a scene that unloads, leaves no
/// hold behind.
/// </para>
/// </summary>
public sealed class InputLock
{
    private readonly List<OwnedHold> _holds = new(8);

    /// <summary>Some hold is set: the shared one, or an owned one whose owner is still active and enabled.</summary>
    public bool IsSet
    {
        get
        {
            DropEnded();
            return IsSharedSet || _holds.Count > 0;
        }
    }

    /// <summary>The shared, unowned hold: what <c>Common.m_isPopupAni</c> writes.</summary>
    public bool IsSharedSet { get; set; }

    /// <summary>Some hold other than <paramref name="owner"/>'s hold for <paramref name="reason"/> is set.</summary>
    public bool IsSetApartFrom(Behaviour? owner, string reason)
    {
        DropEnded();
        if (IsSharedSet)
        {
            return true;
        }

        foreach (var hold in _holds)
        {
            if (!hold.Is(owner, reason))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether <paramref name="owner"/> holds the lock for <paramref name="reason"/>.</summary>
    public bool IsHeldBy(Behaviour owner, string reason)
    {
        DropEnded();
        return IndexOf(owner, reason) >= 0;
    }

    /// <summary>
    /// Takes <paramref name="owner"/>'s hold for <paramref name="reason"/>; taking it again changes nothing. An owner
    /// that is not active and enabled holds nothing, because its hold would end at once.
    /// </summary>
    public void Hold(Behaviour owner, string reason)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Info($"The input lock was not held for {reason}: {owner.GetType().Name} is not active.");
            return;
        }

        if (IndexOf(owner, reason) < 0)
        {
            _holds.Add(new OwnedHold(owner, reason));
        }
    }

    /// <summary>Releases <paramref name="owner"/>'s hold for <paramref name="reason"/>; false when it held none.</summary>
    public bool Release(Behaviour owner, string reason)
    {
        var index = IndexOf(owner, reason);
        if (index < 0)
        {
            return false;
        }

        _holds.RemoveAt(index);
        return true;
    }

    private int IndexOf(Behaviour owner, string reason)
    {
        for (var i = 0; i < _holds.Count; i++)
        {
            if (_holds[i].Is(owner, reason))
            {
                return i;
            }
        }

        return -1;
    }

    private void DropEnded()
    {
        for (var i = _holds.Count - 1; i >= 0; i--)
        {
            var hold = _holds[i];
            if (!hold.Owner.IsActiveAndEnabled)
            {
                _holds.RemoveAt(i);
                Log.Info($"The input lock held for {hold.Reason} ended with its holder {hold.Owner.GetType().Name}.");
            }
        }
    }

    private readonly record struct OwnedHold(Behaviour Owner, string Reason)
    {
        public bool Is(Behaviour? owner, string reason) => ReferenceEquals(Owner, owner) && string.Equals(Reason, reason, StringComparison.Ordinal);
    }
}
