using RoomEscape.Web.Tests.Support;
using Xunit.Abstractions;

namespace RoomEscape.Web.Tests;

/// <summary>
/// Each stage with drawings walked through the page from the first scene, its clear script played on the host's game,
/// into a contact sheet of the screens, rooms, close-ups and bag it shows (see <see cref="StageWalk"/>). The stages are
/// split between three collections, each with a browser of its own, so that three walks run side by side.
/// </summary>
[Collection(FirstGroup)]
public sealed class StageWalkTests(BrowserFixture browser, ITestOutputHelper output)
{
    public const string FirstGroup = "stage walks, first group";
    public const string SecondGroup = "stage walks, second group";
    public const string ThirdGroup = "stage walks, third group";
    public const int Groups = 3;

    [Theory]
    [MemberData(nameof(StageWalk.Stages), 0, Groups, MemberType = typeof(StageWalk))]
    public Task The_stage_is_walked_through_the_page_with_every_drawing_in_place(int stage) => StageWalk.RunAsync(browser.Browser, stage, output);
}

[Collection(StageWalkTests.SecondGroup)]
public sealed class SecondStageWalkTests(BrowserFixture browser, ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(StageWalk.Stages), 1, StageWalkTests.Groups, MemberType = typeof(StageWalk))]
    public Task The_stage_is_walked_through_the_page_with_every_drawing_in_place(int stage) => StageWalk.RunAsync(browser.Browser, stage, output);
}

[Collection(StageWalkTests.ThirdGroup)]
public sealed class ThirdStageWalkTests(BrowserFixture browser, ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(StageWalk.Stages), 2, StageWalkTests.Groups, MemberType = typeof(StageWalk))]
    public Task The_stage_is_walked_through_the_page_with_every_drawing_in_place(int stage) => StageWalk.RunAsync(browser.Browser, stage, output);
}

[CollectionDefinition(StageWalkTests.FirstGroup)]
public sealed class FirstStageWalkCollection : ICollectionFixture<BrowserFixture>;

[CollectionDefinition(StageWalkTests.SecondGroup)]
public sealed class SecondStageWalkCollection : ICollectionFixture<BrowserFixture>;

[CollectionDefinition(StageWalkTests.ThirdGroup)]
public sealed class ThirdStageWalkCollection : ICollectionFixture<BrowserFixture>;
