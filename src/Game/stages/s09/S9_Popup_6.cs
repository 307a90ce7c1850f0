/*
 * Runs a four-digit lock from wheel taps to the open door. Wheel releases advance the digits kept
 * in m_NumButtonIndexList, and the pin's release hands them to SolutionCheck. A match sets
 * m_IsSuccess, which freezes wheels and pin and lets Set_Open act. Progress is reported as 0 for
 * the solved lock, 1 for the opened door and 2 from Get_Item.
 */
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S09;

/// <summary>
/// The pin lock behind the world map: four digit wheels, each turned one digit on by a press and release, and a pin
/// that is pushed to try them. Only the pin's release tries the wheels; 7 9 2 5 drops the lock body, and a tap on the
/// opened lock swings its door open on the key.
/// </summary>
public sealed class S9_Popup_6 : StagePopup
{
    public const string m_Solution = "7925";
    public const int Wheels = 4;

    /// <summary>
    /// Local positions: pressing moves the pin 41.5 along x, from -174.9 to -133.4; the opened lock
    /// keeps that x and drops the pin by 66.3.
    /// </summary>
    public static readonly Vector3 PinPressed = new(-133.4f, 62.4f, 0f);
    public static readonly Vector3 PinOut = new(-174.9f, 62.4f, 0f);
    public static readonly Vector3 PinOpen = new(-133.4f, -3.9f, 0f);
    public static readonly Vector3 LockOpen = new(11.6f, -119.7f, 0f);

    public Transform? m_Pin;

    public SceneObject? m_Door;

    public SceneObject? m_Key;

    public Transform? m_Lock;

    /// <summary>The digit pictures 0 to 9.</summary>
    public readonly List<Sprite> m_NumList = new(10);

    public readonly List<WidgetSprite> m_NumButtonList = new(Wheels);

    public readonly List<SceneObject> m_NumCoverList = new(Wheels);

    /// <summary>
    /// The digit of each wheel, 0 to 9; the check reads this list, not the pictures.
    /// </summary>
    public readonly List<int> m_NumButtonIndexList = new(Wheels);

    /// <summary>The popup's own collider: the opened lock takes its tap there.</summary>
    public Collider2D? m_OpenCollider;

    public void Button_1_Press() => ButtonPress(0);

    public void Button_2_Press() => ButtonPress(1);

    public void Button_3_Press() => ButtonPress(2);

    public void Button_4_Press() => ButtonPress(3);

    public void Button_1_Release() => ButtonRelease(0);

    public void Button_2_Release() => ButtonRelease(1);

    public void Button_3_Release() => ButtonRelease(2);

    public void Button_4_Release() => ButtonRelease(3);

    /// <summary>
    /// Shows the wheel's cover and makes its digit transparent; the digit itself changes only on
    /// release.
    /// </summary>
    public void ButtonPress(int wheel)
    {
        if (m_IsSuccess || wheel < 0 || wheel >= m_NumButtonList.Count)
        {
            return;
        }

        if (wheel < m_NumCoverList.Count)
        {
            m_NumCoverList[wheel].SetActive(true);
        }

        m_NumButtonList[wheel].Color = new Color(1f, 1f, 1f, 0f);
    }

    public void ButtonRelease(int wheel)
    {
        if (m_IsSuccess || wheel < 0 || wheel >= m_NumButtonList.Count || wheel >= m_NumButtonIndexList.Count)
        {
            return;
        }

        Play(eSE_InGame.eSE_S9_26_s26);
        if (wheel < m_NumCoverList.Count)
        {
            m_NumCoverList[wheel].SetActive(false);
        }

        var wheelPicture = m_NumButtonList[wheel];
        wheelPicture.Color = Color.White;
        // The remainder wraps the wheel: 8 goes to 9, then (9 + 1) % 10 gives 0. From the starting
        // 0, a 7 takes seven releases.
        var digit = (m_NumButtonIndexList[wheel] + 1) % 10;
        m_NumButtonIndexList[wheel] = digit;
        if (digit < m_NumList.Count)
        {
            wheelPicture.Sprite = m_NumList[digit];
        }
    }

    public void Set_Pin_Press()
    {
        if (!m_IsSuccess && m_Pin is not null)
        {
            m_Pin.LocalPosition = PinPressed;
        }
    }

    public void Set_Pin_Release()
    {
        if (m_IsSuccess)
        {
            return;
        }

        if (m_Pin is not null)
        {
            m_Pin.LocalPosition = PinOut;
        }

        // Must follow the move to PinOut: a right code then places the pin at PinOpen, which the
        // reverse order would overwrite.
        SolutionCheck();
    }

    public void SolutionCheck()
    {
        if (m_IsSuccess)
        {
            return;
        }

        // The digits are compared as one text, so their order counts. A wrong try only sounds and
        // leaves the wheels as they stand.
        if (Solution.Digits(m_NumButtonIndexList) != m_Solution)
        {
            Play(eSE_InGame.eSE_S9_24_s69);
            return;
        }

        Play(eSE_InGame.eSE_S9_25_s15);
        Report(0);
        MarkStep(Stage09Steps.PinLock);
        if (m_OpenCollider is not null)
        {
            m_OpenCollider.Enabled = true;
        }

        if (m_Lock is not null)
        {
            m_Lock.LocalPosition = LockOpen;
        }

        if (m_Pin is not null)
        {
            m_Pin.LocalPosition = PinOpen;
        }

        // From here on wheels, pin and check return early, and Set_Open stops refusing taps.
        m_IsSuccess = true;
    }

    public void Set_Open()
    {
        // A visible key means the door is already open, so another tap neither sounds nor reports
        // again.
        if (!m_IsSuccess || m_Key is { ActiveSelf: true })
        {
            return;
        }

        Play(eSE_InGame.eSE_S9_27_s48);
        Report(1);
        if (m_OpenCollider is not null)
        {
            m_OpenCollider.Enabled = false;
        }

        m_Door?.SetActive(false);
        m_Key?.SetActive(true);
        m_Lock?.Object.SetActive(false);
    }

    public void Get_Item() => Report(2);

    protected override void Start()
    {
        base.Start();
        // Emptied first so that the list holds exactly one entry per wheel, all at 0.
        m_NumButtonIndexList.Clear();
        for (var wheel = 0; wheel < Wheels; wheel++)
        {
            m_NumButtonIndexList.Add(0);
            if (wheel < m_NumButtonList.Count && m_NumList.Count > 0)
            {
                m_NumButtonList[wheel].Sprite = m_NumList[0];
            }
        }
    }
}
