using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>
/// The floor lever under the former fire: pulled, it tests the floor tiles. Right, it stays down with its lamp green
/// and the laser over the glass case goes out; wrong, it shocks and springs back up when the shock ends, or at once
/// when no shock could start because another damage runs, so that the lever never stays down on a wrong code.
/// </summary>
public sealed class S14_Popup_3 : StagePopup
{
    /// <summary>Damage kind 1, lightning.</summary>
    public const int LightningKind = 1;

    /// <summary>The lever up.</summary>
    public SceneObject? m_Lever_1;

    /// <summary>The lever down.</summary>
    public SceneObject? m_Lever_2;

    public SceneObject? m_Led_Red;

    public SceneObject? m_Led_Green;

    /// <summary>The lever's tap area, disabled once the lock is open.</summary>
    public Collider2D? m_LeverCollider;

    /// <summary>The floor lock, found by its object name when the popup first starts.</summary>
    public S14_FloorPuzzle? m_S14_FloorPuzzle;

    public void Use_Lever()
    {
        if (IsLocked)
        {
            return;
        }

        if (m_Lever_1 is { ActiveSelf: true })
        {
            m_Lever_1.SetActive(false);
            m_Lever_2?.SetActive(true);
            if (m_S14_FloorPuzzle?.Get_FloorPuzzleCheck() == true)
            {
                Play(eSE_InGame.eSE_S14_13_s32);
                ShowGreen();
                if (m_LeverCollider is not null)
                {
                    m_LeverCollider.Enabled = false;
                }

                m_S14_FloorPuzzle.Set_LeverSuccess();
                MarkStep(Stage14Steps.FloorLockOpened);
                Report(0);
                return;
            }

            Play(eSE_InGame.eSE_S14_12_s31);
            if (!Trap.Spring(LightningKind, DamageEnd))
            {
                DamageEnd();
            }
        }
        else if (m_Lever_2 is not { ActiveSelf: true })
        {
            m_Lever_2?.SetActive(true);
            ShowGreen();
            Report(1);
        }
    }

    /// <summary>The shock's end: the lever springs back up.</summary>
    public void DamageEnd()
    {
        m_Lever_1?.SetActive(true);
        m_Lever_2?.SetActive(false);
    }

    protected override void Start()
    {
        base.Start();
        m_S14_FloorPuzzle = SceneObject.Find(S14_FloorPuzzle.ObjectName)?.GetComponent<S14_FloorPuzzle>();
        if (m_S14_FloorPuzzle is null)
        {
            Log.Warning($"{Name}: there is no floor lock '{S14_FloorPuzzle.ObjectName}' for the lever to test.");
        }
    }

    private void ShowGreen()
    {
        m_Led_Red?.SetActive(false);
        m_Led_Green?.SetActive(true);
    }
}
