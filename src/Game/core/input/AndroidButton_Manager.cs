using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The back key and the stack of open popups. Every popup pushes its object when it opens; the back key and every close
/// button pop the top one and ask it to close. With no popup open the back key does what the scene needs. The manager's
/// object survives scene loads: the first one created stays, and a copy that a scene brings along again removes itself.
/// </summary>
public sealed class AndroidButton_Manager : Behaviour
{
    /// <summary>How long after the last popup closed the stage's menu button returns.</summary>
    public const float MenuButtonDelay = 0.33f;

    /// <summary>The object a popup pushed as the inventory.</summary>
    public const string InventoryObjectName = "InventoryController";

    /// <summary>The more-games page of the menu scenes: while it is open the back key only closes it.</summary>
    public const string MoreGameObjectName = "Manager_MoreGame";

    /// <summary>The chapter screen's object that asks whether to quit.</summary>
    public const string ChapterScreenObjectName = "BG";

    public eSceneType m_SceneState;

    /// <summary>The open popups, the most recent on top.</summary>
    public readonly Stack<SceneObject> m_State = new(8);

    /// <summary>The popup popped last.</summary>
    public SceneObject? m_CurrentObject;

    /// <summary>The instance, else the one found in the loaded scenes; "Singleton Error" in the log when there is none.</summary>
    public static AndroidButton_Manager? GetInstance()
    {
        var loop = CurrentGame.Loop;
        var found = SurvivingInstance<AndroidButton_Manager>.Of(loop).InstanceOrFound(loop);
        if (found is null)
        {
            Log.Error("Singleton Error: no AndroidButton_Manager in the loaded scenes.");
        }

        return found;
    }

    /// <summary>Records the kind of the scene that starts and empties the stack.</summary>
    public void SetSceneState(eSceneType _type)
    {
        m_State.Clear();
        m_SceneState = _type;

        // The menu button of a stage that was left meanwhile has nothing to come back to.
        CancelInvoke(nameof(Show_MenuButton));
    }

    public eSceneType GetSceneState() => m_SceneState;

    /// <summary>Empties the stack and records the title screen; bound in the scene.</summary>
    public void Init() => SetSceneState(eSceneType.eTitle);

    /// <summary>A popup opened.</summary>
    public void PushState(SceneObject _popup)
    {
        ArgumentNullException.ThrowIfNull(_popup);
        m_State.Push(_popup);
        if (m_SceneState != eSceneType.eInGame)
        {
            return;
        }

        if (m_State.Count == 1)
        {
            InGameManager.GetInstance()?.Show_PopupCloseButton();
        }

        if (_popup.Name == InventoryObjectName)
        {
            RightTop_Menu.GetInstance()?.PuzzlePopup_InvenShow();
        }
    }

    /// <summary>The back action of the back key and of every close button.</summary>
    public void PopState()
    {
        if (Common.Shared.m_isPopupAni)
        {
            return;
        }

        if (m_SceneState != eSceneType.eInGame && SceneObject.Find(MoreGameObjectName) is { } moreGame)
        {
            moreGame.SendMessage("EndMoreGame");
            return;
        }

        if (m_State.Count == 0)
        {
            BackWithoutPopup();
            return;
        }

        m_CurrentObject = m_State.Pop();
        if (m_CurrentObject is not { IsDestroyed: false, ActiveInHierarchy: true })
        {
            return;
        }

        var inGame = m_SceneState == eSceneType.eInGame;
        if (inGame && TouchController.GetInstance() is { } touch)
        {
            touch.IsNoTouch = true;
        }

        m_CurrentObject.SendMessage("Pop_Hide_Popup");
        if (inGame && m_State.Count == 0)
        {
            Invoke(nameof(Show_MenuButton), MenuButtonDelay);
        }
        else if (inGame && m_CurrentObject.Name == InventoryObjectName)
        {
            RightTop_Menu.GetInstance()?.PuzzlePopup_InvenHide();
        }
    }

    /// <summary>Drops the top entry without closing it; bound in the scene.</summary>
    public void ClosePopState()
    {
        if (m_State.Count > 0)
        {
            m_State.Pop();
        }
    }

    public int Get_StateCount() => m_State.Count;

    /// <summary>The end of the last popup in a stage: room taps and the menu button come back.</summary>
    public void Show_MenuButton()
    {
        if (TouchController.GetInstance() is { } touch)
        {
            touch.IsNoTouch = false;
        }

        InGameManager.GetInstance()?.Show_MenuButton();
        RightTop_Menu.GetInstance()?.Hide_GodHand();
    }

    protected override void Awake() => SurvivingInstance<AndroidButton_Manager>.Of(Loop).Claim(this);

    protected override void Update()
    {
        if (Loop.Input.BackPressedThisFrame)
        {
            PopState();
        }
    }

    protected override void OnDestroy() => SurvivingInstance<AndroidButton_Manager>.Of(Loop).Release(this);

    private void BackWithoutPopup()
    {
        switch (m_SceneState)
        {
            case eSceneType.eInGame:
                InGameManager.GetInstance()?.Show_PausePopup();
                break;
            case eSceneType.eChapter:
                SceneObject.Find(ChapterScreenObjectName)?.SendMessage("Show_ExitPopup");
                break;
        }
    }
}
