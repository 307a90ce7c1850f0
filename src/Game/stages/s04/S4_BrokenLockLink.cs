using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S04;

/// <summary>
/// The switchboard's room object addresses the popup's broken lock as its affected object 1, but the rooms and the
/// popups are built from two templates: the room template holds a stand-in there, and once the stage has paired the
/// switchboard with its popup this puts the popup's broken lock in its place.
/// </summary>
public sealed class S4_BrokenLockLink : Behaviour
{
    protected override void Start()
    {
        var opener = GetComponent<Obj_Popup>();
        if (opener?.m_UI_Popup_Base is not S4_Popup_5 { m_LockBrokenObj: { } broken })
        {
            Log.Warning($"{Name}: the switchboard's popup has no broken lock to show.");
            return;
        }

        opener.affectedObjs[Stage04Rooms.SwitchboardParts.LockBroken] = broken;
    }
}
