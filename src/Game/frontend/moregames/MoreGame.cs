using System.Collections;
using System.Numerics;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace TorvaneMoregame;

/// <summary>
/// The more-games page: fetches the maker's list in the device's language, keeps each game's icon in the data folder,
/// and shows the games in a grid, an installed game marked and any other opening its store page. It builds once per
/// scene; a page that failed or was closed before it was built loads again the next time it is opened. The back key
/// reaches it through the back-key manager, which closes an open page before anything else.
/// </summary>
public sealed class MoreGame : Behaviour
{
    public const double LoadTimeoutSeconds = 5;
    public const int MaxListBytes = 256 * 1024;
    public const int MaxIconBytes = 1024 * 1024;
    public const string StoreAddress = "market://details?id=";

    /// <summary>The scene where a chapter is chosen: the scenes after it in the build order need one.</summary>
    public const string ChapterSceneName = "Scene_Chapter";

    public const float CellSpacing = 5;

    public Color Background_Color = Color.Black;
    public Texture? Background_Image;

    /// <summary>The list service; the settings' address unless the scene sets one.</summary>
    public string listJson = "";

    public readonly List<string> MoreGame_Icons = [];
    public readonly List<string> MoreGame_Titles = [];
    public readonly List<string> MoreGame_Scores = [];
    public readonly List<string> MoreGame_Packages = [];
    public readonly Dictionary<string, Texture> MoreGame_IconTextures = new(StringComparer.Ordinal);

    public Routine? MoreGameInterval;
    public bool isMoreGameLoaded;

    public Image? MoreGame_BG;
    public CanvasGroup? MoreGame_Stage;
    public GridLayoutGroup? MoreGame_Body;
    public UiButton? MoreGame_StartGame;
    public SceneObject? MoreGame_Down;

    /// <summary>One game's cell: icon, text panel (name and rating at children 0 and 2), installed mark, store hint.</summary>
    public Template? GameIcon;

    /// <summary>Tells the player that the list could not be fetched; hidden otherwise.</summary>
    public Text? MoreGame_OfflineText;

    /// <summary>Keeps taps from the screen behind while the page is open.</summary>
    public SceneObject? m_TouchBlocker;

    private Routine? _timeout;

    /// <summary>The page of the running scene.</summary>
    public static MoreGame? Instance { get; private set; }

    /// <summary>The list's language code for a system language such as "ko-KR" or "zh-Hant-TW".</summary>
    public static string LanguageCode(string systemLanguage)
    {
        ArgumentNullException.ThrowIfNull(systemLanguage);
        var language = systemLanguage.Replace('_', '-');
        if (Starts(language, "ja"))
        {
            return "JP";
        }

        if (Starts(language, "ko"))
        {
            return "KR";
        }

        if (!Starts(language, "zh"))
        {
            return "EN";
        }

        var traditional = language.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                          || language.EndsWith("-TW", StringComparison.OrdinalIgnoreCase)
                          || language.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
                          || language.EndsWith("-MO", StringComparison.OrdinalIgnoreCase);
        return traditional ? "ZH_TW" : "ZH_CN";
    }

    /// <summary>Shows the page: its objects and the touch blocker. The first opening in a scene starts the load.</summary>
    public void Open()
    {
        m_TouchBlocker?.SetActive(true);
        MoreGame_Stage?.Object.Parent?.SetActive(true);
        Object.Parent?.SetActive(true);
        Object.SetActive(true);
    }

    /// <summary>Closes the page; what was fetched stays for the next opening in this scene.</summary>
    public void EndMoreGame()
    {
        Object.Parent?.SetActive(false);
        MoreGame_Stage?.Object.Parent?.SetActive(false);
        m_TouchBlocker?.SetActive(false);
    }

    /// <summary>Opens the store page of a package; a text that is not a package name never goes into the address.</summary>
    public void MoveGameInfo(string bundleID)
    {
        ArgumentNullException.ThrowIfNull(bundleID);
        if (!MoreGameList.IsPackageName(bundleID))
        {
            Log.Warning("More games: a store page was asked for a text that is not a package name; nothing opened.");
            return;
        }

        Loop.Platform.Device.OpenUrl(StoreAddress + bundleID);
    }

    public void MoveDeveloperInfo() => Loop.Platform.Device.OpenUrl(Loop.Platform.Settings.DeveloperPageAddress);

    public bool IsAppInstalled(string bundleID)
    {
        try
        {
            return Loop.Platform.Device.IsPackageInstalled(bundleID);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or IOException)
        {
            Log.Error("exception" + exception.Message);
            return false;
        }
    }

    /// <summary>
    /// Loads the scene after the running one in the build order; not when there is none, and not a scene past the
    /// chapter screen while no chapter is chosen, which would open a stage list or stage of no chapter.
    /// </summary>
    public void Start_Game()
    {
        var scenes = Loop.Scenes;
        var order = scenes.BuildOrder;
        var current = scenes.ActiveScene is { } active ? IndexOf(order, active) : -1;
        if (current < 0 || current + 1 >= order.Count)
        {
            Log.Warning("More games: no scene follows this one; the start button does nothing.");
            return;
        }

        var chapterScene = IndexOf(order, ChapterSceneName);
        var chapter = Common.Shared.m_SelectChapter;
        if (current + 1 > chapterScene && chapter is not (1 or 2))
        {
            Log.Warning($"More games: {order[current + 1]} needs a chosen chapter; the start button does nothing.");
            return;
        }

        scenes.Load(order[current + 1]);
    }

    /// <summary>Lays the page out for the screen's shape and fills the grid; the page counts as built after it.</summary>
    public void SetMoreGame()
    {
        if (MoreGame_Stage is null || MoreGame_Body is null || GameIcon is null)
        {
            Log.Error("More games: the page has no panel, grid or cell template; it is not built.");
            return;
        }

        var landscape = Loop.Screen.Width > Loop.Screen.Height;
        var columns = landscape ? 2 : 1;
        var rows = landscape ? 3 : MoreGame_Icons.Count < 5 ? 5 : 6;
        if (MoreGame_StartGame is not null)
        {
            MoreGame_StartGame.RemoveAllListeners();
            MoreGame_StartGame.Clicked += Start_Game;
            var inset = landscape ? 500f : 250f;
            var rect = MoreGame_StartGame.Object.GetComponent<UiRect>()!;
            rect.OffsetMin = new Vector2(inset, rect.OffsetMin.Y);
            rect.OffsetMax = new Vector2(-inset, rect.OffsetMax.Y);
        }

        if (MoreGame_Stage.Object.Children.Count > 0 && MoreGame_Stage.Object.Children[0] is var frame)
        {
            var scale = landscape ? 0.65f : 0.7f;
            frame.Transform.LocalScale = new Vector3(scale, scale, 1);
            var frameRect = frame.GetComponent<UiRect>()!;
            frameRect.OffsetMin = new Vector2(0, landscape ? 130 : 320);
            frameRect.OffsetMax = new Vector2(0, landscape ? 50 : -110);
        }

        CanvasOf(MoreGame_Stage.Object)?.Refresh();
        var grid = MoreGame_Body;
        var size = grid.Rect.Size;
        var height = (size.Y - (CellSpacing * (rows - 1))) / rows;
        grid.Spacing = new Vector2(CellSpacing, CellSpacing);
        grid.CellSize = new Vector2((size.X - (CellSpacing * (columns - 1))) / columns, height);
        grid.ColumnCount = columns;
        for (var i = 0; i < MoreGame_Icons.Count; i++)
        {
            AddCell(grid.Object, i, height);
        }

        grid.Layout();
        MoreGame_Stage.Alpha = 1f;
        isMoreGameLoaded = true;
        StopRoutine(_timeout);
    }

    protected override void Awake()
    {
        Instance = this;
        if (listJson.Length == 0)
        {
            listJson = Loop.Platform.Settings.MoreGamesListAddress;
        }
    }

    protected override void OnEnable()
    {
        if (isMoreGameLoaded || MoreGameInterval is { IsFinished: false })
        {
            return;
        }

        Loop.Platform.Device.TargetFrameRate = 60;
        MoreGame_OfflineText?.Object.SetActive(false);
        if (MoreGame_BG is not null)
        {
            MoreGame_BG.Texture = Background_Image;
            MoreGame_BG.Color = Background_Image is null ? Background_Color : Color.White;
        }

        MoreGameInterval = StartRoutine(InitMoreGame());
        _timeout = StartRoutine(CheckMoreGameLoaded());
    }

    /// <summary>A load cut short by closing the page ends here; the next opening starts a new one.</summary>
    protected override void OnDisable()
    {
        StopRoutine(MoreGameInterval);
        StopRoutine(_timeout);
        MoreGameInterval = null;
        _timeout = null;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void ShowOffline()
    {
        if (MoreGame_OfflineText is { } offline)
        {
            offline.Value = XmlManager.instance.LoadMoreGameOfflineText();
            offline.Object.SetActive(true);
        }
    }

    private static bool Starts(string language, string code) =>
        language.Equals(code, StringComparison.OrdinalIgnoreCase) || language.StartsWith(code + "-", StringComparison.OrdinalIgnoreCase);

    private static int IndexOf(IReadOnlyList<string> order, string name)
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i] == name)
            {
                return i;
            }
        }

        return -1;
    }

    private IEnumerator InitMoreGame()
    {
        MoreGame_Icons.Clear();
        MoreGame_Titles.Clear();
        MoreGame_Scores.Clear();
        MoreGame_Packages.Clear();
        var allowLoopback = Loop.Platform.Settings.AllowLoopbackHttp;
        if (!MoreGameList.IsFetchable(listJson, allowLoopback))
        {
            Log.Error("Load Error - the list address is not an https address");
            EndMoreGame();
            yield break;
        }

        var separator = listJson.Contains('?', StringComparison.Ordinal) ? "&" : "?";
        var address = listJson + separator + "lang=" + LanguageCode(Loop.Platform.Device.SystemLanguage);
        var request = Loop.Platform.Http.GetText(address, LoadTimeoutSeconds, MaxListBytes);
        while (!request.IsDone)
        {
            yield return null;
        }

        if (!request.Succeeded)
        {
            // Offline is an ordinary state of a phone: the page says so and closes at its timeout, or sooner with the back key.
            Log.Warning("Load Error - " + request.Error);
            ShowOffline();
            yield break;
        }

        var games = new List<MoreGameEntry>();
        if (MoreGameList.Parse(request.Text ?? "", allowLoopback, Loop.Log, games) != MoreGameListError.None)
        {
            EndMoreGame();
            yield break;
        }

        foreach (var game in games)
        {
            MoreGame_Icons.Add(game.Icon);
            MoreGame_Titles.Add(game.Name);
            MoreGame_Scores.Add(game.Score);
            MoreGame_Packages.Add(game.Package);
        }

        yield return GetMoreGameIcon();
        foreach (var icon in MoreGame_Icons)
        {
            if (!MoreGame_IconTextures.ContainsKey(IconCache.FileNameOf(icon)))
            {
                // Left unbuilt: the timeout closes the page.
                yield break;
            }
        }

        SetMoreGame();
    }

    /// <summary>Each game's icon from the cache folder, else downloaded once and written there.</summary>
    private IEnumerator GetMoreGameIcon()
    {
        var folder = IconCache.Folder(Loop.Platform.Device);
        foreach (var address in MoreGame_Icons)
        {
            var name = IconCache.FileNameOf(address);
            var path = IconCache.PathOf(folder, name);
            if (path is null || MoreGame_IconTextures.ContainsKey(name))
            {
                continue;
            }

            if (ReadCached(path, name) is { } cached)
            {
                MoreGame_IconTextures[name] = cached;
                continue;
            }

            var download = address.Contains(".png", StringComparison.Ordinal) ? address : address + ".png";
            var transfer = Loop.Platform.Http.GetBytes(download, LoadTimeoutSeconds, MaxIconBytes);
            while (!transfer.IsDone)
            {
                yield return null;
            }

            if (transfer is { Succeeded: true, Bytes: { } bytes } && Texture.FromPng(name, bytes) is { } texture)
            {
                FileDownManager.Of(Loop).FileSave(path, bytes);
                MoreGame_IconTextures[name] = texture;
            }
        }
    }

    /// <summary>The cached picture; null when there is none or it is unusable, so that it is downloaded again.</summary>
    private static Texture? ReadCached(string path, string name)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return null;
            }

            if (file.Length > MaxIconBytes)
            {
                Log.Warning($"More games: the cached icon {name} is larger than {MaxIconBytes} bytes; it is downloaded again.");
                return null;
            }

            return Texture.FromPng(name, File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"More games: the cached icon {name} is unreadable: {exception.Message}");
            return null;
        }
    }

    private IEnumerator CheckMoreGameLoaded()
    {
        yield return Wait.RealSeconds(LoadTimeoutSeconds);
        if (isMoreGameLoaded)
        {
            yield break;
        }

        Log.Warning($"More games: the page was not ready within {LoadTimeoutSeconds} s; it closes.");
        StopRoutine(MoreGameInterval);
        MoreGameInterval = null;
        EndMoreGame();
    }

    private void AddCell(SceneObject grid, int index, float height)
    {
        var cell = Loop.Instantiate(GameIcon!, grid);
        var name = IconCache.FileNameOf(MoreGame_Icons[index]);
        if (Child(cell, 0) is { } icon)
        {
            var rect = icon.GetComponent<UiRect>()!;
            rect.OffsetMin = new Vector2(rect.OffsetMin.X, 37);
            rect.OffsetMax = new Vector2(height - 37, -37);
            if (icon.GetComponent<Image>() is { } image)
            {
                image.Texture = MoreGame_IconTextures[name];
                image.PreserveAspect = true;
            }
        }

        if (Child(cell, 1) is { } panel)
        {
            panel.GetComponent<UiRect>()?.Set(Vector2.Zero, Vector2.One, new Vector2(height - 37 + 25, 37), new Vector2(-37, -37));
            SetText(Child(panel, 0), MoreGame_Titles[index]);
            SetText(Child(panel, 2), "★ " + MoreGame_Scores[index]);
        }

        var package = MoreGame_Packages[index];
        var installed = IsAppInstalled(package);
        if (Child(cell, 2) is { } mark)
        {
            Child(mark, 0)?.GetComponent<UiRect>()?.SetWidth(height - 74);
            mark.SetActive(installed);
        }

        Child(cell, 3)?.SetActive(!installed);
        if (cell.GetComponent<UiButton>() is { } button)
        {
            button.Interactable = !installed;
            button.RemoveAllListeners();
            if (!installed)
            {
                button.Clicked += () => MoveGameInfo(package);
            }
        }
    }

    private static Canvas? CanvasOf(SceneObject target)
    {
        for (var at = target; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { } canvas)
            {
                return canvas;
            }
        }

        return null;
    }

    private static SceneObject? Child(SceneObject parent, int index) =>
        index < parent.Children.Count ? parent.Children[index] : null;

    private static void SetText(SceneObject? target, string value)
    {
        if (target?.GetComponent<Text>() is { } text)
        {
            text.Value = value;
        }
    }
}
