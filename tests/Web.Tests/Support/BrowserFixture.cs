/*
 * Starts one headless Chromium through Playwright when xUnit sets the fixture up, and closes it at
 * teardown. Each collection that names the fixture gets an instance of its own, so the tests of a
 * collection share one browser and run one after another.
 */
using Microsoft.Playwright;

namespace RoomEscape.Web.Tests.Support;

/// <summary>One headless Chromium for the browser tests; each test opens its own context and page.</summary>
public sealed class BrowserFixture : IAsyncLifetime
{
    private IPlaywright? _playwright;

    public IBrowser Browser { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        _playwright = await Playwright.CreateAsync();
        Browser = await _playwright.Chromium.LaunchAsync(new BrowserTypeLaunchOptions
        {
            ExecutablePath = Chromium.Find(),
            Headless = true,
            Timeout = 30_000,
        });
    }

    public async Task DisposeAsync()
    {
        // Browser stays null when the launch throws, whatever its declared type says.
        if (Browser is not null)
        {
            await Browser.CloseAsync();
        }

        _playwright?.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class BrowserCollection : ICollectionFixture<BrowserFixture>
{
    public const string Name = "browser";
}
