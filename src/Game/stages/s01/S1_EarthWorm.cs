using System.Collections;
using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S01;

/// <summary>
/// The worm in the sand: it comes up at one of four spots chosen at random, stays up in one of four poses for its
/// pose's time, and goes down again, for as long as it is enabled. Out of sight while disabled. The tap that takes it
/// is the pick-up's, not the worm's.
/// </summary>
public sealed class S1_EarthWorm : Behaviour
{
    public const string Coming = "ani_3_5";
    public const string Going = "ani_3_6";

    public static readonly Vector3 OutOfSight = new(-5000, -5000, 0);

    public static readonly Vector3[] Spots = [new(-214, 35, 0), new(-74, 93, 0), new(69, -86, 0), new(240, 2, 0)];

    private static readonly string[] Poses = ["ani_3_1", "ani_3_2", "ani_3_3", "ani_3_4"];
    private static readonly Wait[] PoseWaits = [Wait.Seconds(1), Wait.Seconds(0.5), Wait.Seconds(1.5), Wait.Seconds(2)];
    private static readonly Wait DownWait = Wait.Seconds(0.5);
    private static readonly Wait UpWait = Wait.Seconds(0.333);

    public SkeletonAnimation? m_Skeleton;

    public readonly List<Vector3> m_MovePos = new(Spots.Length);

    public int m_RandIndex;

    public bool m_isStart = true;

    protected override void OnEnable()
    {
        Transform.LocalPosition = OutOfSight;
        if (m_MovePos.Count == 0)
        {
            m_MovePos.AddRange(Spots);
        }

        m_isStart = true;
        StopAllRoutines();
        StartRoutine(nameof(WormMove));
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Transform.LocalPosition = OutOfSight;
    }

    public IEnumerator WormMove()
    {
        if (m_isStart)
        {
            m_Skeleton?.ClearAnimation();
            m_Skeleton?.SetAnimation(Going, false);
            m_isStart = false;
            yield return DownWait;
        }

        while (true)
        {
            m_RandIndex = Loop.Random.Range(0, m_MovePos.Count);
            Transform.LocalPosition = m_MovePos[m_RandIndex];
            m_Skeleton?.SetAnimation(Coming, false);
            SoundManager.GetInstance()?.Play_Stage_SE(eSE_InGame.eSE_S1_Show_EarthWorm);
            yield return UpWait;

            var pose = Loop.Random.Range(0, Poses.Length);
            m_Skeleton?.SetAnimation(Poses[pose], false);
            yield return PoseWaits[pose];

            m_Skeleton?.SetAnimation(Going, false);
            yield return DownWait;
        }
    }
}
