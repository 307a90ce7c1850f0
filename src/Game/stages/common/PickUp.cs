using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Puts a pick-up back: shown, and present again (its picture and colliders back), so that it can be taken once more.
/// The pick-up is reached directly, not by the message "Reset_Item": it often lies in a close-up that is closed at that
/// moment, and a message to an inactive object is dropped.
/// </summary>
public static class PickUp
{
    public static void PutBack(SceneObject? item, string owner)
    {
        if (item?.GetComponent<Obj_Item>() is not { } pickUp)
        {
            Log.Warning($"{owner}: a pick-up it puts back is missing from the scene.");
            return;
        }

        pickUp.Show(true);
        pickUp.Reset_Item();
    }
}
