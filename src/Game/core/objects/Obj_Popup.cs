using System.Globalization;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// A room object that opens a close-up popup. At every opening it hands the popup fresh success and fail reports bound
/// to itself, so the popup always reports to the object that opened it last; each success index then runs the stage's
/// row for (stage, scene name, index).
/// </summary>
public class Obj_Popup : Obj
{
    /// <summary>Still locked, for the one row that locks a popup object until a key is used on it.</summary>
    public bool m_isLock = true;

    /// <summary>True except for the stage's refusal rows, which may change the room instead.</summary>
    public override bool IsCanFind() => AnswerRow(RowSlot.PopupCondition);

    /// <summary>Opens the popup, unless the input lock is set or the stage refuses; then the stage's extras.</summary>
    public override void Find()
    {
        if (Common.Shared.m_isPopupAni || !IsCanFind())
        {
            return;
        }

        if (m_UI_Popup_Base is not { } popup)
        {
            Log.Error($"Popup object '{Name}' was given no popup by the stage building; the tap opens nothing.");
            return;
        }

        popup.Show_Popup();
        popup.Set_Func(Success, Fail);
        RunRow(RowSlot.PopupOpened);
    }

    /// <summary>The popup's success report: the stage's row for this index, if any.</summary>
    public void Success(int _index) => RunRow(RowSlot.PopupSuccess, _index);

    /// <summary>The popup's fail report: logged only.</summary>
    public void Fail(int _index) => Log.Info("Fail : " + _index.ToString(CultureInfo.InvariantCulture));

    /// <summary>A step of the stage's gimmick chain: received as "Set_Gimic", or called by name after a delay.</summary>
    public void Set_Gimic() => RunRow(RowSlot.Gimic);

    /// <summary>Deals a plain hit, unless a damage is running.</summary>
    public void Select_Damage() => Damaging.Deal(0);

    protected override void OnDestroy() => m_UI_Popup_Base = null;
}
