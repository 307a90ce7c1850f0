namespace RoomEscape.Game;

/// <summary>
/// The base of a stage's close-up popups: the calls every popup makes into the core, each in one line, so that a
/// popup's own class reads as its puzzle. Reports go to the room object that opened the popup last.
/// </summary>
public class StagePopup : UI_Popup_Base
{
    /// <summary>Reports event <paramref name="index"/> of the puzzle to the rooms.</summary>
    protected void Report(int index) => m_SuccessFunc?.Invoke(index);

    /// <summary>Plays one of the running stage's sounds.</summary>
    protected static void Play(eSE_InGame sound) => SoundManager.GetInstance()?.Play_Stage_SE(sound);

    /// <summary>Marks walkthrough step <paramref name="step"/> of the stage done.</summary>
    protected static void MarkStep(int step) => Hint_Controller.GetInstance()?.Set_HintClear(step);

    protected static bool IsLocked => Common.Shared.m_isPopupAni;

    protected static void Lock() => Common.Shared.m_isPopupAni = true;

    protected static void Unlock() => Common.Shared.m_isPopupAni = false;
}
