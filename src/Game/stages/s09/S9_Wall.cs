using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S09;

/// <summary>
/// The cracked wall of the kitchen: the bamboo charge is laid at it, and the glowing totem sets it off. The blast holds
/// the input lock until it ends; then the wall takes no more taps and the passage behind it shows.
/// </summary>
public sealed class S9_Wall : StageRoomObject
{
    public const string Bare = "ani2_1";
    public const string ChargePlaced = "ani2_2";
    public const string Blast = "ani2_3";

    /// <summary>The blast's length: the wall's "ani2_3".</summary>
    public const float BlastSeconds = 3.167f;

    public SkeletonAnimation? m_Wall;

    public SceneObject? m_Door;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        switch (m_Wall?.AnimationName)
        {
            case Bare when Use(Stage09Content.Charge, consume: true, eSE_InGame.eSE_S9_17_s50):
                m_Wall.SetAnimation(ChargePlaced, true);
                break;
            case ChargePlaced when !IsLocked && Use(Stage09Content.GlowingTotem, consume: false, eSE_InGame.eSE_S9_18_s117):
                Lock();
                MarkStep(Stage09Steps.WallBlast);
                m_Wall.SetAnimation(Blast, false);
                Invoke(nameof(BoomEnd), BlastSeconds);
                break;
        }

        return false;
    }

    public void BoomEnd()
    {
        Unlock();
        var collider = GetComponent<Collider2D>();
        if (collider is not null)
        {
            collider.Enabled = false;
        }

        Show(m_Door, true);

        // The blast is over: the ragged hole is all that is left of the wall, and the burst goes with it.
        Object.SetActive(false);
    }
}
