/*
 * Checks how TouchController turns a press and release in the room into a tap, and what the tap
 * shows: the touch marker or the picture of a used item. Each test starts a StageFixture, taps at
 * a room position converted to screen pixels, and reads the box's count of received taps, the
 * marker's animation and the picture's layer, scale and place. The last test covers the two
 * switches that turn taps off and their different effect on the room camera.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class TouchControllerTests
{
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Depth is left out of the comparison, and 0.01 units of difference are allowed for rounding
    /// in the camera conversions.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(expected, Flat(actual)) < 0.01f, $"expected {expected}, found {actual}");

    /// <summary>
    /// The limit includes 0.05 itself: that is 0.05 × 360 = 18 pixels and still a tap, while 0.06
    /// gives 21.6 pixels and is none.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.05f, true)]
    [InlineData(0.06f, false)]
    [InlineData(3f, false)]
    public void APressAndReleaseAtMostFiveHundredthsApartIsATap(float apart, bool isTap)
    {
        var game = new StageFixture().Started();
        var press = game.ScreenOfRoom(StageFixture.BoxAt);

        // In toolkit units the view is two units high: at 1280 × 720 a unit is 360 screen pixels.
        game.Tap(press, press + new Vector2(apart * 360, 0));

        Assert.Equal(isTap ? 1 : 0, game.Box.Received);
        var marker = game.Component<SkeletonAnimation>("Touch");
        Assert.Equal(isTap ? TouchController.TouchAnimation : null, marker.AnimationName);
        // Only with no movement do press and release share one place, so only then is the marker's
        // expected position beyond doubt.
        if (apart == 0)
        {
            AssertNear(StageFixture.BoxAt, marker.Transform.Position);
        }
    }

    [Fact]
    public void WhileAPopupIsOpenARoomReleaseIsNoTap()
    {
        var game = new StageFixture().Started();
        game.TapRoom(StageFixture.OpenerAt(0));
        var marker = game.Component<SkeletonAnimation>("Touch");
        // The tap on the opener has already played the marker, so its place is kept for
        // comparison, and the second that follows lets its animation finish.
        var markerAt = marker.Transform.Position;
        game.Run(1);
        Assert.True(game.Popup(0).Object.ActiveSelf);

        // The popup's cover lies over the box; so that the release itself is tried, the cover is put aside.
        game.Popup(0).Object.FindChild("Cover")!.GetComponent<Collider2D>()!.Enabled = false;
        game.TapRoom(StageFixture.BoxAt);

        Assert.Equal(0, game.Box.Received);
        Assert.Equal(markerAt, marker.Transform.Position);
        // A counted tap would have restarted the animation, so a marker that is still complete
        // shows that nothing was played.
        Assert.True(marker.IsComplete);
    }

    [Fact]
    public void AReleaseOfAPressThatAWidgetTookIsNoRoomTap()
    {
        var game = new StageFixture().Started();
        var over = game.ScreenOfRoom(StageFixture.BoxAt);
        // The room and the interface have separate cameras, so the box's screen point is converted
        // back through the interface camera to lay the button exactly over it.
        var world = game.UICamera.ScreenToWorld(over);
        Build.Button("InventoryButton", game.UIRoot, "btn_inven", 120, 120).At(world.X, world.Y);

        game.Tap(over);

        Assert.Equal(0, game.Box.Received);
        Assert.Null(game.Component<SkeletonAnimation>("Touch").AnimationName);
    }

    [Fact]
    public void ARoomObjectThatUsesAnItemShowsItsPictureOnTheSameTapInsteadOfTheMarker()
    {
        var game = new StageFixture().Started();
        game.Box.UsesItem = "s1_key";
        var picture = game.Touch.m_Touch_UseItem!;

        game.TapRoom(StageFixture.BoxAt);
        game.Step();

        Assert.True(picture.Object.ActiveSelf);
        Assert.Equal(Layers.Default, picture.Object.Layer);
        Assert.Equal(Vector3.One, picture.Transform.LocalScale);
        AssertNear(StageFixture.BoxAt, picture.Transform.Position);
        Assert.Equal(TouchController.ShowTrigger, picture.CurrentState);
        Assert.Null(game.Component<SkeletonAnimation>("Touch").AnimationName);
        // The request is used up by the same tap that raised it; if the flag stayed set, the
        // following tap would show the picture again.
        Assert.False(game.Touch.m_isUseItemTouch);

        // Without an item, the next tap shows the marker again.
        game.Box.UsesItem = null;
        game.Run(1);
        game.TapRoom(StageFixture.BoxAt);
        Assert.Equal(TouchController.TouchAnimation, game.Component<SkeletonAnimation>("Touch").AnimationName);
        Assert.Equal(InGameScene.FadeIdleState, picture.CurrentState);
    }

    [Fact]
    public void APopupShowsThePictureAtOnceSmallOnTheInterfaceAndTheNextArmedRoomTapShowsItFullSize()
    {
        var game = new StageFixture().Started();
        var picture = game.Touch.m_Touch_UseItem!;
        var pointer = new Vector2(900, 200);
        // The pointer is moved first because an immediately shown picture appears at the pointer's
        // place.
        game.Loop.Input.PointerMove(pointer.X, pointer.Y);
        game.Step();

        // With true the picture shows at once, on the interface layer at a fifth of its size, and
        // leaves no request behind for a later tap.
        game.Touch.Set_Touch_UseItemSprite("s1_key", true);
        game.Step();

        Assert.True(picture.Object.ActiveSelf);
        Assert.Equal(Layers.UI, picture.Object.Layer);
        Assert.Equal(new Vector3(0.2f, 0.2f, 1f), picture.Transform.LocalScale);
        AssertNear(game.UICamera.ScreenToWorld(pointer), picture.Transform.Position);
        Assert.Equal(TouchController.ShowTrigger, picture.CurrentState);
        Assert.False(game.Touch.m_isUseItemTouch);

        // This tap shows the ordinary marker and the picture keeps its interface layer, which
        // proves that the immediate display armed nothing.
        game.TapRoom(StageFixture.BoxAt);
        Assert.Equal(TouchController.TouchAnimation, game.Component<SkeletonAnimation>("Touch").AnimationName);
        Assert.Equal(Layers.UI, picture.Object.Layer);

        // With false the picture is armed for the next room tap, which must also undo the earlier
        // layer, scale and position.
        game.Touch.Set_Touch_UseItemSprite("s1_key", false);
        game.TapRoom(StageFixture.BoxAt);
        Assert.Equal(Layers.Default, picture.Object.Layer);
        Assert.Equal(Vector3.One, picture.Transform.LocalScale);
        AssertNear(StageFixture.BoxAt, picture.Transform.Position);
    }

    [Fact]
    public void NoItemNameShowsNoPicture()
    {
        var game = new StageFixture().Started();

        // A null name arms nothing, so the tap falls back to the marker.
        game.Touch.Set_Touch_UseItemSprite(null, false);
        game.TapRoom(StageFixture.BoxAt);

        Assert.False(game.Touch.m_Touch_UseItem!.Object.ActiveSelf);
        Assert.Equal(TouchController.TouchAnimation, game.Component<SkeletonAnimation>("Touch").AnimationName);
    }

    [Fact]
    public void TurningTapsBackOnRestartsPanningOnlyThroughIsNoTouchAndOnlyWithNoPopupOpen()
    {
        var game = new StageFixture().Started();
        var touch = game.Touch;

        // This switch stops taps and leaves the camera alone in both directions, so clearing it
        // further down does not bring back the panning that IsNoTouch stopped.
        touch.IsNoTouch_NoGlider = true;
        Assert.True(game.RoomCamera.Enabled);
        touch.IsNoTouch = true;
        Assert.False(game.RoomCamera.Enabled);
        touch.IsNoTouch_NoGlider = false;
        Assert.False(game.RoomCamera.Enabled);

        game.Popup(0).Show_Popup();
        // Clearing IsNoTouch under an open popup keeps the camera off. The same assignment after
        // ClosePopState turns it on, with no frame run in between.
        touch.IsNoTouch = false;
        Assert.False(game.RoomCamera.Enabled);
        game.BackStack.ClosePopState();
        touch.IsNoTouch = false;
        Assert.True(game.RoomCamera.Enabled);
    }
}
