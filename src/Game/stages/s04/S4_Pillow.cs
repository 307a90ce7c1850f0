using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S04;

/// <summary>
/// The pillow on the bed: the first tap pushes it aside, and a moment later the screwdriver under it can be taken.
/// It acts whatever the input lock says, and only once.
/// </summary>
public sealed class S4_Pillow : StageRoomObject
{
    public const string MoveTrigger = "Move";
    public const float DriverSeconds = 0.3f;

    public AnimationController? m_Pillow;

    public bool m_isPillow_Check;

    public Collider2D? m_Driver;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind() => true;

    protected override void Act()
    {
        if (m_isPillow_Check)
        {
            return;
        }

        m_isPillow_Check = true;
        m_Pillow?.SetTrigger(MoveTrigger);
        Play(eSE_InGame.eSE_S4_9_s96);
        Invoke(nameof(ShowDriver), DriverSeconds);
    }

    public void ShowDriver()
    {
        EnableCollider(false);
        if (m_Driver is null)
        {
            Log.Warning($"{Name}: there is no screwdriver under the pillow to free.");
            return;
        }

        m_Driver.Enabled = true;
    }
}
