/*
 * Builds the stage's eight close-ups and pairs each with the room object that opens it. A builder
 * creates its popup through PopupKit, hangs pictures and buttons under the popup's content and
 * stores in the popup's fields what its methods later switch. It also sets the starting state: the
 * popups read ActiveSelf and Enabled as their progress, so an object made inactive here, or a
 * collider disabled, is a step the player has yet to reach.
 */
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S11;

/// <summary>
/// "Prefab/S11_List": the hay pile, the two biting bowls, the mixing bowl, the frying pan, the stuck cabinet, the two
/// safes and the exit's keypad, in the order of the rooms' popup objects.
/// </summary>
public static class Stage11Popups
{
    /// <summary>The popups with the room objects that open them, in the list's order.</summary>
    public static readonly StagePopupList List = new StagePopupList("S11_List")
        .Pair(Stage11Rooms.HayPile, HayPile)
        .Pair(Stage11Rooms.FirstBowl, FirstBowl)
        .Pair(Stage11Rooms.SecondBowl, SecondBowl)
        .Pair(Stage11Rooms.MixingBowl, MixingBowl)
        .Pair(Stage11Rooms.Pan, Pan)
        .Pair(Stage11Rooms.StuckCabinet, StuckCabinet)
        .Pair(Stage11Rooms.Counter, Counter)
        .Pair(Stage11Rooms.Keypad, Keypad);

    /// <summary>
    /// Stacks the pile by depth: panel 3, screws and secret key 4, egg 5, hay 6 to 11. The
    /// colliders switched off here enforce the order of play, since the popup's methods ignore a
    /// panel, screw or egg whose collider is disabled.
    /// </summary>
    private static void HayPile(SceneObject list)
    {
        var parts = PopupKit.Create<S11_Popup_2>("S11_Popup_2", list);
        var hay = parts.Popup;
        var content = parts.Content;
        // The crate, its panel and every handful stay inside the close-up's frame.
        var pile = Engine.Build.Button("Hay", content, "s11_hay_pile", 760, 380, (hay, nameof(S11_Popup_2.Touch_Hey)), depth: 2).At(0, -10).Object;
        hay.m_HeyCollider = pile.GetComponent<Collider2D>();

        var panel = Engine.Build.Button("HayPanel", content, "s11_hay_panel_close", 300, 180, (hay, nameof(S11_Popup_2.Open_Panel)), depth: 3).At(100, -100).Object;
        hay.m_PanelCollider = panel.GetComponent<Collider2D>();
        // Touch_Hey enables only the screws, never this collider; Open_Panel does nothing while it
        // is off.
        hay.m_PanelCollider!.Enabled = false;
        // The screws sit inward on the panel, where the last three handfuls of hay hide them until they are pulled away.
        (float X, float Y)[] corners = [(0, -55), (200, -55), (0, -150), (200, -150)];
        for (var i = 0; i < corners.Length; i++)
        {
            // The handler is named by a built string, so renaming UnLock_Screw_1 to UnLock_Screw_4
            // would not be caught by the compiler.
            var screw = Engine.Build.Button("HayScrew_" + (i + 1), content, "s11_screw", 44, 44, (hay, "UnLock_Screw_" + (i + 1)), depth: 4)
                .At(corners[i].X, corners[i].Y).Object.GetComponent<Collider2D>()!;
            screw.Enabled = false;
            // The order matters: UnLock_Screw_1 works on index 0, UnLock_Screw_4 on index 3. The
            // list must also be full before the first use of the popup's ScrewPanel, which takes
            // its screws from it once.
            hay.m_ScrewList.Add(screw);
        }

        // Stays hidden until Open_Panel decides whether to show it. Get_SecretItem has to run
        // before the pick-up, because it reports only while the item's b_exist is still true.
        hay.m_Item = PopupObjects.Item(content, S11_Popup_2.SecretKey, 100, -100, depth: 4, hidden: true, secret: true,
            reportsFirst: (hay, nameof(S11_Popup_2.Get_SecretItem))).Object;

        // Not hidden, only covered by hay: Touch_Hey refuses every handful unless the egg's object
        // is active.
        var egg = PopupObjects.Item(content, "s1_egg", -200, 90, depth: 5, reportsFirst: (hay, nameof(S11_Popup_2.Get_EggItem)));
        hay.m_EggCollider = egg.GetComponent<Collider2D>();
        // While this is off the pile takes handfuls. The third one enables it, and the pile then
        // refuses taps as long as it stays on.
        hay.m_EggCollider!.Enabled = false;

        (float X, float Y)[] pieces = [(-200, 115), (-260, 60), (-140, 80), (60, -40), (180, -100), (80, -118)];
        // Touch_Hey hides the pieces in list order, so the first three must lie around the egg at
        // (-200, 90) and the last three over the panel. The list's count, 6, also decides when the
        // screws are freed.
        for (var i = 0; i < pieces.Length; i++)
        {
            hay.m_Hey.Add(Engine.Build.Widget("HayPiece_" + (i + 1), content, "s11_hay_piece_" + (i + 1), 260, 160, depth: 6 + i)
                .At(pieces[i].X, pieces[i].Y).Object);
        }
    }

    private static void FirstBowl(SceneObject list)
    {
        var parts = PopupKit.Create<S11_Popup_3>("S11_Popup_3", list);
        parts.Popup.m_Skeletal_Bowl = Bowl(parts.Popup, parts.Content, "Bowl_1", Stage11Content.Bowl1Skeleton, S11_Popup_3.HungryAnimation);
    }

    private static void SecondBowl(SceneObject list)
    {
        var parts = PopupKit.Create<S11_Popup_4>("S11_Popup_4", list);
        parts.Popup.m_Skeletal_Bowl = Bowl(parts.Popup, parts.Content, "Bowl_2", Stage11Content.Bowl2Skeleton, S11_Popup_4.HungryAnimation);
    }

    /// <summary>
    /// Shared by both bowls. The caller passes the hungry animation because BitingBowl's Hungry is
    /// protected, and it must be one the given skeleton defines: "ani_3_1" for the first, "ani_4_2"
    /// for the second.
    /// </summary>
    private static SkeletonAnimation Bowl(BitingBowl popup, SceneObject content, string name, SkeletonData skeleton, string hungry)
    {
        var bowl = Engine.Build.Button(name, content, skeleton.Name, 420, 340, (popup, nameof(BitingBowl.Use_Bowl)), depth: 2).Object;
        var animation = bowl.AddComponent(new SkeletonAnimation(skeleton));
        animation.SetAnimation(hungry, true);
        return animation;
    }

    private static void MixingBowl(SceneObject list)
    {
        var parts = PopupKit.Create<S11_Popup_5>("S11_Popup_5", list);
        var bowl = parts.Popup;
        var content = parts.Content;
        Engine.Build.Button("MixingBowl", content, "s11_mixing_bowl", 520, 300, (bowl, nameof(S11_Popup_5.Use_Bowl)), depth: 2).At(0, -40);
        // All four layers start inactive, which Use_Bowl reads as an empty bowl. Were the egg
        // active, the first tap would ask for the whisk instead.
        bowl.m_bowl_1_p_1 = Engine.Build.Widget("Bowl_Egg", content, "s11_bowl_egg", 200, 100, depth: 3).At(0, 0).Inactive().Object;
        bowl.m_bowl_1_p_2 = Engine.Build.Widget("Bowl_Whisked", content, "s11_bowl_whisked", 360, 120, depth: 3).At(0, 0).Inactive().Object;
        bowl.m_bowl_1_p_3 = Engine.Build.Widget("Bowl_Batter", content, "s11_bowl_batter", 360, 120, depth: 3).At(0, 0).Inactive().Object;
        bowl.m_Fish = Engine.Build.Widget("Bowl_Fish", content, "s11_bowl_fish", 240, 100, depth: 4).At(0, 10).Inactive().Object;
    }

    private static void Pan(SceneObject list)
    {
        var parts = PopupKit.Create<S11_Popup_6>("S11_Popup_6", list);
        var pan = parts.Popup;
        var content = parts.Content;
        Engine.Build.Button("Pan", content, "s11_pan", 560, 260, (pan, nameof(S11_Popup_6.Use_Bowl)), depth: 2).At(0, -40);
        // Inactive means an empty pan; if it started active, the first tap would hand out the
        // fried fish.
        pan.m_Fish = Engine.Build.Widget("Pan_Fish", content, "s11_pan_fish", 260, 100, depth: 3).At(0, -30).Inactive().Object;
    }

    private static void StuckCabinet(SceneObject list)
    {
        var parts = PopupKit.Create<S11_Popup_7>("S11_Popup_7", list);
        var cabinet = parts.Popup;
        var content = parts.Content;
        // Use_Handle needs this runner for the rattle; without it the tap only logs a warning.
        cabinet.m_Pulse = parts.Object.AddComponent<PulseRunner>();
        Engine.Build.Widget("CabinetFrame", content, "s11_cabinet_frame", 800, 400, depth: 2);
        // Shares its place with the opened hole below, so the fork seems to change one hole into
        // the other.
        cabinet.m_Hole_1 = Engine.Build.Button("Hole", content, "s11_cabinet_hole", 70, 70, (cabinet, nameof(S11_Popup_7.Use_Hole)), depth: 4).At(340, -9).Object;
        cabinet.m_Hole_2 = Engine.Build.Widget("HoleOpen", content, "s11_cabinet_hole_open", 70, 70, depth: 4).At(340, -9).Inactive().Object;
        // Rests at ShakeFrom, (-28, -9). The rattle's curve is 0 at both ends, so the drawer
        // starts and finishes there, reaching (-32, -7) at each peak; another resting place would
        // make it jump.
        var closed = Engine.Build.Button("DrawerClose", content, "s11_cabinet_drawer", 560, 200, (cabinet, nameof(S11_Popup_7.Use_Handle)), depth: 3)
            .At(S11_Popup_7.ShakeFrom.X, S11_Popup_7.ShakeFrom.Y).Object;
        cabinet.m_Drawer_Close = closed.Transform;
        cabinet.m_Drawer_Open = Engine.Build.Button("DrawerOpen", content, "s11_cabinet_drawer_open", 560, 260, (cabinet, nameof(S11_Popup_7.Use_Handle)), depth: 3)
            .At(S11_Popup_7.ShakeFrom.X, -40).Inactive().Object;
        // Appears with the open drawer, when Use_Handle finds the second hole active.
        cabinet.m_Item = PopupObjects.Item(content, "s1_friednet", S11_Popup_7.ShakeFrom.X, -40, depth: 5, hidden: true).Object;
    }

    private static void Counter(SceneObject list)
    {
        var parts = PopupKit.Create<S11_Popup_8>("S11_Popup_8", list);
        var safes = parts.Popup;
        var content = parts.Content;
        // Both pictures of a safe call the same method, which tells open from shut by whether the
        // open picture is active.
        safes.m_Safe_1_1 = Engine.Build.Button("Safe_1", content, "s11_safe_1", 340, 340, (safes, nameof(S11_Popup_8.Use_Safe_1_1)), depth: 2).At(-220, -20).Object;
        safes.m_Safe_1_2 = Engine.Build.Button("Safe_1_Open", content, "s11_safe_1_open", 340, 340, (safes, nameof(S11_Popup_8.Use_Safe_1_1)), depth: 2)
            .At(-220, -20).Inactive().Object;
        // A child of the open door, so it disappears when the safe shuts. It has no handler of its
        // own: the tap on the open safe takes it.
        safes.m_Coin = Engine.Build.Widget("Safe_1_Coin", safes.m_Safe_1_2, "s1_coin", 80, 80, depth: 3).Inactive().Object;
        safes.m_Safe_2_1 = Engine.Build.Button("Safe_2", content, "s11_safe_2", 340, 340, (safes, nameof(S11_Popup_8.Use_Safe_2_1)), depth: 2).At(220, -20).Object;
        safes.m_Safe_2_2 = Engine.Build.Button("Safe_2_Open", content, "s11_safe_2_open", 340, 340, (safes, nameof(S11_Popup_8.Use_Safe_2_1)), depth: 2)
            .At(220, -20).Inactive().Object;
    }

    /// <summary>
    /// Brings the 420 by 460 case down to about 370 by 405.
    /// </summary>
    private const float KeypadScale = 0.88f;

    private static void Keypad(SceneObject list)
    {
        var parts = PopupKit.Create<S11_Popup_9>("S11_Popup_9", list);
        var keypad = parts.Popup;
        var content = parts.Content;
        // The keypad kit's screen and keys stand taller than the close-up's frame: the whole keypad is drawn smaller to fit it.
        content.Transform.LocalScale = new System.Numerics.Vector3(KeypadScale, KeypadScale, 1);
        Engine.Build.Widget("KeypadCase", content, "s11_keypad_case", 420, 460, depth: 2);
        KeypadKit.Screens(keypad, content, "s11_keypad", depth: 3, shown: false);

        // The keys hang under one inactive parent, so Set_CoverOpen reveals them all with a single
        // switch.
        var keys = Engine.Build.UiObject("Keys", content).Inactive().Object;
        keypad.m_NumObj = keys;
        KeypadKit.Keys(keypad, keys, "s11_keypad", depth: 3, nameof(S11_Popup_9.Touch_NumPad_Del), nameof(S11_Popup_9.Touch_NumPad_Enter));

        var cover = Engine.Build.Button("KeypadCover", content, "s11_keypad_cover", 400, 440, (keypad, nameof(S11_Popup_9.Set_CoverOpen)), depth: 6).Object;
        keypad.m_Cover = cover.GetComponent<Collider2D>();
        // Unscrew enables it once both screws are out; until then Set_CoverOpen returns at once.
        keypad.m_Cover!.Enabled = false;
        // Depth 7 puts the screws above the cover at 6, which itself lies over the keys and
        // screens at 3.
        keypad.m_Screw_1 = Engine.Build.Button("CoverScrew_1", content, "s11_screw", 50, 50, (keypad, nameof(S11_Popup_9.Set_Screw_1)), depth: 7).At(0, 180).Object;
        keypad.m_Screw_2 = Engine.Build.Button("CoverScrew_2", content, "s11_screw", 50, 50, (keypad, nameof(S11_Popup_9.Set_Screw_2)), depth: 7).At(0, -180).Object;
    }
}
