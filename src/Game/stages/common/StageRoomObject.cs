using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The base of a stage's own room objects (the papers of stage 2, the levers of stage 3, the pillow of stage 4, the
/// switch of stage 6, the clown, Dracula, ghost and monster of stage 13, the knight of stage 18, the dog of stage 20
/// and the others of stages 2 to 20). A tap runs <see cref="Obj.IsCanFind"/>, which holds the object's conditions and,
/// in most stage objects, its whole behaviour; <see cref="Act"/> follows when it answers true. Unless the class says
/// it acts under the input lock, a tap while the lock is set does nothing. The helpers put each call into the core in
/// one line, with the used item's picture in its room form.
/// </summary>
public abstract class StageRoomObject : Obj_ExistHidedItem
{
    /// <summary>Whether taps act while the input lock is set; as a rule a stage object waits.</summary>
    protected virtual bool ActsWhileLocked => false;

    protected static bool IsLocked => Common.Shared.m_isPopupAni;

    public sealed override void Find()
    {
        if (!ActsWhileLocked && IsLocked)
        {
            return;
        }

        if (IsCanFind())
        {
            Act();
        }
    }

    /// <summary>The tap's action once <see cref="Obj.IsCanFind"/> allowed it; by default nothing more.</summary>
    protected virtual void Act()
    {
    }

    protected static void Lock() => Common.Shared.m_isPopupAni = true;

    protected static void Unlock() => Common.Shared.m_isPopupAni = false;

    /// <summary>Plays one of the running stage's sounds.</summary>
    protected static void Play(eSE_InGame sound) => SoundManager.GetInstance()?.Play_Stage_SE(sound);

    /// <summary>Marks walkthrough step <paramref name="step"/> of the stage done.</summary>
    protected static void MarkStep(int step) => Hint_Controller.GetInstance()?.Set_HintClear(step);

    /// <summary>Hands the player <paramref name="itemKey"/> through the item display.</summary>
    protected static void Give(string itemKey) => UI_GetItem.GetInstance()?.Set_Get_Item(itemKey);

    protected static bool InHand(string itemKey) => UseItem.InHand(itemKey);

    /// <summary>Uses the item in hand when it is <paramref name="itemKey"/>, its picture shown in the room (see <see cref="UseItem.Try"/>).</summary>
    protected static bool Use(string itemKey, bool consume, eSE_InGame? sound = null, UsedItemPicture picture = UsedItemPicture.Room) =>
        UseItem.Try(itemKey, consume, sound, picture);

    /// <summary>Shows or hides one of the objects the scene gave this object; a missing one is a content fault, logged.</summary>
    protected void Show(SceneObject? target, bool shown)
    {
        if (target is null)
        {
            Log.Warning($"{Name}: an object it shows or hides is missing from the scene.");
            return;
        }

        target.SetActive(shown);
    }
}
