/*
 * Teaches a script table the verbs and checks that play the escape game: reaching the title or a
 * stage, handling items, answering popups, and comparing game values. The handlers work through
 * the driver, with taps, the back key and bounded waits, and report trouble by throwing a
 * ScriptFailure that holds the line, what was wanted and what was found. Game state is read from
 * shared statics such as Common.Shared and Inventory.Shared, so the game must be made current
 * before they are used. The item verbs need a scene with an inventory, so a script enters a stage
 * before it uses them. Combining and dismantling run through the same inventory action as using,
 * then collect the results and close the bag.
 */
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Play;

/// <summary>The game's own commands and expectations of the script language.</summary>
public static class GameCommands
{
    /// <summary>The longest a stage start may take before `start` gives up.</summary>
    public const double StartTimeoutSeconds = 6;

    /// <summary>The longest `boot` waits for the title to take taps: the logo's 3 s and the title's fade, with room to spare.</summary>
    public const double BootTimeoutSeconds = 8;

    /// <summary>The longest `boot` waits for the start scene to move on or ask for the permission.</summary>
    public const double PermissionTimeoutSeconds = 2;

    /// <summary>
    /// Registers handlers by name and runs none of them. For expectations the check's own name
    /// counts as argument 1, so `expect lives 3` has two arguments and its number is argument 2,
    /// while a check without a value asks for exactly one.
    /// </summary>
    public static void AddTo(CommandTable commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        commands.Add("boot", Boot);
        commands.Add("launch", (d, l) =>
        {
            // Zero to zero means the verb stands alone; extra words on the line are rejected
            // before a scene is loaded.
            l.ExpectArguments(0, 0);
            LoadFirstScene(d, l);
            // One step lets the loaded scene run a frame. Unlike `boot`, this verb does not wait
            // for the permission check or the title.
            d.Step();
        });
        commands.Add("start", Start);
        commands.Add("take", (d, l) =>
        {
            l.ExpectArguments(0, 0);
            Take(d, l);
        });
        // Only presses the use button and waits out the popup animation; unlike the two verbs
        // below, it neither collects results nor sends the back key.
        commands.Add("use", (d, l) => InventoryAction(d, l, 1, 1, static i => i.m_Button_Use));
        commands.Add("combine", (d, l) =>
        {
            // Two to four item names are accepted, and they are tapped in the order written.
            InventoryAction(d, l, 2, 4, static i => i.m_Button_Com);
            // Results are collected before the bag is closed, so the item display is gone by the
            // time the back key is pressed.
            TakeAll(d, l);
            CloseInventory(d);
        });
        commands.Add("dismantle", (d, l) =>
        {
            InventoryAction(d, l, 1, 1, static i => i.m_Button_Dis);
            TakeAll(d, l);
            CloseInventory(d);
        });
        commands.Add("skip", Skip);
        commands.Add("answer", Answer);
        commands.Add("close", Close);
        commands.Add("settle", (d, l) =>
        {
            l.ExpectArguments(0, 0);
            Settling.Settle(d);
        });
        commands.AddExpectation("consistent", (d, l) =>
        {
            l.ExpectArguments(1, 1);
            if (GameHealth.Check(d.Game) is { } fault)
            {
                throw new ScriptFailure(l, "a consistent game", fault);
            }
        });
        commands.AddExpectation("responsive", (d, l) =>
        {
            l.ExpectArguments(1, 1);
            if (SoftLockProbe.Run(d) is { } fault)
            {
                throw new ScriptFailure(l, "the game to answer the back key or a tap", fault);
            }
        });
        commands.AddExpectation("hand", ExpectHand);
        commands.AddExpectation("has", (d, l) => ExpectHeld(d, l, true));
        commands.AddExpectation("lacks", (d, l) => ExpectHeld(d, l, false));
        // The number is read through a delegate so that it is fetched only after ExpectNumber has
        // made the game current. With no life controller in the scene the count reads as 0.
        commands.AddExpectation("lives", (d, l) => ExpectNumber(d, l, "lives", () => InGame_HpController.GetInstance()?.Get_LifeCount() ?? 0));
        commands.AddExpectation("cleared", ExpectCleared);
        commands.AddExpectation("coins", (d, l) => ExpectNumber(d, l, "coins", () => UserData.coin));
        commands.AddExpectation("stamina", (d, l) => ExpectNumber(d, l, "stamina", () => UserData.stamina));
        commands.AddExpectation("room", (d, l) => ExpectNumber(d, l, "room", () => ChangeRoom.Shared?.Get_RoomNum() ?? 0));
    }

    /// <summary>A room object's tap reaches it only while room taps are on and no popup is open (the touch controller's rule).</summary>
    public static string? RefusedTap(GameLoop game, SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(target);
        // Only objects on the default layer are subject to the room rule; a target on another
        // layer is let through, even with a popup open. Null means the tap is not refused, and a
        // text gives the reason.
        if (target.Layer != Layers.Default)
        {
            return null;
        }

        game.MakeCurrent();
        // Without a touch controller there is no rule to apply, so the tap is not refused.
        if (TouchController.GetInstance() is not { } touch)
        {
            return null;
        }

        if (touch.m_isNoTouch)
        {
            return "room taps are off (TouchController.IsNoTouch)";
        }

        // The back-key manager's stack holds the open popups, so a count above zero means the room
        // is covered; the top entry is named in the reason.
        if (AndroidButton_Manager.GetInstance() is { } back && back.m_State.Count > 0)
        {
            return $"a popup is open: {back.m_State.Peek().Path}";
        }

        return null;
    }

    /// <summary>
    /// Starts from the first scene as a player does: the permission check (its question answered as the platform's
    /// permissions are configured, and granted when the host is asked), the logo, and the title until it takes taps.
    /// </summary>
    private static void Boot(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(0, 0);
        var game = driver.Game;
        LoadFirstScene(driver, line);
        var check = game.FindObjectOfType<PermissionCheck>();
        var asked = check?.m_Permission_Popup;
        // Waits for whichever comes first, a scene change or the permission popup. The popup is
        // checked again afterwards because the wait also succeeds when the scene has simply moved
        // on. A timeout here is no failure yet: the title wait below decides.
        if (driver.WaitUntil(() => game.Scenes.ActiveScene != MenuScenes.Start || asked is { ActiveInHierarchy: true }, PermissionTimeoutSeconds)
            && asked is { ActiveInHierarchy: true })
        {
            // The check cannot be null here, since the popup found active was read from it.
            AnswerPermission(driver, line, asked, check!.m_PermissionFail_Popup);
        }

        if (!driver.WaitUntil(() => IsTitleReady(game), BootTimeoutSeconds))
        {
            throw new ScriptFailure(line, "the title to take taps", $"scene {game.Scenes.ActiveScene ?? "none"}");
        }
    }

    private static void LoadFirstScene(PlayDriver driver, ScriptLine line)
    {
        var game = driver.Game;
        game.MakeCurrent();
        // An empty build order would make the index below throw a bare range error; this turns it
        // into a script failure tied to the line.
        if (game.Scenes.BuildOrder.Count == 0)
        {
            throw new ScriptFailure(line, "a first scene", "no scene registered");
        }

        game.Scenes.LoadNow(game.Scenes.BuildOrder[0]);
    }

    /// <summary>
    /// Taps the popup's button, then follows one of three outcomes: the scene moves on, the refusal
    /// popup shows, or the host is asked. Only the last needs an answer from here; a refusal fails
    /// the line.
    /// </summary>
    private static void AnswerPermission(PlayDriver driver, ScriptLine line, SceneObject asked, SceneObject? refusal)
    {
        var game = driver.Game;
        var button = asked.FindChild(StartScene.ButtonName) ?? throw new ScriptFailure(line, "a button on the permission popup", "none");
        driver.Tap(driver.TapPoint(button, line));
        driver.WaitUntil(
            () => game.Scenes.ActiveScene != MenuScenes.Start || refusal is { ActiveInHierarchy: true } || IsAskingHost(game),
            PermissionTimeoutSeconds);
        // The cast below relies on this test, which is true only when the permissions object is a
        // PermissionsStandIn with a question pending.
        if (IsAskingHost(game))
        {
            ((PermissionsStandIn)game.Platform.Permissions).AnswerQuestion(granted: true);
            driver.WaitUntil(() => game.Scenes.ActiveScene != MenuScenes.Start, PermissionTimeoutSeconds);
        }

        if (refusal is { ActiveInHierarchy: true })
        {
            throw new ScriptFailure(line, "the storage permission granted", "the refusal popup");
        }
    }

    /// <summary>`answer granted|refused`: the player answers the permission question the platform shows.</summary>
    private static void Answer(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(1, 1);
        // The word is checked before the question is looked for, so a misspelt answer is reported
        // as such even when nothing is being asked.
        var granted = line.Arg(1) switch
        {
            "granted" => true,
            "refused" => false,
            _ => throw new ScriptFailure(line, "granted or refused", line.Arg(1)),
        };
        if (!PlatformOverlay.HasQuestion(driver.Game))
        {
            throw new ScriptFailure(line, "a permission question on screen", "none");
        }

        PlatformOverlay.Answer(driver.Game, granted);
        driver.Step();
    }

    /// <summary>`close advert|screen`: the player closes the advert or the game-service screen over the game.</summary>
    private static void Close(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(1, 1);
        var game = driver.Game;
        // The guarded cases come first, so the third is reached only when the word is valid but
        // its overlay is absent. For example, `close advert` with no advert fails the first guard,
        // does not match "screen", and throws "an advert on screen".
        switch (line.Arg(1))
        {
            case "advert" when PlatformOverlay.HasAdvert(game):
                PlatformOverlay.CloseAdvert(game);
                break;
            case "screen" when PlatformOverlay.HasScreen(game):
                PlatformOverlay.CloseScreen(game);
                break;
            case "advert" or "screen":
                throw new ScriptFailure(line, $"a{(line.Arg(1) == "advert" ? "n advert" : " game-service screen")} on screen", "none");
            default:
                throw new ScriptFailure(line, "advert or screen", line.Arg(1));
        }

        driver.Step();
    }

    /// <summary>
    /// The property pattern is false both for another kind of permissions object and for one with
    /// no question waiting.
    /// </summary>
    private static bool IsAskingHost(GameLoop game) => game.Platform.Permissions is PermissionsStandIn { PendingQuestion: not null };

    /// <summary>
    /// Three things must hold together: the title scene is active, its Title object takes taps, and
    /// the tap area's collider can be hit. A missing object counts as not ready, so the caller goes
    /// on waiting.
    /// </summary>
    private static bool IsTitleReady(GameLoop game) =>
        game.Scenes.ActiveScene == MenuScenes.Title && game.FindObjectOfType<Title>() is { IsTakingTaps: true }
        && game.Find(TitleScene.TapAreaName)?.GetComponent<Collider2D>() is { IsHittable: true };

    /// <summary>Goes straight into a stage, as the stage list hands it over, and waits out the start banner.</summary>
    private static void Start(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(2, 2);
        var chapter = line.IntArg(1);
        var stage = line.IntArg(2);
        if (chapter is < 1 or > 2 || stage is < 1 or > Common.StagesPerChapter)
        {
            throw new ScriptFailure(line, "a chapter 1 or 2 and a stage 1 to 10", $"{chapter} {stage}");
        }

        var game = driver.Game;
        game.MakeCurrent();
        var common = Common.Shared;
        // The list is filled only when empty, so a later `start` in the same game does not reload
        // the user data and overwrite what play has changed.
        if (common.m_StageDataList.Count == 0)
        {
            // What the first scenes do before a player reaches the stage list.
            UserData.LoadData();
            common.Load_StageDataList();
        }

        // The selection must be stored before the scene is loaded, as it is the only place the
        // chosen chapter and stage are handed over here.
        common.m_SelectChapter = chapter;
        common.m_SelectStage = stage;
        game.Scenes.Load(InGameScene.Name);
        // The scene switches at the end of this frame; its start banner begins with the next one.
        driver.Frames(2);
        // Checked apart from the wait below, so that a scene that never switched is not reported
        // as a banner that never ended.
        if (game.Scenes.ActiveScene != InGameScene.Name)
        {
            throw new ScriptFailure(line, $"scene {InGameScene.Name}", game.Scenes.ActiveScene ?? "none");
        }

        if (!driver.WaitUntil(() => IsPlayable(), StartTimeoutSeconds))
        {
            throw new ScriptFailure(line, "the stage to take taps after its start banner", "it still holds them off");
        }
    }

    /// <summary>Waits until the item display's close area is armed, then taps it.</summary>
    private static void Take(PlayDriver driver, ScriptLine line)
    {
        var display = UI_GetItem.GetInstance() ?? throw new ScriptFailure(line, "an item display in the scene", "none");
        // The display can exist before it may be closed, so the wait is for a close area that can
        // be hit, for up to 3 seconds.
        if (!driver.WaitUntil(() => display.m_CloseCollider is { IsHittable: true }, 3))
        {
            throw new ScriptFailure(line, "an item shown to take", "no item display armed");
        }

        driver.Tap(driver.TapPoint(display.m_CloseCollider!.Object, line));
        // Lets the closing finish, so that the next command does not tap into the animation.
        // Running out of the 2 seconds does not fail the line.
        driver.WaitUntil(() => display.m_CloseCollider is not { IsHittable: true } && !Common.Shared.m_isPopupAni, 2);
    }

    /// <summary>Takes every result a combination or dismantling shows.</summary>
    private static void TakeAll(PlayDriver driver, ScriptLine line)
    {
        var display = UI_GetItem.GetInstance();
        // Loops until no display is armed within 1 second, so two results mean two takes and then
        // one last wait that ends it. No result, or no display in the scene, is not an error here,
        // whereas `take` fails on both.
        while (display is not null && driver.WaitUntil(() => display.m_CloseCollider is { IsHittable: true }, 1))
        {
            Take(driver, line);
        }
    }

    /// <summary>Opens the inventory, selects the items in order, presses the action button.</summary>
    private static void InventoryAction(PlayDriver driver, ScriptLine line, int min, int max, Func<Inventory, SceneObject?> button)
    {
        line.ExpectArguments(min, max);
        driver.Game.MakeCurrent();
        var inventory = Inventory.Shared ?? throw new ScriptFailure(line, "an inventory in the scene", "none");
        // A bag left open by an earlier line is used as it is; tapping the opener is only for a
        // closed one.
        if (!IsOpen(inventory))
        {
            var opener = driver.Require(InventoryContent.ButtonName, line);
            driver.Tap(driver.TapPoint(opener, line));
        }

        // Being open is not enough: the popup animation must be over too before slots are tapped.
        if (!driver.WaitUntil(() => IsOpen(inventory) && !Common.Shared.m_isPopupAni, 2))
        {
            throw new ScriptFailure(line, "the inventory to open", "it stayed closed");
        }

        for (var i = 1; i <= line.ArgumentCount; i++)
        {
            var item = line.Arg(i);
            // The slot is looked up afresh for each name, and a missing item fails the line with a
            // list of what the bag does hold.
            var slot = FindSlot(inventory, item) ?? throw new ScriptFailure(line, $"{item} in the inventory", Held(inventory));
            TurnTo(driver, line, inventory, slot);
            driver.Tap(driver.TapPoint(slot.Object, line));
        }

        // The button is fetched through the delegate only now, after the items are selected; this
        // choice is all that sets the three verbs apart up to this point.
        var action = button(inventory) ?? throw new ScriptFailure(line, "the inventory's action button", "none");
        driver.Tap(driver.TapPoint(action, line));
        driver.WaitUntil(() => !Common.Shared.m_isPopupAni, 2);
    }

    /// <summary>Turns the bag's pages with its page buttons, as a player does, until the slot shows.</summary>
    private static void TurnTo(PlayDriver driver, ScriptLine line, Inventory inventory, Inven_Slot slot)
    {
        // Pages count from 0 by integer division: a slot at index SlotsPerPage - 1 is on page 0,
        // the next on page 1. A secret item's slot is taken to be on whichever page is open, so no
        // turn is made for it.
        var page = slot.m_isSecret_Item ? inventory.m_Page : inventory.m_SlotList.IndexOf(slot) / Inventory.SlotsPerPage;
        // The slot count caps the turns, so a button that does not change the page cannot loop
        // forever. There are never more pages than slots, which leaves enough turns for one page
        // at a time.
        for (var turns = inventory.m_SlotList.Count; inventory.m_Page != page && turns > 0; turns--)
        {
            var button = page > inventory.m_Page ? inventory.m_Button_PageNext : inventory.m_Button_PagePrev;
            if (button is not { ActiveInHierarchy: true })
            {
                // Page numbers are raised by 1 for the message, so internal page 0 is reported as
                // page 1.
                throw new ScriptFailure(line, $"a page button to reach page {page + 1} of the bag", $"none on page {inventory.m_Page + 1}");
            }

            driver.Tap(driver.TapPoint(button, line));
        }
    }

    /// <summary>Closes the inventory with the back key, as a player leaves it after combining.</summary>
    private static void CloseInventory(PlayDriver driver)
    {
        // Does nothing when the bag is already closed, so the back key is not sent to whatever
        // else is on screen.
        if (Inventory.Shared is { } inventory && IsOpen(inventory))
        {
            driver.Back();
            driver.WaitUntil(() => !IsOpen(inventory) && !Common.Shared.m_isPopupAni, 2);
        }
    }

    private static bool IsOpen(Inventory inventory) => inventory.IsOpen;

    /// <summary>Presses the puzzle-skip button and, when it asks to pay, says yes.</summary>
    private static void Skip(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(0, 0);
        driver.Game.MakeCurrent();
        var menu = RightTop_Menu.GetInstance() ?? throw new ScriptFailure(line, "the top-right menu", "none");
        if (menu.m_GodHandOn is not { ActiveInHierarchy: true } skip)
        {
            throw new ScriptFailure(line, "the puzzle-skip button to be offered", "it is not shown");
        }

        driver.Tap(driver.TapPoint(skip, line));
        // Read straight after the tap: a question not active by now is taken as a skip that asks
        // for nothing, and only the final wait remains.
        var question = menu.m_HintAskPopupController?.m_UI_Popup_Base?.Object;
        if (question is { ActiveInHierarchy: true })
        {
            // The question's opening animation is waited out before its yes button is tapped.
            driver.WaitUntil(() => !Common.Shared.m_isPopupAni, 1);
            var yes = question.FindChild("Yes") ?? throw new ScriptFailure(line, "a yes button on the skip question", "none");
            driver.Tap(driver.TapPoint(yes, line));
        }

        driver.WaitUntil(() => !Common.Shared.m_isPopupAni, 2);
    }

    private static void ExpectHand(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(2, 2);
        driver.Game.MakeCurrent();
        var wanted = line.Arg(2);
        // An empty hand and a scene without an inventory both read as "none", so `expect hand
        // none` passes in either case.
        var found = Inventory.Shared?.Get_UsingItemName() ?? "none";
        if (found != wanted)
        {
            throw new ScriptFailure(line, $"{wanted} in hand", found);
        }
    }

    private static void ExpectHeld(PlayDriver driver, ScriptLine line, bool held)
    {
        line.ExpectArguments(2, 2);
        driver.Game.MakeCurrent();
        var item = line.Arg(2);
        var inventory = Inventory.Shared ?? throw new ScriptFailure(line, "an inventory in the scene", "none");
        // One comparison serves both checks: `has key` fails when no slot is found (false against
        // true), `lacks key` when one is (true against false).
        if ((FindSlot(inventory, item) is not null) != held)
        {
            throw new ScriptFailure(line, held ? $"{item} in the inventory" : $"no {item} in the inventory", Held(inventory));
        }
    }

    private static void ExpectCleared(PlayDriver driver, ScriptLine line)
    {
        line.ExpectArguments(1, 1);
        driver.Game.MakeCurrent();
        // The pattern also fails when the manager or its clear object is null, so a scene without
        // them counts as not cleared.
        if (InGameManager.GetInstance()?.m_InGameClear is not { Object.ActiveInHierarchy: true })
        {
            throw new ScriptFailure(line, "the clear screen", "it is not shown");
        }
    }

    /// <summary>
    /// Returns the first slot whose name matches exactly, looking through the ordinary slots before
    /// the secret ones; with two of the same name the earlier slot is returned. Null means not
    /// held.
    /// </summary>
    private static Inven_Slot? FindSlot(Inventory inventory, string item)
    {
        foreach (var slot in inventory.m_SlotList)
        {
            if (slot.Get_ItemName() == item)
            {
                return slot;
            }
        }

        foreach (var slot in inventory.m_SecretSlotList)
        {
            if (slot.Get_ItemName() == item)
            {
                return slot;
            }
        }

        return null;
    }

    /// <summary>
    /// Builds the "found" part of failure messages from the filled slots, ordinary ones first, with
    /// a phrase of its own for a bag with none.
    /// </summary>
    private static string Held(Inventory inventory)
    {
        var names = new List<string>();
        foreach (var slot in inventory.m_SlotList.Concat(inventory.m_SecretSlotList))
        {
            if (!slot.Get_IsEmpty())
            {
                names.Add(slot.Get_ItemName());
            }
        }

        return names.Count == 0 ? "an empty inventory" : string.Join(", ", names);
    }

    /// <summary>
    /// A missing touch controller counts as not playable, so `start` keeps waiting for one;
    /// RefusedTap treats the same absence as no refusal.
    /// </summary>
    private static bool IsPlayable() =>
        !Common.Shared.m_isPopupAni && TouchController.GetInstance() is { IsNoTouch: false };

    private static void ExpectNumber(PlayDriver driver, ScriptLine line, string what, Func<int> read)
    {
        line.ExpectArguments(2, 2);
        // Must come before the read, since the delegates passed in take their numbers from shared
        // statics.
        driver.Game.MakeCurrent();
        var wanted = line.IntArg(2);
        var found = read();
        if (found != wanted)
        {
            throw new ScriptFailure(line, $"{what} {wanted}", found.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
