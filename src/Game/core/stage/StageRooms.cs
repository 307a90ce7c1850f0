using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The room rectangles of each stage, in the room camera's centre form: room k is centred at x = (k − 1) × 35 and
/// y = 0.55, and a stage gives the width and height of the rooms it changes. A room a stage leaves out keeps the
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

    private static readonly Dictionary<int, RoomSize?[]> Rows = new()
    {
        [1] = [null, new(27.8f, 13f), null, null],
        [2] = [null, new(24.35f, 11.9f), null, null],
        [3] = [null, new(27f, 13f), new(28f, 14f), new(17f, 9f)],
        [6] = [null, new(27f, 13.4f), null, null],
        [7] = [null, new(28.34f, 13f), new(27f, 13.5f), new(23f, 12f)],
        [12] = [null, new(32f, 20.2f), null, null],
        [13] = [new(32f, 17.3f), new(32f, 16.7f), new(32f, 20f), null],
        [14] = [null, new(32f, 17f), new(32f, 17.9f), null],
        [15] = [null, new(32f, 16f), new(32f, 17.2f), null],
        [16] = [new(32f, 16.2f), new(25f, 12f), null, null],
        [17] = [null, new(25f, 19.6f), null, null],
        [20] = [new(25f, 16.5f), new(25f, 17.7f), null, null],
    };

    /// <summary>The x at which room 1 to 4 is centred, and at which the camera target stands in it.</summary>
    public static float RoomX(int room) => (room - 1) * RoomSpacing;

    public static string RoomName(int room) => "Room" + room;

    /// <summary>The size stage n gives room 1 to 4, or null when the room keeps the scene's rectangle.</summary>
    public static RoomSize? SizeOf(int stage, int room) => (Rows.GetValueOrDefault(stage) ?? DefaultRow)[room - 1];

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
