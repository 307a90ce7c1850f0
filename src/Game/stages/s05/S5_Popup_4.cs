using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S05;

/// <summary>
/// The crack in the wall with a fuse hanging out. The lighter is wedged at the fuse's end, and the long pen reaches in
/// to press its button: the fuse burns, and the wall's chain in the room brings the blast, which frees the key. A
/// player still looking into the crack when it blows is burnt; one who closed it in time finds the key all the same.
/// The popup goes lighter set, fuse burning, blast, lighter gone, in that order only.
/// </summary>
public sealed class S5_Popup_4 : StagePopup
{
    public const string Lighter = "s5_lighter_2";
    public const string Pen = "s5_pen_1";
    public const string FuseIdle = "ani_3_1";
    public const string LighterSet = "ani_3_2";
    public const string FuseBurning = "ani_3_3";
    public const string Blast = "ani_3_4";

    public SkeletonAnimation? m_Skeletal_PopupLighter;

    public SceneObject? m_Key;

    /// <summary>
    /// The lighter's place: first the lighter, then, in a tap of its own, the pen that lights it. Lighting starts the
    /// wall's timed chain, so nothing happens while the input lock is set.
    /// </summary>
    public void Set_Lighter()
    {
        if (IsLocked)
        {
            return;
        }

        if (UseItem.Try(Lighter, consume: true, eSE_InGame.eSE_S5_20_s13))
        {
            m_Skeletal_PopupLighter?.SetAnimation(LighterSet, true);
            Report(0);
        }

        if (m_Skeletal_PopupLighter?.AnimationName == LighterSet && UseItem.InHand(Pen))
        {
            Play(eSE_InGame.eSE_S5_15_s20);
            UseItem.Try(Pen, consume: false, eSE_InGame.eSE_S5_21_s214);
            m_Skeletal_PopupLighter.SetAnimation(FuseBurning, true);
            Report(1);
        }
    }

    /// <summary>A step of the wall's chain: the blast, then the lighter's remains gone.</summary>
    public override void Set_Gimic(int _index)
    {
        switch (m_Skeletal_PopupLighter?.AnimationName)
        {
            case FuseBurning:
                m_Skeletal_PopupLighter.SetAnimation(Blast, false);
                m_Key?.SetActive(true);
                Select_Damage();
                break;
            case Blast:
                m_Skeletal_PopupLighter.Object.SetActive(false);
                break;
        }
    }

    /// <summary>The fire of the blast reaches only a player who has the crack open.</summary>
    public void Select_Damage()
    {
        if (Object.ActiveSelf && Object.ActiveInHierarchy)
        {
            Trap.Spring(4, DamageEnd);
        }
    }

    public void DamageEnd() => m_Skeletal_PopupLighter?.Object.SetActive(false);

    public void Get_Key() => MarkStep(Stage05Steps.WallKey);
}
