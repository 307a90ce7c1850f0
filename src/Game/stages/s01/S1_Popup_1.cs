using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S01;

/// <summary>
/// The bird at the window. It pecks whoever taps it, until it is given the worm; fed, it steps aside from the card box,
/// which can then be taken. Its song loops while the popup is open, and falls silent over the game-over screen.
/// </summary>
public sealed class S1_Popup_1 : StagePopup
{
    public const string Worm = "s1_worm";
    public const string SecretCard = "c1_hidden_card";
    public const string Idle = "ani_2_1";
    public const string Peck = "ani_2_2";
    public const string Eating = "ani_2_3";

    /// <summary>Stored once the stage's secret card was carried out.</summary>
    public const string SecretItemKey = "Chapter_1_Stage_1_GetSecretItem";

    public const int FedStep = Stage01Steps.BirdFed;

    private readonly StageLoopSound _song = new(eSE_InGame.eSE_S1_Bird);

    public SkeletonAnimation? m_Bird;

    public BoxCollider2D? m_BoxCollider2D;

    public BoxCollider2D? m_CardBox;

    /// <summary>The pool index of the song, -1 while it is not playing.</summary>
    public int _SE_Loop_Index => _song.PoolIndex;

    public void Select_Bird()
    {
        if (UseItem.Try(Worm, consume: true))
        {
            MarkStep(FedStep);
            Bird_Eat();
            return;
        }

        if (m_Bird?.AnimationName == Eating || DamageController.IsDamage)
        {
            return;
        }

        m_Bird?.SetAnimation(Peck, false);
        Trap.Spring(0, DamageEnd);
    }

    public void Bird_Eat()
    {
        m_Bird?.SetAnimation(Eating, true);
        if (m_BoxCollider2D is not null)
        {
            m_BoxCollider2D.Enabled = false;
        }

        if (m_CardBox is not null)
        {
            m_CardBox.Enabled = true;
        }
    }

    public void DamageEnd() => m_Bird?.SetAnimation(Idle, true);

    public void GameOver_SoundOff() => _song.Stop();

    public void GameOver_SoundOn() => _song.Start();

    protected override void OnEnable()
    {
        base.OnEnable();
        HideTakenCard();
        _song.Start();
    }

    /// <summary>The secret card was carried out in an earlier play: its box stays hidden for good.</summary>
    private void HideTakenCard()
    {
        if (m_CardBox is not null && DataManager.Shard?.Load_Data(SecretItemKey) is not null)
        {
            m_CardBox.Object.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _song.Stop();
    }
}
