using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>The start scene of a build without the permission check: straight on to the logo.</summary>
public sealed class LogoLoading : Behaviour
{
    protected override void Start() => Loop.Scenes.Load(MenuScenes.Logo);
}
