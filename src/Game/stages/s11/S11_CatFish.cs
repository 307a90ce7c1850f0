using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S11;

/// <summary>
/// The cat by the door, with the key on its collar. It turns up its nose at every fish but the boned one: a refused
/// fish is laid before it, to be picked up again, and the fed cat lets the key be taken. Fed, it pays no more heed to
/// fish: the meal is never interrupted and never undone. A refusal acts whatever holds the input lock; the meal, which
/// holds the lock for its length, begins only while it is free.
/// </summary>
public sealed class S11_CatFish : StageRoomObject
{
    public const string Waiting = "ani_1_1";
    public const string Refusing = "ani_1_2";
    public const string Eating = "ani_1_3";
    public const string Fed = "ani_1_4";
    public const string KeyTaken = "ani_1_5";
    public const string Meal = "s1_fish_6";
    public const float MealSeconds = 3.6f;

    /// <summary>The fish it refuses, in the order a hand is tested, each laid before it by the object of the same place.</summary>
    public static readonly string[] RefusedFish = ["s1_fish_1", "s1_fish_2", "s1_fish_3", "s1_fish_4", "s1_fish_5"];

    public SkeletonAnimation? m_Skeletal_Cat;

    /// <summary>The key's collider on the collar: it takes taps once the cat has eaten.</summary>
    public Collider2D? m_CatCollider;

    public SceneObject? m_Fish_1;

    public SceneObject? m_Fish_2;

    public SceneObject? m_Fish_3;

    public SceneObject? m_Fish_4;

    public SceneObject? m_Fish_5;

    public SceneObject? m_Fish_6;

    /// <summary>The cat has been given its meal (from the first bite on).</summary>
    public bool m_IsFed;

    /// <summary>The cat acts on taps whatever holds the input lock.</summary>
    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        if (m_IsFed)
        {
            return false;
        }

        for (var i = 0; i < RefusedFish.Length; i++)
        {
            if (Use(RefusedFish[i], consume: true, eSE_InGame.eSE_S11_17_s78, UsedItemPicture.Popup))
            {
                LayBefore(FishObject(i));
                m_Skeletal_Cat?.SetAnimation(Refusing, false);
                return false;
            }
        }

        // The meal is a timed sequence of its own: it waits until whatever holds the lock has ended.
        if (!IsLocked && Use(Meal, consume: true, eSE_InGame.eSE_S11_17_s78, UsedItemPicture.Popup))
        {
            Eat();
        }

        return false;
    }

    public void Get_Fish()
    {
        if (!m_IsFed)
        {
            m_Skeletal_Cat?.SetAnimation(Waiting, true);
        }
    }

    public void Get_Key() => m_Skeletal_Cat?.SetAnimation(KeyTaken, true);

    public void CatMoveEnd()
    {
        m_Skeletal_Cat?.SetAnimation(Fed, true);
        if (m_CatCollider is not null)
        {
            m_CatCollider.Enabled = true;
        }

        Unlock();
    }

    private void Eat()
    {
        m_IsFed = true;
        Show(m_Fish_6, true);
        m_Skeletal_Cat?.SetAnimation(Eating, false);
        MarkStep(Stage11Steps.CatFed);
        Lock();
        Invoke(nameof(CatMoveEnd), MealSeconds);
    }

    private SceneObject? FishObject(int i) => i switch
    {
        0 => m_Fish_1,
        1 => m_Fish_2,
        2 => m_Fish_3,
        3 => m_Fish_4,
        _ => m_Fish_5,
    };

    private void LayBefore(SceneObject? fish) => PickUp.PutBack(fish, Name);
}
