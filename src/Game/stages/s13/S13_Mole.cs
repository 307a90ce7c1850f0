using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S13;

/// <summary>
/// One hole of the whack-a-mole: while a game runs it shows a mole now and then, the friendly one two times in three
/// and the enemy one time in three, each for about a second. A hit with the hammer in hand scores the friendly mole
/// +1 and the enemy −1, once per show: the hole takes no tap until its hit has played. The clock of a show and of a
/// hit is real time.
/// </summary>
public sealed class S13_Mole : Behaviour
{
    public const string PlayerShows = "ani_3_1_1";
    public const string PlayerHit = "ani_3_1_2";
    public const string EnemyShows = "ani_3_2_1";
    public const string EnemyHit = "ani_3_2_2";
    public const string Hammer = "s3_hammer";
    public const int EnemyKind = 2;
    public const float FirstDelayMin = 0.5f;
    public const float FirstDelayMax = 3.5f;
    public const float NextDelayMin = 0.5f;
    public const float NextDelayMax = 1.5f;

    private static readonly Wait Rise = Wait.RealSeconds(0.01);
    private static readonly Wait Showing = Wait.RealSeconds(1.0);
    private static readonly Wait HitPlays = Wait.RealSeconds(0.35);

    public SkeletonAnimation? m_Mole_Player;

    public SkeletonAnimation? m_Mole_Enemy;

    public S13_Popup_4? m_S13_Popup_4;

    public int m_IsEnemy;

    public float m_ShowTime;

    public bool m_IsDamageAni;

    public bool m_IsEndGame = true;

    private Routine? _show;

    private SkeletonAnimation? Drawn => m_IsEnemy == EnemyKind ? m_Mole_Enemy : m_Mole_Player;

    public void On_StartGame()
    {
        m_IsEndGame = false;
        m_ShowTime = Loop.Random.Range(FirstDelayMin, FirstDelayMax);
        CancelInvoke();
        Invoke(nameof(ShowMole), m_ShowTime);
    }

    public void On_EndGame()
    {
        CancelInvoke();
        m_IsEndGame = true;
    }

    public void ShowMole()
    {
        m_IsEnemy = Loop.Random.Range(0, 3);
        Drawn?.Object.SetActive(true);
        StopAllRoutines();
        _show = StartRoutine(ShowAniEnd());
    }

    public IEnumerator ShowAniEnd()
    {
        yield return Rise;
        Drawn?.SetAnimation(m_IsEnemy == EnemyKind ? EnemyShows : PlayerShows, false);
        yield return Showing;
        HideMoles();
        _show = null;
        if (!m_IsEndGame)
        {
            m_ShowTime = Loop.Random.Range(NextDelayMin, NextDelayMax);
            CancelInvoke();
            Invoke(nameof(ShowMole), m_ShowTime);
        }
    }

    /// <summary>A tap on the hole: a hit when the hammer is in hand and the drawn mole is up in its showing clip.</summary>
    public void Set_Touch()
    {
        if (m_IsDamageAni || m_IsEndGame || !UseItem.Try(Hammer, consume: false, picture: UsedItemPicture.None))
        {
            return;
        }

        var enemy = m_IsEnemy == EnemyKind;
        var mole = Drawn;
        if (mole is null || !mole.Object.ActiveSelf || mole.AnimationName != (enemy ? EnemyShows : PlayerShows))
        {
            return;
        }

        SoundManager.GetInstance()?.Play_Stage_SE(eSE_InGame.eSE_S13_21_s265);
        m_IsDamageAni = true;
        m_S13_Popup_4?.Add_Score(enemy ? -1 : 1);
        mole.SetAnimation(enemy ? EnemyHit : PlayerHit, false);
        StopRoutine(_show);
        _show = null;
        CancelInvoke();
        StartRoutine(DamageAniEnd());
    }

    public IEnumerator DamageAniEnd()
    {
        yield return HitPlays;
        yield return Rise;
        m_IsDamageAni = false;
        CancelInvoke();
        if (!m_IsEndGame)
        {
            m_ShowTime = Loop.Random.Range(FirstDelayMin, FirstDelayMax);
            Invoke(nameof(ShowMole), m_ShowTime);
        }
    }

    /// <summary>The popup closed: no hit stays half played and no mole stays up, so the hole scores again next game.</summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        _show = null;
        m_IsDamageAni = false;
        HideMoles();
    }

    protected override void OnDestroy() => CancelInvoke();

    private void HideMoles()
    {
        m_Mole_Player?.Object.SetActive(false);
        m_Mole_Enemy?.Object.SetActive(false);
    }
}
