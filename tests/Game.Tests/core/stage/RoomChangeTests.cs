/*
 * Checks how ChangeRoom moves the view between rooms and how a damage shake displaces the cameras,
 * alone and during a room change. A move runs over several frames behind a fade: taps and the
 * camera's numeric boundaries go off, the camera target is placed in the new room while the cover
 * is up, and both come back at the end. The tests therefore run a fraction of
 * InGameScene.FadeSeconds to look at the middle of a move, and a little over all of it to see the
 * result.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class RoomChangeTests
{
    /// <summary>
    /// Moves silently and waits 0.1 seconds beyond the fade, so that the next move or zoom starts
    /// only after this one has ended.
    /// </summary>
    private static void Move(StageFixture game, int room)
    {
        ChangeRoom.Shared!.Set_MoveNextRoom(room, _isNoSound: true);
        game.Run(InGameScene.FadeSeconds + 0.1);
    }

    [Fact]
    public void ADoorToRoom2PlacesTheCameraTargetThereBehindTheFadeWithTapsOff()
    {
        var game = new StageFixture().Started();

        ChangeRoom.Shared!.Set_MoveNextRoom(2, _isNoSound: false);
        Assert.True(game.Touch.IsNoTouch);
        Assert.True(game.RoomCamera.Enabled);
        Assert.False(game.RoomCamera.UseNumericBoundaries);
        // At 0.6 of the fade the target has already moved but the cover is still nearly opaque,
        // hence the alpha tolerance of 0.2.
        game.Run(InGameScene.FadeSeconds * 0.6);
        Assert.Equal(new Vector3(35f, 0.4f, 0f), game.Require("CameraTarget").Transform.LocalPosition);
        Assert.True(game.Touch.IsNoTouch);
        Assert.Equal(1f, game.Component<Widget>("ChangeRoom").Alpha, 0.2f);

        // 0.6 and 0.5 add up to 1.1 fades, just past the end of the move.
        game.Run(InGameScene.FadeSeconds * 0.5);
        Assert.False(game.Touch.IsNoTouch);
        Assert.True(game.RoomCamera.UseNumericBoundaries);
        Assert.Equal(2, ChangeRoom.Shared.Get_RoomNum());
        Assert.Equal(2, game.RoomCamera.CurrentRoomNumber);
        Assert.Equal(0f, game.Component<Widget>("ChangeRoom").Alpha);
        // The wall stands at the centre of room 2, so a counted tap proves both that taps are on
        // and that the camera shows the new room.
        game.TapRoom(new Vector2(35f, 0f));
        Assert.Equal(1, game.Component<TapCounter>("Wall").Acted);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void OnlyTheFirstEntryOfRooms2To4RestoresTheStartingZoom()
    {
        var game = new StageFixture().Started();
        var camera = game.RoomCamera.Camera!;

        game.RoomCamera.Zoom(0.5f);
        Move(game, 1);
        Assert.Equal(InGameScene.RoomCameraSize / 2, camera.OrthographicSize, 3);

        // The visits run 1, 3, 2, 3: room 1 keeps the halved size, while rooms 3 and 2 restore the
        // full size when first entered.
        Move(game, 3);
        Assert.Equal(InGameScene.RoomCameraSize, camera.OrthographicSize, 3);

        game.RoomCamera.Zoom(0.5f);
        Move(game, 2);
        Assert.Equal(InGameScene.RoomCameraSize, camera.OrthographicSize, 3);
        game.RoomCamera.Zoom(0.5f);
        // This is the second entry of room 3, so the zoom set just before it is kept.
        Move(game, 3);
        Assert.Equal(InGameScene.RoomCameraSize / 2, camera.OrthographicSize, 3);
    }

    [Fact]
    public void ThereIsNoRoomBeforeTheFirst()
    {
        var game = new StageFixture().Started();

        // Going back from room 1 must change nothing, and must not leave taps switched off either.
        ChangeRoom.Shared!.Set_PrevMoveRoom();
        game.Run(InGameScene.FadeSeconds);

        Assert.Equal(1, ChangeRoom.Shared.Get_RoomNum());
        Assert.False(game.Touch.IsNoTouch);
        Assert.Equal(new Vector3(0f, 0.4f, 0f), game.Require("CameraTarget").Transform.LocalPosition);
    }

    [Fact]
    public void ADamageWithAPopupOpenShakesTheRoomCameraAndTheInterfaceCameraAndPutsBothBack()
    {
        var game = new StageFixture().Started();
        game.Popup(0).Show_Popup();
        // Lets the popup finish opening, so the positions noted below are positions at rest.
        game.Run(0.5);
        var roomCamera = game.RoomCamera.Transform;
        var uiCamera = game.UICamera.Transform;
        var target = game.Require("CameraTarget").Transform;
        var (roomAt, uiAt, targetAt) = (roomCamera.Position, uiCamera.Position, target.Position);

        game.CameraController.Set_DamageShake(_isBig: true);
        var furthest = 0f;
        for (var i = 0; i < 30; i++)
        {
            game.Step();
            furthest = MathF.Max(furthest, Vector3.Distance(roomAt, roomCamera.Position));
            // The shake displaces the camera itself, never its target, and leaves the depth alone.
            Assert.Equal(targetAt, target.Position);
            Assert.Equal(roomAt.Z, roomCamera.Position.Z);
        }

        // The lower bound proves that the camera moved at all; the upper one limits how far from
        // rest it may get.
        Assert.InRange(furthest, 0.001f, 0.28f);
        Assert.NotEqual(uiAt, uiCamera.Position);
        game.Run(1);
        Assert.False(game.CameraController.m_isDamageShake);
        Assert.Equal(roomAt, roomCamera.Position);
        Assert.Equal(uiAt, uiCamera.Position);
    }

    /// <summary>A door tapped within a damage's shake: the view settles in the new room, and a second shake that starts mid-way puts nothing off.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShakeThatRunsThroughARoomChangeEndsInTheNewRoom(bool shakenAgain)
    {
        var game = new StageFixture().Started();
        var target = game.Require("CameraTarget").Transform;
        var uiAt = game.UICamera.Transform.Position;

        game.CameraController.Set_DamageShake(_isBig: true);
        game.Run(0.1);
        ChangeRoom.Shared!.Set_MoveNextRoom(2, _isNoSound: true);
        // The target is already in room 2 here, so a second shake begins after the switch but
        // before the fade has ended.
        game.Run(InGameScene.FadeSeconds * 0.6);
        if (shakenAgain)
        {
            game.CameraController.Set_DamageShake(_isBig: false);
        }

        game.Run(InGameScene.FadeSeconds + 1);

        Assert.False(game.CameraController.m_isDamageShake);
        Assert.Equal(new Vector3(35f, 0.4f, 0f), target.LocalPosition);
        Assert.Equal(uiAt, game.UICamera.Transform.Position);
        Assert.Equal(2, game.RoomCamera.CurrentRoomNumber);
        // Room centres are 35 units apart, so 17.5 to 52.5 is 35 give or take half that distance:
        // the camera is nearer to room 2 than to any other.
        Assert.InRange(game.RoomCamera.Transform.Position.X, 17.5f, 52.5f);
        Assert.Empty(game.Errors);
    }
}
