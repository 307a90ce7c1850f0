using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S07;

/// <summary>
/// The mouse in its hole, guarding the storage key behind it. It bites whoever reaches in, unless offered cheese: the
/// plain cheese it nibbles and stays awake (the cheese is not used up), the cheese soaked in wine puts it to sleep,
/// and then the key can be taken.
/// </summary>
public sealed class S7_Popup_1 : StagePopup
{
    public const string PlainCheese = "s7_sheese_1";
    public const string WineCheese = "s7_sheese_2";
    public const string Watching = "ani_1_1";
    public const string Asleep = "ani_1_2";
    public const string Eating = "ani_1_3";
    public const string Bite = "ani_1_4";
    public const float EatSeconds = 1.033f;
    public const int BiteKind = 0;

    public SkeletonAnimation? m_Mouse;

    /// <summary>The popup's own collider over the mouse, which takes the taps on it.</summary>
    public Collider2D? m_MouseCollider;

    /// <summary>The collider of the guarded key, enabled once the mouse sleeps.</summary>
    public Collider2D? m_ItemCollider;

    public bool m_IsEatAni;

    public bool m_isWineCheese;

    /// <summary>A tap on the mouse, with or without cheese in hand.</summary>
    public void Set_Cheese()
    {
        if (m_IsEatAni)
        {
            return;
        }

        if (UseItem.Try(PlainCheese, consume: false, eSE_InGame.eSE_S7_11_s222))
        {
            StartEating(wineCheese: false);
        }
        else if (UseItem.Try(WineCheese, consume: true, eSE_InGame.eSE_S7_11_s222))
        {
            StartEating(wineCheese: true);
            MarkStep(Stage07Steps.MouseAsleep);
        }
        else if (!DamageController.IsDamage)
        {
            Play(eSE_InGame.eSE_S7_12_s223);
            m_Mouse?.SetAnimation(Bite, false);
            Trap.Spring(BiteKind, DamageEnd);
        }
    }

    public void DamageEnd() => m_Mouse?.SetAnimation(Watching, true);

    public void EatAniEnd()
    {
        if (m_isWineCheese)
        {
            Play(eSE_InGame.eSE_S7_13_s221);
            m_Mouse?.SetAnimation(Asleep, true);
            SetEnabled(m_MouseCollider, false);
            SetEnabled(m_ItemCollider, true);
        }
        else
        {
            m_Mouse?.SetAnimation(Watching, true);
        }

        m_IsEatAni = false;
        Unlock();
    }

    private void StartEating(bool wineCheese)
    {
        m_Mouse?.SetAnimation(Eating, false);
        m_IsEatAni = true;
        m_isWineCheese = wineCheese;
        Lock();
        Invoke(nameof(EatAniEnd), EatSeconds);
    }

    private static void SetEnabled(Collider2D? collider, bool enabled)
    {
        if (collider is not null)
        {
            collider.Enabled = enabled;
        }
    }
}
