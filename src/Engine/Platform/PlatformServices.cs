namespace RoomEscape.Engine;

/// <summary>The platform facilities of one running game.</summary>
public sealed class PlatformServices
{
}
