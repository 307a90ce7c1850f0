using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>
/// The plant in the glass case: two taser shots, the second only once the first has shaken it for 0.5 s, open it on
/// the stage's secret item.
/// </summary>
public sealed class S19_Secret_Plant : StageRoomObject
{
    public const string Taser = GuardedObject.Taser;
    public const string Closed = "ani_1_1";
    public const string FirstShot = "ani_1_2";
    public const string Shaken = "ani_1_3";
    public const string SecondShot = "ani_1_4";
    public const string Open = "ani_1_5";
    public const float ShotSeconds = 0.5f;

    public SkeletonAnimation? m_Skeletal_Secret_Plant;

    /// <summary>The secret item's pick-up: it shows and takes taps once the plant is open.</summary>
    public Collider2D? m_SecretCollider;

    public override bool IsCanFind()
    {
        var at = m_Skeletal_Secret_Plant?.AnimationName;
        if (at == Closed)
        {
            Shoot(FirstShot, nameof(Ani_2_End));
        }
        else if (at == Shaken)
        {
            Shoot(SecondShot, nameof(Ani_4_End));
        }

        return false;
    }

    public void Ani_2_End()
    {
        m_Skeletal_Secret_Plant?.SetAnimation(Shaken, false);
        Unlock();
    }

    public void Ani_4_End()
    {
        m_Skeletal_Secret_Plant?.SetAnimation(Open, false);
        if (GetComponent<Collider2D>() is { } own)
        {
            own.Enabled = false;
        }

        if (m_SecretCollider is not null)
        {
            m_SecretCollider.Enabled = true;
            if (m_SecretCollider.GetComponent<SpriteRenderer>() is { } picture)
            {
                picture.Enabled = true;
            }
        }

        Unlock();
    }

    private void Shoot(string animation, string end)
    {
        if (!Use(Taser, consume: false, eSE_InGame.eSE_S19_22_s275))
        {
            return;
        }

        m_Skeletal_Secret_Plant?.SetAnimation(animation, false);
        Lock();
        Invoke(end, ShotSeconds);
    }
}
