using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The base of every popup: it opens by showing its object and joining the back stack, closes through its hide
/// animation while holding the input lock, and hands the progress of a close-up puzzle to the room object that opened it.
/// The popup's object carries the animation controller whose trigger "Hide" plays the hide animation that ends in
/// <see cref="Hide_Popup_End"/>; a popup without one closes at once. While a popup is open the banner advert shows.
/// </summary>
public class UI_Popup_Base : Behaviour
{
    /// <summary>The popup's own animation controller, taken from its object at the first opening.</summary>
    public AnimationController? m_PopupAni;

    /// <summary>The success report of the room object that opened the popup last.</summary>
    public vv_Parameter_Handler? m_SuccessFunc;

    /// <summary>The fail report, handed over with the success report.</summary>
    public vv_Parameter_Handler? m_FailFunc;

    /// <summary>The popup's puzzle is solved.</summary>
    public bool m_IsSuccess;

    /// <summary>The popup accepts the puzzle skip.</summary>
    public bool m_IsPuzzlePopup;

    public eAskPopupType m_eAskPopupType;

    /// <summary>Why a popup holds the input lock while it closes, for the log.</summary>
    public const string ClosingReason = "a popup's closing";

    /// <summary>Opens the popup, unless the input lock is set; opening does not set the lock.</summary>
    public virtual void Show_Popup()
    {
        if (Common.Shared.m_isPopupAni)
        {
            return;
        }

        m_PopupAni ??= GetComponent<AnimationController>();
        Object.SetActive(true);
        AndroidButton_Manager.GetInstance()?.PushState(Object);
    }

    /// <summary>A command from the popup's room object that sets the puzzle's state; only some popups take one.</summary>
    public virtual void Set_Gimic(int _index)
    {
    }

    public virtual void Set_AskPopupType(eAskPopupType _type) => m_eAskPopupType = _type;

    /// <summary>
    /// Starts closing: the popup holds the input lock, which keeps every tap handler idle until the hide animation has
    /// ended. The hold is the popup's own, so nothing but its end (or the popup's deactivation) releases it.
    /// </summary>
    public virtual void Pop_Hide_Popup()
    {
        Common.Shared.InputLock.Hold(this, ClosingReason);
        m_PopupAni ??= GetComponent<AnimationController>();
        if (m_PopupAni is null)
        {
            Hide_Popup_End();
            return;
        }

        m_PopupAni.SetTrigger(PopupAnimation.HideTrigger);
    }

    /// <summary>The last event of the hide animation: releases the popup's hold on the input lock and hides the popup.</summary>
    public virtual void Hide_Popup_End()
    {
        Common.Shared.InputLock.Release(this, ClosingReason);
        Object.SetActive(false);
    }

    /// <summary>Takes the reports of the room object opening the popup, replacing those of an earlier opener.</summary>
    public virtual void Set_Func(vv_Parameter_Handler _success, vv_Parameter_Handler _fail)
    {
        m_SuccessFunc = _success;
        m_FailFunc = _fail;
    }

    public virtual bool Get_IsSuccess() => m_IsSuccess;

    /// <summary>An open popup shows the banner advert, from its first opening on; a popup class that has its own enable step calls this one too.</summary>
    protected override void OnEnable()
    {
        if (m_PopupAni is not null)
        {
            AdsManager.GetInstance()?.ShowBanner();
        }
    }

    protected override void OnDisable() => AdsManager.GetInstance()?.HideBanner();
}
