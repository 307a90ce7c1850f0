/*
 * Pins the rules of the input lock that m_isPopupAni reports. The flag reads true while either the
 * shared hold, set by writing the flag, or any owned hold, taken with InputLock.Hold, is in force.
 * Writing false drops the shared hold alone; an owned hold is keyed by owner and reason and ends
 * when that pair is released or the owner goes out of play.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class InputLockTests
{
    private const string Reason = "a test sequence";

    /// <summary>
    /// An empty component is enough, since the lock cares only whether its owner is active, enabled
    /// and not destroyed.
    /// </summary>
    private sealed class Holder : Behaviour
    {
    }

    /// <summary>What happens to a hold of the first holder after it was taken; whether the lock is still set then.</summary>
    public static TheoryData<string, bool> AfterTheHold => new()
    {
        { "the owner releases it", false },
        { "the shared lock is cleared", true },
        { "another holder releases the same reason", true },
        { "the owner releases another reason", true },
        { "the owner's object is deactivated", false },
        { "the owner is disabled", false },
        { "the owner is destroyed", false },
    };

    [Theory]
    [MemberData(nameof(AfterTheHold))]
    public void AnOwnedHoldEndsOnlyWithItsOwnerOrItsRelease(string then, bool stillLocked)
    {
        var game = new TestGame();
        var owner = game.Add<Holder>("Owner");
        var other = game.Add<Holder>("Other");
        var inputLock = Common.Shared.InputLock;
        inputLock.Hold(owner, Reason);
        Assert.True(Common.Shared.m_isPopupAni);

        // Release returns whether it ended a hold, so the two mismatched releases must return
        // false. Destruction is the default branch, so a new row without its own case would run as
        // a destruction.
        switch (then)
        {
            case "the owner releases it":
                Assert.True(inputLock.Release(owner, Reason));
                break;
            case "the shared lock is cleared":
                // No shared hold was set here, so this write changes nothing and the flag still
                // reads true because of the owner.
                Common.Shared.m_isPopupAni = false;
                break;
            case "another holder releases the same reason":
                Assert.False(inputLock.Release(other, Reason));
                break;
            case "the owner releases another reason":
                Assert.False(inputLock.Release(owner, "something else"));
                break;
            case "the owner's object is deactivated":
                owner.Object.SetActive(false);
                break;
            case "the owner is disabled":
                owner.Enabled = false;
                break;
            default:
                SceneObject.Destroy(owner.Object);
                game.Step();
                break;
        }

        Assert.Equal(stillLocked, Common.Shared.m_isPopupAni);
        Assert.Equal(stillLocked, inputLock.IsHeldBy(owner, Reason));

        // Back in play, the holder starts from nothing: an ended hold does not come back.
        owner.Object.SetActive(true);
        owner.Enabled = true;
        Assert.Equal(stillLocked, Common.Shared.m_isPopupAni);
        // The destroyed owner passes through the two setters above as well, so they must not log
        // an error on it either.
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheSharedHoldAndOwnedHoldsLockTogetherAndEachEndsApart()
    {
        var game = new TestGame();
        var owner = game.Add<Holder>("Owner");
        var inputLock = Common.Shared.InputLock;

        Common.Shared.m_isPopupAni = true;
        inputLock.Hold(owner, Reason);
        // True because the shared hold would keep the lock set even without this owner's hold;
        // once the shared one is cleared below, the same question is answered with false.
        Assert.True(inputLock.IsSetApartFrom(owner, Reason));

        Common.Shared.m_isPopupAni = false;
        Assert.True(Common.Shared.m_isPopupAni);
        Assert.False(inputLock.IsSetApartFrom(owner, Reason));

        Common.Shared.m_isPopupAni = true;
        // The holds now end in the opposite order, which shows that releasing the owned one leaves
        // the shared one in force.
        inputLock.Release(owner, Reason);
        Assert.True(Common.Shared.m_isPopupAni);
        Common.Shared.m_isPopupAni = false;
        Assert.False(Common.Shared.m_isPopupAni);
    }

    [Fact]
    public void AnInactiveOwnerTakesNoHold()
    {
        var game = new TestGame();
        var owner = game.Add<Holder>("Owner");
        owner.Object.SetActive(false);

        // The request is dropped, not postponed: activating the owner afterwards must not bring
        // the hold to life.
        Common.Shared.InputLock.Hold(owner, Reason);
        owner.Object.SetActive(true);

        Assert.False(Common.Shared.m_isPopupAni);
    }
}
