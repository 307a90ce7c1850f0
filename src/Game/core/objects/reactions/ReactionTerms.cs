using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>Where the picture of a used item shows: at the tap in the room, or at once over the popup.</summary>
public enum UsedAt
{
    Room,
    Popup,
}

/// <summary>
/// The action vocabulary in which every stage's room reactions are written. k is an index into the acting object's
/// affected objects; "own" is the acting object; sounds and hint steps are those of the running stage. A row runs its
/// terms left to right; a condition written alone decides the row's answer, and <see cref="If"/> chooses between steps.
/// A stage table reads best with <c>using static RoomEscape.Game.ReactionTerms;</c>.
/// </summary>
public static class ReactionTerms
{
    public const UsedAt Room = UsedAt.Room;

    public const UsedAt Popup = UsedAt.Popup;

    /// <inheritdoc cref="StageReactions.AnyOtherIndex"/>
    public const int AnyOtherIndex = StageReactions.AnyOtherIndex;

    /// <summary>Answers true: the tap may act.</summary>
    public static readonly Term AnswersTrue = new Effect(nameof(AnswersTrue), static r => r.Answer = true);

    /// <summary>Answers false: the tap does not act (beyond what the row did).</summary>
    public static readonly Term AnswersFalse = new Effect(nameof(AnswersFalse), static r => r.Answer = false);

    /// <summary>
    /// The object's action ends with the row: in the rows that run before a kind's own steps (a pick-up's row after the
    /// hand-over, a reveal's, a swap's, a container's), those steps are skipped.
    /// </summary>
    public static readonly Term End = new Effect(nameof(End), static r => r.End());

    /// <summary>The object's first child is active.</summary>
    public static readonly Condition FirstChildShown = new(nameof(FirstChildShown), static r => FirstChild(r) is { ActiveSelf: true });

    /// <summary>The object's first tap was spent on unlocking (<c>m_isOpen</c> of a door or a one-shot reveal).</summary>
    public static readonly Condition Unlocked = new(nameof(Unlocked), static r => IsOpenFlag(r));

    /// <summary>The object is still locked (<c>m_isLock</c> of a one-shot reveal, a container or a popup object).</summary>
    public static readonly Condition Locked = new(nameof(Locked), static r => IsLockFlag(r));

    /// <summary>The next look swap shows the off picture (<c>b_canEnableSprite</c>, read before the swap).</summary>
    public static readonly Condition LookOff = new(nameof(LookOff), static r => r.Self.b_canEnableSprite);

    /// <summary>Marks the object unlocked (<c>m_isOpen</c> = true): a door then takes its opening tap next.</summary>
    public static readonly Term MarkUnlocked = new Effect(nameof(MarkUnlocked), static r => SetOpenFlag(r));

    /// <summary>Clears the object's lock (<c>m_isLock</c> = false).</summary>
    public static readonly Term Unlock = new Effect(nameof(Unlock), static r => ClearLockFlag(r));

    /// <summary>Toggle look: <see cref="Obj.Sprite_OnOff"/> on the acting object.</summary>
    public static readonly Term ToggleLook = new Effect(nameof(ToggleLook), static r => r.Self.Sprite_OnOff());

    public static readonly Term OwnPictureOff = new Effect(nameof(OwnPictureOff), static r => r.Self.EnableSprite(false));

    public static readonly Term OwnPictureOn = new Effect(nameof(OwnPictureOn), static r => r.Self.EnableSprite(true));

    /// <summary>The colliders of the acting object's off list disabled (<see cref="Obj.EnableCollider"/>).</summary>
    public static readonly Term OwnCollidersOff = new Effect(nameof(OwnCollidersOff), static r => r.Self.EnableCollider(false));

    public static readonly Term OwnCollidersOn = new Effect(nameof(OwnCollidersOn), static r => r.Self.EnableCollider(true));

    /// <summary>The 2D collider component of the acting object's own scene object disabled.</summary>
    public static readonly Term OwnColliderOff = new Effect(nameof(OwnColliderOff), static r => SetCollider(r, r.Self.Object, enabled: false));

    /// <summary>The acting object's own scene object hidden.</summary>
    public static readonly Term HideOwn = new Effect(nameof(HideOwn), static r => r.Self.Object.SetActive(false));

    /// <summary>The parent of the acting object's scene object hidden.</summary>
    public static readonly Term HideParent = new Effect(nameof(HideParent), static r => r.Self.Object.Parent?.SetActive(false));

    /// <summary>The acting object is no longer present (<c>b_exist</c> = false).</summary>
    public static readonly Term Spent = new Effect(nameof(Spent), static r => r.Self.b_exist = false);

    /// <summary>A one-shot reveal leaves its first child hidden on this tap (<c>b_activeChild</c> = false).</summary>
    public static readonly Term KeepChildHidden = new Effect(nameof(KeepChildHidden), static r => KeepChild(r));

    /// <summary>A container leaves its hidden items as they are on this opening or closing.</summary>
    public static readonly Term KeepHiddenItems = new Effect(nameof(KeepHiddenItems), static r => r.KeepsHiddenItems = true);

    /// <summary>Each hidden item that still exists flips its own showing state.</summary>
    public static readonly Term FlipHiddenItems = new Effect(nameof(FlipHiddenItems), static r => FlipItems(r));

    /// <summary>The acting door shows open at once (<see cref="Obj_Door.DoorOpen"/>).</summary>
    public static readonly Term DoorOpen = new Effect(nameof(DoorOpen), static r => OpenOwnDoor(r));

    /// <summary>Consume: the item in hand used up (<see cref="Inventory.RemoveUsingItem"/>); an item only marked used stays in hand.</summary>
    public static readonly Term Consume = new Effect(nameof(Consume), static _ => Inventory.Shared?.RemoveUsingItem());

    /// <summary>A damage is running (<see cref="DamageController.IsDamage"/>).</summary>
    public static readonly Condition DamageRunning = new(nameof(DamageRunning), static _ => DamageController.IsDamage);

    /// <summary>Lock on: the input lock <c>Common.m_isPopupAni</c> set.</summary>
    public static readonly Term LockOn = new Effect(nameof(LockOn), static _ => Common.Shared.m_isPopupAni = true);

    /// <summary>Lock off: the input lock cleared.</summary>
    public static readonly Term LockOff = new Effect(nameof(LockOff), static _ => Common.Shared.m_isPopupAni = false);

    /// <summary>Chooses the steps of the first test that holds; add arms with <see cref="Branch.ElseIf"/> and <see cref="Branch.Else"/>.</summary>
    public static Branch If(Condition when, params Term[] then)
    {
        ArgumentNullException.ThrowIfNull(when);
        ArgumentNullException.ThrowIfNull(then);
        return new Branch([(when, then)], []);
    }

    public static Condition Not(Condition condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new Condition($"Not({condition})", r => !condition.Holds(r), [.. condition.Uses]);
    }

    public static Condition All(params Condition[] conditions) =>
        new($"All({Join(conditions)})", r => Array.TrueForAll(conditions, c => c.Holds(r)), UsesOf(conditions));

    public static Condition Any(params Condition[] conditions) =>
        new($"Any({Join(conditions)})", r => Array.Exists(conditions, c => c.Holds(r)), UsesOf(conditions));

    /// <summary>Item in hand X: the inventory's item in hand is the item of this key.</summary>
    public static Condition InHand(string item) =>
        new($"InHand(\"{item}\")", _ => Inventory.Shared?.IsUsingItem(item) ?? false, TermUse.Named(TermUseKind.Item, item));

    /// <summary>Key X of a door or a one-shot reveal: true once it is unlocked, else whether the key is in hand.</summary>
    public static Condition Key(string item)
    {
        var inHand = InHand(item);
        return new($"Key(\"{item}\")", r => IsOpenFlag(r) || inHand.Holds(r), [.. inHand.Uses]);
    }

    /// <summary>
    /// The key lock of a container or a one-shot reveal, for its condition column: while it is locked, a tap with the key
    /// in hand plays the unlock sound, shows the key used in the room, consumes it (unless <paramref name="keepKey"/>),
    /// unlocks and runs <paramref name="alsoOnUnlock"/>; a tap without it plays the locked sound, when there is one. Either
    /// tap leaves the object shut; once unlocked, every tap acts.
    /// </summary>
    public static Branch KeyLock(string key, eSE_InGame unlockSound, eSE_InGame? lockedSound = null, bool keepKey = false, params Term[] alsoOnUnlock)
    {
        ArgumentNullException.ThrowIfNull(alsoOnUnlock);
        Term[] unlocking = [Sound(unlockSound), Used(Room), .. keepKey ? Array.Empty<Term>() : [Consume], Unlock, .. alsoOnUnlock, AnswersFalse];
        Term[] refused = lockedSound is { } locked ? [Sound(locked), AnswersFalse] : [AnswersFalse];
        return If(Locked, If(InHand(key), unlocking).Else(refused));
    }

    /// <summary>k shown: affected object k is active.</summary>
    public static Condition Shown(int k) => new($"Shown({k})", r => r.Affected(k) is { ActiveSelf: true }, TermUse.Affected(k));

    /// <summary>k hidden: affected object k is inactive.</summary>
    public static Condition Hidden(int k) => new($"Hidden({k})", r => r.Affected(k) is { ActiveSelf: false }, TermUse.Affected(k));

    /// <summary>The acting object lists an affected object k (the test itself is no fault when it does not).</summary>
    public static Condition HasAffected(int k) => new($"HasAffected({k})", r => k >= 0 && k < r.Self.affectedObjs.Count) { Guards = k };

    /// <summary>The sprite renderer of affected object k is enabled.</summary>
    public static Condition IsPictureOn(int k) => new($"IsPictureOn({k})", r => Picture(r, k) is { Enabled: true }, TermUse.Affected(k));

    /// <summary>The sprite renderer of affected object k is disabled.</summary>
    public static Condition IsPictureOff(int k) => new($"IsPictureOff({k})", r => Picture(r, k) is { Enabled: false }, TermUse.Affected(k));

    /// <summary>The skeletal animation of affected object k plays the animation of this name.</summary>
    public static Condition Playing(int k, string animation) =>
        new($"Playing({k}, \"{animation}\")", r => Skeleton(r, k)?.AnimationName == animation, TermUse.Affected(k), TermUse.On(TermUseKind.Animation, k, animation));

    /// <summary>The preference key is stored (its presence alone counts).</summary>
    public static Condition Stored(string key) =>
        new($"Stored(\"{key}\")", _ => DataManager.Shard?.Load_Data(key) is not null, TermUse.Named(TermUseKind.StoredKey, key));

    public static Term Show(int k) => OnAffected($"Show({k})", k, static o => o.SetActive(true));

    public static Term Hide(int k) => OnAffected($"Hide({k})", k, static o => o.SetActive(false));

    public static Term Toggle(int k) => OnAffected($"Toggle({k})", k, static o => o.SetActive(!o.ActiveSelf));

    /// <summary>The 2D collider component of affected object k enabled.</summary>
    public static Term ColliderOn(int k) => new Effect($"ColliderOn({k})", r => SetCollider(r, r.Affected(k), enabled: true), TermUse.Affected(k));

    public static Term ColliderOff(int k) => new Effect($"ColliderOff({k})", r => SetCollider(r, r.Affected(k), enabled: false), TermUse.Affected(k));

    public static Term ToggleCollider(int k) => new Effect($"ToggleCollider({k})", r => SetCollider(r, r.Affected(k), enabled: null), TermUse.Affected(k));

    /// <summary>The sprite renderer of affected object k enabled.</summary>
    public static Term PictureOn(int k) => new Effect($"PictureOn({k})", r => SetPicture(r, k, enabled: true), TermUse.Affected(k));

    public static Term PictureOff(int k) => new Effect($"PictureOff({k})", r => SetPicture(r, k, enabled: false), TermUse.Affected(k));

    /// <summary>The skeletal animation of affected object k set to the animation of this name.</summary>
    public static Term Skeleton(int k, string animation, bool loop = false) =>
        new Effect($"Skeleton({k}, \"{animation}\"{(loop ? ", loop" : string.Empty)})", r => Skeleton(r, k)?.SetAnimation(animation, loop), TermUse.Affected(k), TermUse.On(TermUseKind.Animation, k, animation));

    /// <summary>The acting object's own skeletal animation set to the animation of this name.</summary>
    public static Term OwnSkeleton(string animation, bool loop = false) =>
        new Effect($"OwnSkeleton(\"{animation}\"{(loop ? ", loop" : string.Empty)})", r => OwnSkeletonOf(r)?.SetAnimation(animation, loop), TermUse.Named(TermUseKind.Animation, animation));

    /// <summary>The acting object's own picture tinted (its sprite renderer, else its interface sprite).</summary>
    public static Term OwnColor(Color color) => new Effect($"OwnColor({color})", r => r.Self.SetPictureColor(color));

    /// <summary>Send M to k: the named message to affected object k (an inactive object receives nothing).</summary>
    public static Term Send(string message, int k) =>
        new Effect($"Send(\"{message}\", {k})", r => r.Affected(k)?.SendMessage(message), TermUse.Affected(k), TermUse.On(TermUseKind.Message, k, message));

    /// <summary>The named message to the acting object's popup.</summary>
    public static Term SendToPopup(string message) =>
        new Effect($"SendToPopup(\"{message}\")", r => PopupOf(r)?.Object.SendMessage(message), TermUse.Named(TermUseKind.Message, message));

    /// <summary>Gimmick i: <see cref="UI_Popup_Base.Set_Gimic"/> on the acting object's popup.</summary>
    public static Term Gimmick(int i) => new Effect($"Gimmick({i})", r => PopupOf(r)?.Set_Gimic(i));

    /// <summary>Unlock door k: "Set_IsPuzzle_UnLock", then one "Find": the door is unlocked and still closed.</summary>
    public static Term UnlockDoor(int k) => new Effect($"UnlockDoor({k})", r => SendToDoor(r, k, finds: 1), TermUse.Affected(k), UnlockMessage(k));

    /// <summary>Unlock and open door k: "Set_IsPuzzle_UnLock", then "Find" twice: the door is unlocked and shown open.</summary>
    public static Term UnlockAndOpenDoor(int k) => new Effect($"UnlockAndOpenDoor({k})", r => SendToDoor(r, k, finds: 2), TermUse.Affected(k), UnlockMessage(k));

    /// <summary>The scene object of this name (active ones only) hidden.</summary>
    public static Term HideNamed(string name) => new Effect($"HideNamed(\"{name}\")", r => HideByName(r, name), TermUse.Named(TermUseKind.SceneObject, name));

    /// <summary>Sound v: the running stage's sound of that index.</summary>
    public static Term Sound(int v) => new Effect($"Sound({v})", _ => SoundManager.GetInstance()?.Play_Stage_SE((eSE_InGame)v), new TermUse(TermUseKind.Sound, v));

    /// <inheritdoc cref="Sound(int)"/>
    public static Term Sound(eSE_InGame v) => Sound((int)v);

    /// <summary>
    /// Used (room) / used (popup): the picture of the item in hand shown at the tap being handled in the room, or at
    /// once at the pointer over the popup.
    /// </summary>
    public static Term Used(UsedAt where) =>
        new Effect($"Used({where})", _ => TouchController.GetInstance()?.Set_Touch_UseItemSprite(Inventory.Shared?.Get_UsingItemName(), where == UsedAt.Popup));

    /// <summary>Give X: the item shown by the item display and added to the inventory.</summary>
    public static Term Give(string item) =>
        new Effect($"Give(\"{item}\")", _ => UI_GetItem.GetInstance()?.Set_Get_Item(item), TermUse.Named(TermUseKind.Item, item));

    /// <summary>Hint s: walkthrough step s (0-based) marked done.</summary>
    public static Term Hint(int s) => new Effect($"Hint({s})", _ => Hint_Controller.GetInstance()?.Set_HintClear(s), new TermUse(TermUseKind.Hint, s));

    /// <summary>Damage d, unless a damage is running: kinds 0 plain, 1 lightning, 2 poison, 3 gas, 4 fire, 5 all lives.</summary>
    public static Term Damage(int d) => new Effect($"Damage({d})", _ => Damaging.Deal(d));

    /// <summary>After t s M: the acting object's method M called by name after t seconds.</summary>
    public static Term After(double seconds, string method) =>
        new Effect(
            $"After({seconds.ToString(CultureInfo.InvariantCulture)}, \"{method}\")",
            r => r.Self.Invoke(method, (float)seconds),
            TermUse.Named(TermUseKind.Method, method));

    private static Term OnAffected(string text, int k, Action<SceneObject> change) =>
        new Effect(text, r =>
        {
            if (r.Affected(k) is { } target)
            {
                change(target);
            }
        }, TermUse.Affected(k));

    private static TermUse UnlockMessage(int k) => TermUse.On(TermUseKind.Message, k, nameof(Obj_Door.Set_IsPuzzle_UnLock));

    private static string Join(Condition[] conditions) => string.Join(", ", conditions.Select(c => c.Text));

    private static TermUse[] UsesOf(Condition[] conditions) => [.. conditions.SelectMany(c => c.Uses)];

    private static SceneObject? FirstChild(Reaction r) => r.Self.Object.Children.Count > 0 ? r.Self.Object.Children[0] : null;

    private static bool IsOpenFlag(Reaction r) => r.Self switch
    {
        Obj_Door door => door.m_isOpen,
        Obj_ActiveChild reveal => reveal.m_isOpen,
        _ => KindFault(r, "an unlocked state (m_isOpen)"),
    };

    private static void SetOpenFlag(Reaction r)
    {
        switch (r.Self)
        {
            case Obj_Door door:
                door.m_isOpen = true;
                break;
            case Obj_ActiveChild reveal:
                reveal.m_isOpen = true;
                break;
            default:
                KindFault(r, "an unlocked state (m_isOpen)");
                break;
        }
    }

    private static bool IsLockFlag(Reaction r) => r.Self switch
    {
        Obj_ActiveChild reveal => reveal.m_isLock,
        Obj_Normal_repeat container => container.m_isLock,
        Obj_Popup popup => popup.m_isLock,
        _ => KindFault(r, "a lock (m_isLock)"),
    };

    private static void ClearLockFlag(Reaction r)
    {
        r.Self.ShowKeyInLock(true);
        switch (r.Self)
        {
            case Obj_ActiveChild reveal:
                reveal.m_isLock = false;
                break;
            case Obj_Normal_repeat container:
                container.m_isLock = false;
                break;
            case Obj_Popup popup:
                popup.m_isLock = false;
                break;
            default:
                KindFault(r, "a lock (m_isLock)");
                break;
        }
    }

    private static void KeepChild(Reaction r)
    {
        if (r.Self is Obj_ActiveChild reveal)
        {
            reveal.b_activeChild = false;
        }
        else
        {
            KindFault(r, "a first child to reveal");
        }
    }

    private static void FlipItems(Reaction r)
    {
        if (r.Self is Obj_ExistHidedItem holder)
        {
            holder.ShowHidedItem();
        }
        else
        {
            KindFault(r, "hidden items");
        }
    }

    private static void OpenOwnDoor(Reaction r)
    {
        if (r.Self is Obj_Door door)
        {
            door.DoorOpen();
        }
        else
        {
            KindFault(r, "a door to open");
        }
    }

    private static bool KindFault(Reaction r, string what)
    {
        r.Fault($"a {r.Self.GetType().Name} has no {what}");
        return false;
    }

    private static void SetCollider(Reaction r, SceneObject? target, bool? enabled)
    {
        if (target is null)
        {
            return;
        }

        if (target.GetComponent<Collider2D>() is not { } collider)
        {
            r.Fault($"'{target.Name}' has no collider");
            return;
        }

        collider.Enabled = enabled ?? !collider.Enabled;
    }

    private static SpriteRenderer? Picture(Reaction r, int k)
    {
        if (r.Affected(k) is not { } target)
        {
            return null;
        }

        var picture = target.GetComponent<SpriteRenderer>();
        if (picture is null)
        {
            r.Fault($"affected object {k}, '{target.Name}', has no sprite renderer");
        }

        return picture;
    }

    private static void SetPicture(Reaction r, int k, bool enabled)
    {
        if (Picture(r, k) is { } picture)
        {
            picture.Enabled = enabled;
        }
    }

    private static SkeletonAnimation? Skeleton(Reaction r, int k)
    {
        if (r.Affected(k) is not { } target)
        {
            return null;
        }

        var skeleton = target.GetComponent<SkeletonAnimation>();
        if (skeleton is null)
        {
            r.Fault($"affected object {k}, '{target.Name}', has no skeletal animation");
        }

        return skeleton;
    }

    private static SkeletonAnimation? OwnSkeletonOf(Reaction r)
    {
        var skeleton = r.Self.GetComponent<SkeletonAnimation>();
        if (skeleton is null)
        {
            r.Fault("it has no skeletal animation of its own");
        }

        return skeleton;
    }

    private static UI_Popup_Base? PopupOf(Reaction r)
    {
        var popup = r.Self.m_UI_Popup_Base;
        if (popup is null)
        {
            r.Fault("it has no popup");
        }

        return popup;
    }

    private static void SendToDoor(Reaction r, int k, int finds)
    {
        if (r.Affected(k) is not { } door)
        {
            return;
        }

        door.SendMessage(nameof(Obj_Door.Set_IsPuzzle_UnLock));
        for (var i = 0; i < finds; i++)
        {
            door.SendMessage(nameof(Obj.Find));
        }
    }

    private static void HideByName(Reaction r, string name)
    {
        if (SceneObject.Find(name) is { } found)
        {
            found.SetActive(false);
        }
        else
        {
            r.Fault($"there is no active scene object '{name}' to hide");
        }
    }
}
