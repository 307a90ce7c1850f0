/*
 * Finds a Chromium executable on the machine for the browser fixture to launch, trying the Debian
 * path first, then the PATH folders in their order, and throws when none has one.
 */
namespace RoomEscape.Web.Tests.Support;

/// <summary>The machine's own Chromium: Debian's, or the first one on the PATH. The tests never download a browser.</summary>
internal static class Chromium
{
    private const string DebianPath = "/usr/bin/chromium";

    public static string Find()
    {
        if (File.Exists(DebianPath))
        {
            return DebianPath;
        }

        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            // The folder decides before the name: chromium-browser in an earlier folder wins over
            // chromium in a later one.
            foreach (var name in new[] { "chromium", "chromium-browser" })
            {
                var candidate = Path.Combine(folder, name);
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }
        }

        throw new InvalidOperationException(
            $"No Chromium was found at {DebianPath} or on the PATH; install Debian's package: apt-get install -y chromium");
    }
}
