/*
 * Checks that a popup list ties each room opener to its popup by the order of the pairs, and that
 * wrong wiring throws while the content is being built. Each test makes a new GameLoop before its
 * stage and room objects, then places the openers or affected objects and reads the resulting
 * order off the stage, the built list or the popup object.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Tests;

public sealed class StagePopupListTests
{
    /// <summary>
    /// The order of the Pair calls fixes the indexes: safe_1 is 0, desk_1 is 1 and clock_1 is 2.
    /// The theory's cases share this list, so each brings its own stage and rooms.
    /// </summary>
    private static readonly StagePopupList List = new StagePopupList("S9_List")
        .Pair("safe_1", list => Build.UiObject("Popup_Safe", list))
        .Pair("desk_1", list => Build.UiObject("Popup_Desk", list))
        .Pair("clock_1", list => Build.UiObject("Popup_Clock", list));

    /// <summary>Wherever the rooms place the openers, popup i and opener i are the same pair, and every opener stays tappable.</summary>
    [Theory]
    [InlineData("safe_1", "desk_1", "clock_1")]
    [InlineData("clock_1", "safe_1", "desk_1")]
    [InlineData("desk_1", "clock_1", "safe_1")]
    public void The_openers_take_the_order_of_their_pairs_whatever_order_the_rooms_place_them_in(string first, string second, string third)
    {
        _ = new GameLoop();
        var rooms = Build.Object("Stage_9").Add<InGame_Stage>(out var stage).Object;

        foreach (var name in new[] { first, second, third })
        {
            // In the second case clock_1 is placed first and must still end at index 2.
            List.Opener(stage, rooms, name, 0f, 0f, new Sprite(name, 100, 100));
        }

        Assert.Equal(["safe_1", "desk_1", "clock_1"], stage.m_Obj_Popup.Select(o => o.Name));
        Assert.Equal(["Popup_Safe", "Popup_Desk", "Popup_Clock"], List.Build().Children.Select(c => c.Name));
        Assert.All(stage.m_Obj_Popup, o => Assert.Empty(o.m_ObjColliderOffList));
    }

    /// <summary>
    /// Assert.Throws wants the exact type, so a subclass of ArgumentException would fail here.
    /// </summary>
    [Fact]
    public void An_opener_without_a_pair_and_a_room_object_paired_twice_are_refused_when_the_content_is_built()
    {
        _ = new GameLoop();
        var rooms = Build.Object("Stage_9").Add<InGame_Stage>(out var stage).Object;

        Assert.Throws<ArgumentException>(() => List.Opener(stage, rooms, "wardrobe_1", 0f, 0f, new Sprite("w", 100, 100)));
        Assert.Throws<ArgumentException>(() => new StagePopupList("S9_List").Pair("safe_1", _ => { }).Pair("safe_1", _ => { }));
    }

    /// <summary>Named affected objects land at their own index; a gap or a repeat is refused.</summary>
    [Theory]
    [InlineData(new[] { 1, 0, 2 }, true)]
    [InlineData(new[] { 0, 2 }, false)]
    [InlineData(new[] { 0, 0 }, false)]
    public void Named_affected_objects_take_their_indexes(int[] indexes, bool valid)
    {
        _ = new GameLoop();
        var rooms = new SceneObject("Room1");
        var obj = ObjKit.Place<Obj_Popup>(rooms, "safe_1", 0f, 0f, new Sprite("safe", 100, 100));
        // The indexes 1, 0, 2 hand the objects over out of order; 0, 2 leaves index 1 empty and 0,
        // 0 claims one index twice.
        var objects = indexes.Select(i => (i, new SceneObject("Affected_" + i, rooms))).ToArray();

        if (!valid)
        {
            Assert.Throws<ArgumentException>(() => obj.Affecting(objects));
            return;
        }

        obj.Affecting(objects);
        Assert.Equal(["Affected_0", "Affected_1", "Affected_2"], obj.affectedObjs.Select(o => o.Name));
    }
}
