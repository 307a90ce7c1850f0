/*
 * Tests the content checks from both sides: an intact fixture stage must give no faults, and a
 * single break must give exactly one. A part name joins the two halves of a broken case, since
 * BrokenParts pairs it with the text its fault must contain and Broken turns it into a
 * FixtureStage with that part changed. The stage is then registered with a fresh game and read
 * through FixtureStage.Faults. Two more theories work without the fixture stage, giving
 * ContentCheck.TemplateFaults a failing template and BindingCheck.Faults a small tree built by
 * hand.
 */
using RoomEscape.Engine;
using static RoomEscape.Game.ReactionTerms;

namespace RoomEscape.Game.Tests;

/// <summary>The content check finds each fault it looks for, shown on a small stage registered by the test with one part broken.</summary>
public sealed class ContentCheckFaultTests
{
    /// <summary>
    /// The second value is a fragment of the message the check writes, so rewording a message there
    /// means changing it here. Each first value needs an arm of the same spelling in Broken.
    /// </summary>
    public static TheoryData<string, string> BrokenParts => new()
    {
        { "templates registered in part", "Stage 1 registers only some of its templates; Prefab/S1_SE_List is missing, so the stage builds nothing." },
        { "popup list one child short", "Stage 1: the popup list Prefab/S1_List and InGame_Stage.m_Obj_Popup of Prefab/Stage_1 differ in length (1 and 2)." },
        { "affected object 5 of an object that has 2", "Show(5): there is no affected object 5 (it lists 2)." },
        { "popup pick-up row addressing a missing affected object", $"'Prefab/S1_List/Popup_0/Content/{FixtureStage.PopupItem}', Hide(0): there is no affected object 0 (it lists 0)." },
        { "sound beyond the block", $"sound {FixtureStage.SoundBlock} lies outside the stage's block of {FixtureStage.SoundBlock} sounds." },
        { "sound beyond the sound list", $"sound {FixtureStage.SoundBlock - 1} is beyond the 10 clips of Prefab/S1_SE_List." },
        { "hint step beyond the hint list", $"hint step {FixtureStage.HintCount} is not among the stage's {FixtureStage.HintCount} steps." },
        { "given item without pictures", $"Stage 1: item {FixtureStage.GivenItem} has no pictures." },
        { "room pick-up without pictures", $"Stage 1: item {FixtureStage.RoomItem} has no pictures." },
        { "popup pick-up without pictures", $"Stage 1: item {FixtureStage.PopupItem} has no pictures." },
        { "binding to a missing method", "GemPopup.Get_Nothing on 'Popup_0' names no method." },
        { "pick-up before the report", "GemPopup.Get_Gem on 'Popup_0' runs after the pick-up Obj_Item.Find" },
    };

    /// <summary>
    /// An arm changes only what yields its one fault. For the sound beyond the block, Clips is
    /// raised to SoundBlock + 4 so that sound number SoundBlock still has a clip and only the
    /// block's limit is crossed. An unknown name throws, so a case cannot run on an intact stage by
    /// mistake.
    /// </summary>
    private static FixtureStage Broken(string part) => part switch
    {
        "templates registered in part" => new() { RegistersSoundList = false },
        "popup list one child short" => new() { Popups = 1 },
        "affected object 5 of an object that has 2" => new() { Row = [Show(5)] },
        "popup pick-up row addressing a missing affected object" => new() { PickUpRow = [Hide(0)] },
        "sound beyond the block" => new() { Row = [Sound(FixtureStage.SoundBlock)], Clips = FixtureStage.SoundBlock + 4 },
        "sound beyond the sound list" => new() { Clips = 10 },
        "hint step beyond the hint list" => new() { Row = [Hint(FixtureStage.HintCount)] },
        "given item without pictures" => new() { Pictures = [FixtureStage.RoomItem, FixtureStage.PopupItem] },
        "room pick-up without pictures" => new() { Pictures = [FixtureStage.PopupItem, FixtureStage.GivenItem] },
        "popup pick-up without pictures" => new() { Pictures = [FixtureStage.RoomItem, FixtureStage.GivenItem] },
        "binding to a missing method" => new() { ReportMethod = "Get_Nothing" },
        "pick-up before the report" => new() { PickUpFirst = true },
        _ => throw new ArgumentOutOfRangeException(nameof(part), part, "no such broken part"),
    };

    /// <summary>
    /// The baseline for the broken cases: a fault in the fixture itself would turn up in them as a
    /// second line and fail them too.
    /// </summary>
    [Fact]
    public void TheFixtureStageAsMadePassesEveryCheckAndPlays()
    {
        // The shipped stages stay out because the fixture registers under the paths of stage 1,
        // such as Prefab/S1_List.
        var game = new ContentGame(shippedStages: false);
        new FixtureStage().RegisterWith(game.Loop);

        Assert.Empty(FixtureStage.Faults(game.Loop));
        game.PlayStage(FixtureStage.Number);

        // Empty fault lists are not enough, since a stage with no templates registered has no
        // faults either; finding the room's component shows the scene really built it.
        Assert.NotNull(game.Loop.FindObjectOfType<InGame_Stage>());
        Assert.Empty(game.SceneFaults());
    }

    [Theory]
    [MemberData(nameof(BrokenParts))]
    public void TheCheckFindsTheBrokenPartAndNothingElse(string part, string fault)
    {
        var game = new ContentGame(shippedStages: false);
        Broken(part).RegisterWith(game.Loop);

        var found = FixtureStage.Faults(game.Loop);

        // The list pattern matches exactly one fault, so a break that sets off a second check
        // fails here as well.
        Assert.True(found is [var only] && only.Contains(fault, StringComparison.Ordinal), $"expected only \"{fault}\", found:\n{string.Join('\n', found)}");
    }

    [Theory]
    [InlineData("throws")]
    [InlineData("logs an error")]
    public void ATemplateThatFailsAsItBuildsIsAFault(string how)
    {
        var game = new ContentGame(shippedStages: false);
        // The throw sits inside the factory, so it happens within BuildTemplate's try and comes
        // back as a fault line.
        game.Loop.Resources.Register("Prefab/Broken", () => how == "throws" ? throw new InvalidOperationException("no picture") : Logged("no picture"));

        var faults = ContentCheck.TemplateFaults(game.Loop, "Prefab/Broken");

        Assert.True(faults is [var only] && only.StartsWith("Template Prefab/Broken: ", StringComparison.Ordinal) && only.Contains("no picture", StringComparison.Ordinal), string.Join('\n', faults));
    }

    /// <summary>
    /// Returns a real object, so the build succeeds and only the logged error can make the fault.
    /// </summary>
    private static SceneObject Logged(string error)
    {
        Log.Error(error);
        return new SceneObject("Broken");
    }

    /// <summary>
    /// The first eight names must match the keys of the dictionary in the test below; the two
    /// animator names are deliberately not keys and take its else branch.
    /// </summary>
    public static TheoryData<string> Holders =>
    [
        "Button press", "Button release", "Button drag", "Button click", "UiButton click", "Toggle change",
        "ButtonEvent press", "ButtonEvent release", "animator event by name", "animator event by binding",
    ];

    [Theory]
    [MemberData(nameof(Holders))]
    public void EveryPlaceThatNamesAMethodIsChecked(string holder)
    {
        _ = new GameLoop();
        var root = new SceneObject("Root");
        // The part is inactive, so these cases also depend on the check searching inactive
        // objects.
        var part = Build.Widget("Part", root, "part", 10, 10).Inactive().Add<Receiver>(out var receiver).Object;
        // The entries are functions so that only the component under test is added to the part.
        var lists = new Dictionary<string, Func<List<Binding>>>
        {
            ["Button press"] = () => part.AddComponent<Button>().OnPress,
            ["Button release"] = () => part.AddComponent<Button>().OnRelease,
            ["Button drag"] = () => part.AddComponent<Button>().OnDrag,
            ["Button click"] = () => part.AddComponent<Button>().OnClick,
            ["UiButton click"] = () => part.AddComponent<UiButton>().OnClick,
            ["Toggle change"] = () => part.AddComponent<Toggle>().OnChange,
            ["ButtonEvent press"] = () => part.AddComponent<ButtonEvent>().m_OnPressFuc,
            ["ButtonEvent release"] = () => part.AddComponent<ButtonEvent>().m_OnReleaseFuc,
        };
        if (lists.TryGetValue(holder, out var list))
        {
            // One method that exists and one that does not: the single expected fault shows that
            // Ping is accepted and Missing is reported.
            var bindings = list();
            bindings.Add(new Binding(receiver, nameof(Receiver.Ping)));
            bindings.Add(new Binding(receiver, "Missing"));
        }
        else
        {
            // An event given by name is resolved against the animator's own object, which is why
            // the Receiver sits on the same part.
            var state = part.AddComponent<AnimationController>().AddState("show", 1f).On(0f, nameof(Receiver.Ping));
            _ = holder == "animator event by name" ? state.On(1f, "Missing") : state.On(1f, new Binding(receiver, "Missing"));
        }

        var faults = BindingCheck.Faults(root);

        Assert.True(faults is [var only] && only.Contains("Missing", StringComparison.Ordinal), string.Join('\n', faults));
    }

    private sealed class Receiver : Behaviour
    {
        public void Ping()
        {
        }
    }
}
