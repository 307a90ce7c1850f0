using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The room rectangles of each stage, in the room camera's centre form: room k is centred at x = (k − 1) × 35 and
/// y = 0.55, and a stage's facts give the width and height of the rooms it changes. A room a stage leaves out keeps the
/// rectangle the scene gives it; a stage without a row of its own uses the default row for all four rooms.
/// </summary>
public static class StageRooms
{
    /// <summary>How far apart the rooms stand along x, in world units.</summary>
    public const float RoomSpacing = 35f;

    public const float CenterY = 0.55f;

    /// <summary>The default room: 32 wide and as high as the room camera's view.</summary>
    public static readonly RoomSize DefaultRoom = new(32f, 14.78f);

    private static readonly RoomSize?[] DefaultRow = [DefaultRoom, DefaultRoom, DefaultRoom, DefaultRoom];


    /// <summary>The x at which room 1 to 4 is centred, and at which the camera target stands in it.</summary>
    public static float RoomX(int room) => (room - 1) * RoomSpacing;

    public static string RoomName(int room) => "Room" + room;

    /// <summary>The size stage n gives room 1 to 4, or null when the room keeps the scene's rectangle.</summary>
    public static RoomSize? SizeOf(int stage, int room)
    {
        var row = GameStages.FactsOf(stage).RoomSizes ?? DefaultRow;
        return room - 1 < row.Count ? row[room - 1] : null;
    }

    /// <summary>Sets the rectangles that stage n gives its rooms.</summary>
    public static void Apply(RoomCamera rooms, int stage)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        for (var room = 1; room <= RoomCamera.RoomCount; room++)
        {
            if (SizeOf(stage, room) is { } size)
            {
                rooms.SetRoom(RoomName(room), RoomX(room), CenterY, size.Width, size.Height);
            }
        }
    }

    /// <summary>
    /// A room's background picture, centred on the room's rectangle and at least as large as the room camera's view of
    /// a 16:9 screen, so that no edge of it shows wherever the camera stands in the room.
    /// </summary>
    public static ObjectBuilder Background(SceneObject room, string name, string picture, int stage, int roomNumber)
    {
        var size = SizeOf(stage, roomNumber) ?? DefaultRoom;
        var viewHeight = 2 * InGameScene.RoomCameraSize;
        var width = MathF.Max(size.Width, viewHeight * 16 / 9) * Sprite.PixelsPerUnit;
        var height = MathF.Max(size.Height, viewHeight) * Sprite.PixelsPerUnit;
        return Build.Object(name, room).At(0, CenterY).Sprite(new Sprite(picture, (int)MathF.Ceiling(width), (int)MathF.Ceiling(height)));
    }

    /// <summary>Gives every room the default rectangle: what the in-game scene starts with.</summary>
    public static void ApplyDefaults(RoomCamera rooms)
    {
        ArgumentNullException.ThrowIfNull(rooms);
        for (var room = 1; room <= RoomCamera.RoomCount; room++)
        {
            rooms.SetRoom(RoomName(room), RoomX(room), CenterY, DefaultRoom.Width, DefaultRoom.Height);
        }
    }
}

/// <summary>A room's width and height in world units.</summary>
public readonly record struct RoomSize(float Width, float Height);
