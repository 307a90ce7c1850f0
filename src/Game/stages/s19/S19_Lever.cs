using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>
/// The lever a guard watches: stunned by the taser, the guard lets the lever be pulled, which raises the shutter
/// before the plant bench. Its affected objects: 0 takes taps once pulled, 1 hides, 2 to 4 show.
/// </summary>
public sealed class S19_Lever : GuardedObject
{
    public const string Pulled = "ani_1_4";

    public SkeletonAnimation? m_Skeletal_Lever;

    protected override SkeletonAnimation? Guard => m_Skeletal_Lever;

    public override bool IsCanFind()
    {
        if (IsAt(Idle))
        {
            if (!TryStun())
            {
                Select_Damage();
            }
        }
        else if (IsAt(Stunned))
        {
            Pull();
        }

        return false;
    }

    private void Pull()
    {
        Play(eSE_InGame.eSE_S19_12_s6);
        Play(eSE_InGame.eSE_S19_20_s84);
        m_Skeletal_Lever?.SetAnimation(Pulled, false);
        if (Affected(0)?.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = true;
        }

        Show(Affected(1), false);
        Show(Affected(2), true);
        Show(Affected(3), true);
        Show(Affected(4), true);
        MarkStep(Stage19Steps.LeverPulled);
    }

    private SceneObject? Affected(int k) => k < affectedObjs.Count ? affectedObjs[k] : null;
}
