using static RoomEscape.Game.eSE_InGame;
using static RoomEscape.Game.ReactionTerms;
using static RoomEscape.Game.Stages.S03.Stage03Rooms;

namespace RoomEscape.Game.Stages.S03;

/// <summary>
/// The room reactions of global stage 3, row by row as its tables list them. "box_1" is two objects: the box, a
/// container locked by "s3_key1", and the button panel on it, the popup object; their rows live in different kinds and
/// never meet. The carts' gimmick reaches a popup that may not have been opened yet (the secret room's end on the first
/// ride): it takes its cart's reports first, as an opening would hand them, so that what it reports reaches the room.
/// </summary>
public static class Stage03Reactions
{
    /// <summary>Stored once the stage's secret lever was carried out.</summary>
    public const string SecretItemKey = "Chapter_1_Stage_3_GetSecretItem";

    private static readonly Term TakeReports = new Effect(nameof(TakeReports), static r =>
    {
        if (r.Self is Obj_Popup cart)
        {
            cart.m_UI_Popup_Base?.Set_Func(cart.Success, cart.Fail);
        }
    });

    public static readonly StageReactions Table = new StageReactions(Stage03Content.Number)
        .Item(BatteryCover, [If(InHand("s3_spanner"), Sound(eSE_S3_15_s42), Used(Room), OwnPictureOff, Show(Car.CoverAside), ColliderOn(Car.Battery)), AnswersFalse], [])
        .Item("s3_carkey", [], [Send(nameof(S3_PuzzlePopup_2.Set_PopupSuccess), 0)])
        .Item([S3_Popup_5.FullCask, "s3_bottle"], [], [HideOwn, End])
        .Item(GearSlot.Gear, [], [HideOwn])
        .Item("s3_key2", [], [Hint(Stage03Steps.RustKey)])
        .Reveal("rail_p_keyhole_1", [InHand(S3_Popup_5.CartKey)], [Sound(eSE_S3_36_s25), Used(Popup), Consume])
        .Reveal("rail_p_cover", [InHand("s3_carkey")], [Sound(eSE_S3_25_s84)])
        .Swap("car_rust", [InHand("s3_oilclean")], [Sound(eSE_S3_1_s97), Used(Room), Consume])
        .Swap("CarkeyOpen", [InHand("s3_carkey")], [Sound(eSE_S3_9_s209), Hint(Stage03Steps.CarKey), Used(Room), Show(Car.BootOpen), Show(Car.Cable), HideOwn, End])
        .Swap(
            "car_door_1",
            [If(Shown(Car.DoorUnlocked), Sound(eSE_S3_11_s41), OwnPictureOff, OwnCollidersOff, Show(Car.Inside))
                .ElseIf(InHand("s3_carkey"), Sound(eSE_S3_9_s209), Hint(Stage03Steps.CarKey), Used(Room), Show(Car.DoorUnlocked), Show(Car.Lights), Hide(Car.DoorLocked))
                .Else(Sound(eSE_S3_10_s74)),
             AnswersFalse],
            [])
        .Container("box_1", [KeyLock("s3_key1", eSE_S3_16_s25, alsoOnUnlock: Hint(Stage03Steps.BoxUnlocked))], [Sound(eSE_S3_17_s19)])
        .Container("cabinet2_1", [KeyLock("s3_key2", eSE_S3_30_s4, eSE_S3_31_s74)], [Sound(eSE_S3_8_s7)])
        .Container("cabinet1_1", [], [Sound(eSE_S3_8_s7)])
        .Container("car_p_box_1", [], [Sound(eSE_S3_13_s19)])
        .Container("car_bonnet_2", [], [Sound(eSE_S3_14_s7)])
        .Container("Secretbox_1", [], [If(Stored(SecretItemKey), KeepHiddenItems), Sound(eSE_S3_41_s19)])
        .Gimic([Cart, SecretCart], [TakeReports, Gimmick(0)])
        .Success(Keypad, 0, [UnlockDoor(OfficeParts.Door)])
        .Success(Saw, 0, [Hide(OfficeParts.KeyBySaw)])
        .Success(Bonnet, 0, [PictureOff(Car.BonnetShut), Show(Car.BonnetLifted)])
        .Success(Gear, 0, [Send(nameof(S3_Lever.Set_UseGearParts), Mechanism.Lever)])
        .Success(Gear, AnyOtherIndex, [Send(nameof(S3_Lever.Set_UseNotGearParts), Mechanism.Lever)])
        .Success(BoxPanel, 0, [Show(Panel.CoverOpen), Show(Panel.Key)])
        .Success(BoxPanel, AnyOtherIndex, [Hide(Panel.Key)])
        .Success(Oilhole, 0, [Show(Tunnel.EmptyCask)])
        .Success(Oilhole, 1, [Hide(Tunnel.EmptyCask), Show(Tunnel.FullCask)])
        .Success(Oilhole, 2, [Hide(Tunnel.FullCask)])
        .Success(Water, 0, [Show(Tunnel.DeadFish)])
        .Success(Water, 1, [Hide(Tunnel.BottleInWater)])
        .Success([Cart, SecretCart], 0, [Show(Rail.OilFull)])
        .Success([Cart, SecretCart], 1, [Show(Rail.GearSet)])
        .Success([Cart, SecretCart], 2, [Hide(Rail.GearSet)])
        .Success([Cart, SecretCart], 3, [Show(Rail.KeyIn)])
        .Success(SecretKey, 0, [Show(Compartment.Open), UnlockAndOpenDoor(Compartment.Door)])
        .Door("Door_Room1_1", [], unlock: [], refused: [Sound(eSE_S3_20_s50)], opening: [])
        .Door("Door_SecretClear", [], unlock: [], refused: [Sound(eSE_S3_37_s50)], opening: [])
        .OtherDoors(refused: [Sound(eSE_S3_5_s2)], opening: [Sound(eSE_S3_6_s3)]);
}
