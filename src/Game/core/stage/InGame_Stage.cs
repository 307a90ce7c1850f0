using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The component at the root of a stage's room template: the popup-opening room objects of the stage, in the order of
/// the popups of the stage's popup list, so that popup i belongs to entry i.
/// </summary>
public sealed class InGame_Stage : Behaviour
{
    public readonly List<Obj> m_Obj_Popup = [];

    /// <summary>Gives entry index of <see cref="m_Obj_Popup"/> its popup.</summary>
    public void Connet_Popup(int index, UI_Popup_Base? popup)
    {
        if (index < 0 || index >= m_Obj_Popup.Count)
        {
            Log.Error($"Stage '{Name}' lists {m_Obj_Popup.Count} popup objects and has no entry {index} for popup {popup?.Name ?? "(none)"}.");
            return;
        }

        m_Obj_Popup[index].m_UI_Popup_Base = popup;
    }
}
