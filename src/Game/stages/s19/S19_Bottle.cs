using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>The bottle a guard watches: stunned by the taser, the guard lets the bottle be taken.</summary>
public sealed class S19_Bottle : GuardedObject
{
    public SkeletonAnimation? m_Skeletal_Bottle;

    /// <summary>The bottle's pick-up, which takes taps once the guard is stunned.</summary>
    public Collider2D? m_Item_Bottle;

    protected override SkeletonAnimation? Guard => m_Skeletal_Bottle;

    public override bool IsCanFind()
    {
        if (!IsAt(Idle))
        {
            return false;
        }

        if (!TryStun())
        {
            Select_Damage();
            return false;
        }

        if (GetComponent<Collider2D>() is { } own)
        {
            own.Enabled = false;
        }

        if (m_Item_Bottle is not null)
        {
            m_Item_Bottle.Enabled = true;
        }

        return false;
    }
}
