/*
 * Drives popups and buttons through a simulated game: taps, pointer presses or the back key go in,
 * and the input lock, the back stack, the banner advert and the active flags are read afterwards.
 * The popup tests start a StageFixture and rest on one sequence, in which closing begins a timed
 * hide and the lock and banner are let go when that hide ends. The button tests build their
 * objects by hand, and the last of them reads a CallRecorder to see which bound methods ran and in
 * what order.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class PopupTests
{
    [Fact]
    public void AClosingPopupHoldsTheInputLockUntilItsHideEndsAndAShowMeanwhileDoesNothing()
    {
        var game = new StageFixture(popups: 2).Started();
        var closing = game.Popup(0);
        var other = game.Popup(1);
        game.TapRoom(StageFixture.OpenerAt(0));
        Assert.True(closing.Object.ActiveSelf);
        Assert.False(game.IsLocked);
        game.Run(0.5);

        game.Tap(game.ScreenOfWidget(closing.Object.FindChild("CloseButton")!));
        Assert.True(game.IsLocked);
        // The back stack entry goes as soon as the hide begins, while the lock stays until its
        // end, so one cannot stand in for the other.
        Assert.Equal(0, game.BackStack.Get_StateCount());
        // The call is dropped, not queued: the back stack is still empty after the first popup has
        // gone, and a second call is needed to open this one.
        other.Show_Popup();
        // This stops two frames short of the hide's length and the two steps below cross its end,
        // which pins the release of the lock to that moment.
        game.Run(PopupAnimation.DefaultHideSeconds - (2 * StageFixture.Frame));
        Assert.True(game.IsLocked);
        Assert.True(closing.Object.ActiveSelf);
        Assert.False(other.Object.ActiveSelf);

        game.Step(2);
        Assert.False(game.IsLocked);
        Assert.False(closing.Object.ActiveSelf);
        Assert.Equal(0, game.BackStack.Get_StateCount());
        other.Show_Popup();
        Assert.True(other.Object.ActiveSelf);
    }

    [Fact]
    public void APopupWithoutAnAnimatorClosesAtOnceAndLeavesNoLock()
    {
        var game = new StageFixture().Started();
        // With no animator there is no hide to wait for, so the checks follow Back without running
        // further time.
        var bare = Build.UiObject("Bare_Popup", game.UIRoot).Inactive().Add<UI_Popup_Base>(out var popup).Object;
        popup.Show_Popup();

        game.Back();

        Assert.False(bare.ActiveSelf);
        Assert.False(game.IsLocked);
    }

    [Fact]
    public void AnOpenPopupShowsTheBannerAdvertUntilItsHideEnds()
    {
        var game = new StageFixture().Started();
        var ads = (AdNetworkStandIn)game.Loop.Platform.Ads;
        Assert.False(ads.BannerVisible);

        game.Popup(0).Show_Popup();
        Assert.True(ads.BannerVisible);

        // Back only starts the hide, so the banner must still show here; the half second after it
        // carries the hide past its end.
        game.Back();
        Assert.True(ads.BannerVisible);
        game.Run(0.5);
        Assert.False(ads.BannerVisible);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AButtonShowsItsPressedPictureWhileHeldOnItsInterfacePictureElseOnItsRoomPicture()
    {
        var pop = new Sprite("btn_pop", 10, 10);
        var push = new Sprite("btn_push", 10, 10);
        var both = new SceneObject("Both").AddComponent<UI_Button_Base>();
        both.m_Image = both.Object.AddComponent<WidgetSprite>();
        both.m_Image_2 = both.Object.AddComponent<SpriteRenderer>();
        var roomOnly = new SceneObject("RoomOnly").AddComponent<UI_Button_Base>();
        roomOnly.m_Image_2 = roomOnly.Object.AddComponent<SpriteRenderer>();
        foreach (var button in new[] { both, roomOnly })
        {
            button.m_Sprite_Pop = pop;
            button.m_Sprite_Push = push;
        }

        both.Button_Push();
        roomOnly.Button_Push();
        Assert.Same(push, both.m_Image.Sprite);
        // This picture was never given a sprite, so null proves that the press touched the
        // interface picture alone.
        Assert.Null(both.m_Image_2.Sprite);
        Assert.Same(push, roomOnly.m_Image_2.Sprite);

        both.Button_Pop();
        roomOnly.Button_Pop();
        Assert.Same(pop, both.m_Image.Sprite);
        Assert.Same(pop, roomOnly.m_Image_2.Sprite);
    }

    [Fact]
    public void AButtonEventRunsItsPressListOnThePressAndItsReleaseListOnTheRelease()
    {
        var loop = new GameLoop();
        loop.AddRoot(Build.InterfaceCamera().Object);
        var recorder = loop.AddRoot(new SceneObject("Recorder")).AddComponent<CallRecorder>();
        var events = Build.Widget("Lever", null, "lever", 100, 100).Collider().Add<ButtonEvent>(out var buttonEvent).Object;
        // A binding names its method as text, and nameof keeps that text right when a recorder
        // method is renamed. Two entries in the press list also show that it runs in the order it
        // was filled.
        buttonEvent.m_OnPressFuc.Add(new Binding(recorder, nameof(CallRecorder.First)));
        buttonEvent.m_OnPressFuc.Add(new Binding(recorder, nameof(CallRecorder.Second)));
        buttonEvent.m_OnReleaseFuc.Add(new Binding(recorder, nameof(CallRecorder.Released)));
        loop.AddRoot(events);

        loop.Input.PointerDown(640, 360);
        loop.Step(StageFixture.Frame);
        Assert.Equal(["First", "Second"], recorder.Calls);

        // The release counts wherever it happens, as the press was taken here.
        loop.Input.PointerUp(10, 10);
        loop.Step(StageFixture.Frame);
        Assert.Equal(["First", "Second", "Released"], recorder.Calls);
    }

    private sealed class CallRecorder : Behaviour
    {
        public List<string> Calls { get; } = [];

        public void First() => Calls.Add(nameof(First));

        public void Second() => Calls.Add(nameof(Second));

        public void Released() => Calls.Add(nameof(Released));
    }
}
