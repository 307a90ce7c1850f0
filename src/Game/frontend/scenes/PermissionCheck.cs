using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The start scene's controller: loads the tables and the player's data, then, on a device that asks for runtime
/// permissions, makes sure the storage permission is granted before the logo. A refusal leaves only the quit button.
/// </summary>
public sealed class PermissionCheck : Behaviour
{
    public const string StoragePermission = "android.permission.READ_EXTERNAL_STORAGE";

    /// <summary>The first API level whose devices grant permissions at run time.</summary>
    public const int RuntimePermissionLevel = 23;

    public const int TargetFrameRate = 60;

    /// <summary>The explanation popup; inactive until needed.</summary>
    public SceneObject? m_Permission_Popup;

    /// <summary>The refusal popup; inactive until needed.</summary>
    public SceneObject? m_PermissionFail_Popup;

    public void CheckPermission()
    {
        if (Loop.Platform.Permissions.IsGranted(StoragePermission))
        {
            Loop.Scenes.Load(MenuScenes.Logo);
            return;
        }

        m_Permission_Popup?.SetActive(true);
    }

    /// <summary>The explanation popup's button.</summary>
    public void RequestPermission()
    {
        m_Permission_Popup?.SetActive(false);
        Loop.Platform.Permissions.Request(StoragePermission, OnGranted, OnDenied);
    }

    public void OnGranted(string permission)
    {
        if (!IsDestroyed)
        {
            Loop.Scenes.Load(MenuScenes.Logo);
        }
    }

    public void OnDenied(string permission)
    {
        if (!IsDestroyed)
        {
            m_PermissionFail_Popup?.SetActive(true);
        }
    }

    /// <summary>The refusal popup's button.</summary>
    public void App_Quit() => Loop.Platform.Device.Quit();

    protected override void Start()
    {
        var device = Loop.Platform.Device;
        device.TargetFrameRate = TargetFrameRate;
        _ = XmlManager.instance;
        UserData.LoadData();

        var level = AndroidApiLevel.Parse(device.OperatingSystemDescription);
        if (level >= RuntimePermissionLevel)
        {
            CheckPermission();
        }
        else
        {
            Loop.Scenes.Load(MenuScenes.Logo);
        }
    }
}
