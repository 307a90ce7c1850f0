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

    /// <summary>Why a popup holds the input lock during its own sequence, for the log.</summary>
    private const string SequenceReason = "a popup's sequence";

    /// <summary>Some hold of the input lock is set, the popup's own or any other.</summary>
    protected static bool IsLocked => Common.Shared.m_isPopupAni;

    /// <summary>
    /// The popup holds the input lock for a sequence of its own (a check's animation, a pulse, a routine that gives an
    /// item): only its <see cref="Unlock"/> or its closing releases the hold, whatever else clears the lock meanwhile.
    /// </summary>
    protected void Lock() => Common.Shared.InputLock.Hold(this, SequenceReason);

    protected void Unlock() => Common.Shared.InputLock.Release(this, SequenceReason);
}
