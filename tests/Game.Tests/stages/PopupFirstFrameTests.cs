using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

/// <summary>
/// A close-up's first drawn frame is its whole state: every popup of every stage, opened in the middle of a frame as a
/// tap opens it, draws the same pictures with the same captions on that frame as on the next one.
/// </summary>
public sealed class PopupFirstFrameTests
{
    public static TheoryData<int> BuiltStages => EveryStageTests.BuiltStages;

    [Theory]
    [MemberData(nameof(BuiltStages))]
    public void Every_popup_draws_its_pictures_and_captions_from_its_first_frame(int n)
    {
        var descriptor = GameStages.Of(n)!;
        var game = new StageHarness(descriptor.Chapter, descriptor.Stage);
        var faults = new List<string>();
        foreach (var popup in game.Stage.m_Obj_Popup.Select(opener => opener.m_UI_Popup_Base).OfType<UI_Popup_Base>())
        {
            game.Loop.MakeCurrent();
            // A delayed call opens it after the frame's start step, where a tap's release opens it too.
            popup.Invoke(nameof(UI_Popup_Base.Show_Popup), 0);
            game.Step();
            var first = Drawn(game.Loop, popup.Object);
            game.Step();
            foreach (var (path, look) in Drawn(game.Loop, popup.Object))
            {
                if (!first.TryGetValue(path, out var shown) || shown != look)
                {
                    faults.Add($"{path}: {shown ?? "nothing"} on the first frame, {look} on the next");
                }
            }

            AndroidButton_Manager.GetInstance()?.PopState();
            game.Run(1.5);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Empty(game.Errors);
    }

    private static Dictionary<string, string> Drawn(GameLoop loop, SceneObject popup)
    {
        var drawn = new Dictionary<string, string>(StringComparer.Ordinal);
        var drawables = new List<IDrawable>();
        popup.GetComponentsInChildren(drawables);
        foreach (var drawable in drawables)
        {
            if (loop.Display.TryFind(drawable, out var item) && item.Kind == DrawKind.Sprite)
            {
                drawn[((Component)drawable).Object.Path] = $"{item.Sprite} \"{item.Caption}\"";
            }
        }

        return drawn;
    }
}
