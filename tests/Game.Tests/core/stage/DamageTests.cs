/*
 * Springs damages in a running stage and follows them to their end: lives, picture, animation,
 * sounds, camera shake and input lock. A damage starts at once and holds the lock for
 * DamageController.DamageSeconds, then calls its handler and releases everything. PlayFlowStage
 * supplies a trap that starts a damage and counts its resets, and a tally that counts the taps
 * that got through.
 */
namespace RoomEscape.Game.Tests;

public sealed class DamageTests
{
    /// <summary>
    /// The columns are the kind, the lives it takes, its animation and the sound it adds to the
    /// common one. Kind 5 takes 3 lives, which here is all of them, and still ends through its
    /// handler.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "damage_1", null)]
    [InlineData(1, 1, "damage_2", eSE.eSE_Damage_Lightning_s112)]
    [InlineData(3, 1, "animation", eSE.eSE_Damage_Gas_s82)]
    [InlineData(4, 1, "damage_4", eSE.eSE_Damage_Fire_s242)]
    [InlineData(5, 3, "damage_4", eSE.eSE_Damage_Fire_s242)]
    public void ADamageTakesItsLivesPlaysItsKindAndEndsWithItsHandlerTwoSecondsLater(int kind, int lost, string animation, eSE? extra)
    {
        var game = new PlayFlowStage(hp: 3, trapKind: kind).Started();
        var picture = game.Damage.m_SkeletalDamageList[kind];

        game.TapRoom(PlayFlowStage.TrapAt);
        Assert.Equal(3 - lost, game.Lives.Get_LifeCount());
        Assert.True(picture.Object.ActiveSelf);
        Assert.Equal(animation, picture.AnimationName);
        Assert.Contains(SoundContent.CommonClipName(eSE.eSE_Damage), game.Effects);
        if (extra is { } sound)
        {
            Assert.Contains(SoundContent.CommonClipName(sound), game.Effects);
        }

        Assert.True(DamageController.IsDamage);
        Assert.True(game.IsLocked);
        var camera = InGame_CameraController.GetInstance()!;
        Assert.True(camera.m_isDamageShake);
        Assert.Equal(0.02f, camera.m_ShakePowerAdd);

        // Just before the end the room is still locked: the tap on the tally is lost and the
        // handler has not run.
        game.Run(DamageController.DamageSeconds - 0.1);
        game.TapRoom(PlayFlowStage.TallyAt);
        Assert.Equal(0, game.Tally.Acted);
        Assert.Equal(0, game.Trap.Resets);

        game.Run(0.1);
        Assert.Equal(1, game.Trap.Resets);
        Assert.False(DamageController.IsDamage);
        Assert.False(game.IsLocked);
        Assert.False(picture.Object.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ATrapSprungAgainDuringADamageDoesNothing()
    {
        var game = new PlayFlowStage().Started();

        game.TapRoom(PlayFlowStage.TrapAt);
        game.Run(1);
        game.TapRoom(PlayFlowStage.TrapAt);
        // In total 2.5 seconds have passed since the first trap, but 1.5 since the second tap. One
        // reset by now means that the second tap neither restarted the time nor queued another
        // damage.
        game.Run(1.5);

        Assert.Equal(1, game.Trap.Sprung);
        Assert.Equal(1, game.Trap.Resets);
        Assert.Equal(4, game.Lives.Get_LifeCount());

        game.TapRoom(PlayFlowStage.TrapAt);
        Assert.Equal(3, game.Lives.Get_LifeCount());
    }

    [Fact]
    public void TheLockIsClearedAfterTheHandlerAlsoWhenTheHandlerSetsIt()
    {
        var game = new PlayFlowStage().Started();
        var lockedInHandler = false;

        // The handler runs while the damage still counts as active. The lock is cleared after it,
        // so a lock set inside the handler does not survive.
        game.Damage.Show_DamageType_1(0, () =>
        {
            Common.Shared.m_isPopupAni = true;
            lockedInHandler = DamageController.IsDamage;
        });
        game.Run(DamageController.DamageSeconds + 0.1);

        Assert.True(lockedInHandler);
        Assert.False(game.IsLocked);
    }

    /// <summary>
    /// These lie directly outside the accepted kinds 0 to 5. They are refused before a life is
    /// taken or the lock is set.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void AnUnknownKindIsRefusedWithALogLine(int kind)
    {
        var game = new PlayFlowStage().Started();

        game.Damage.Show_DamageType_1(kind, null);

        Assert.False(DamageController.IsDamage);
        Assert.Equal(UserData.DefaultHp, game.Lives.Get_LifeCount());
        Assert.Contains(game.Errors, e => e.Contains($"damage kind {kind}", StringComparison.Ordinal));
    }
}
