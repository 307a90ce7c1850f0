namespace RoomEscape.Engine;

/// <summary>
/// The device's runtime permissions. A request is answered on the game's thread at the start of a later frame, by
/// calling granted or refused with the permission's name.
/// </summary>
public interface IPermissions
{
    bool IsGranted(string permission);

    void Request(string permission, Action<string> granted, Action<string> refused);
}
