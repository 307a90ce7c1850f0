namespace RoomEscape.Engine;

/// <summary>Whether the screen may dim and sleep while the game runs.</summary>
public enum ScreenSleep
{
    /// <summary>The device's own sleep setting applies.</summary>
    System,
    Never,
}

/// <summary>The device the game runs on: its settings, its data folder, its other applications, its browser and store.</summary>
public interface IDevice
{
    /// <summary>The device's language as a culture name ("en-US", "ko-KR", "zh-Hans", "zh-Hant-TW").</summary>
    string SystemLanguage { get; }

    /// <summary>The operating system as the device describes it, for example "Android OS 13 / API-33 (…)".</summary>
    string OperatingSystemDescription { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    ScreenSleep SleepTimeout { get; set; }

    /// <summary>Frames a second the game asks the device for.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>The folder where the game may keep files across runs.</summary>
    string DataFolder { get; }

    /// <summary>Whether an application with this package name is installed; false for a name that is not a package name.</summary>
    bool IsPackageInstalled(string packageName);

    /// <summary>Opens a web page (http, https) or a store page (market) outside the game.</summary>
    void OpenUrl(string url);

    /// <summary>Ends the application.</summary>
    void Quit();
}
