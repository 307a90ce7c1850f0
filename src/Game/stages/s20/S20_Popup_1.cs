using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S20;

/// <summary>
/// The burner on the desk: the knife cuts the wood free; the necklace goes into the empty beaker and the lever lights
/// the flame, in either order, and the beaker boils; the boiled beaker is then taken. The necklace stays in hand
/// unless the beaker can take it.
/// </summary>
public sealed class S20_Popup_1 : StagePopup
{
    public const string Knife = "s10_knife";
    public const string Necklace = "s10_necklace";
    public const string Wood = "s10_wood_1";
    public const string Beaker = "s10_beaker";
    public const string Empty = "ani_3_1";
    public const string WithNecklace = "ani_3_2";
    public const string Boiled = "ani_3_3";

    public SceneObject? m_LeverOff;
    public SceneObject? m_LeverOn;
    public SceneObject? m_Wood;
    public SkeletonAnimation? m_Skeletal_Beaker;
    public SceneObject? m_Skeletal_Fire;

    private bool BeakerAt(string animation) => m_Skeletal_Beaker is { } beaker && beaker.Object.ActiveInHierarchy && beaker.AnimationName == animation;

    private bool FireShown => m_Skeletal_Fire is { ActiveSelf: true };

    public void Use_Knife()
    {
        if (m_Wood is not { ActiveSelf: true } || !UseItem.Try(Knife, consume: false, eSE_InGame.eSE_S20_1_s113))
        {
            return;
        }

        m_Wood.SetActive(false);
        UI_GetItem.GetInstance()?.Set_Get_Item(Wood);
        Report(0);
        MarkStep(Stage20Steps.WoodCut);
    }

    public void Use_Necklace()
    {
        if (!UseItem.InHand(Necklace) || !BeakerAt(Empty))
        {
            return;
        }

        UseItem.Try(Necklace, consume: true, eSE_InGame.eSE_S20_3_s72);
        if (FireShown)
        {
            m_Skeletal_Beaker!.SetAnimation(Boiled, false);
            Report(2);
            return;
        }

        m_Skeletal_Beaker!.SetAnimation(WithNecklace, false);
        Report(1);
    }

    public void Lever_Off()
    {
        if (FireShown)
        {
            return;
        }

        Play(eSE_InGame.eSE_S20_2_s242);
        m_LeverOff?.SetActive(false);
        m_LeverOn?.SetActive(true);
        m_Skeletal_Fire?.SetActive(true);
        if (BeakerAt(WithNecklace))
        {
            m_Skeletal_Beaker!.SetAnimation(Boiled, false);
            Report(2);
        }
    }

    public void Get_Beaker()
    {
        if (!BeakerAt(Boiled))
        {
            return;
        }

        m_Skeletal_Beaker!.Object.SetActive(false);
        UI_GetItem.GetInstance()?.Set_Get_Item(Beaker);
        Report(3);
    }
}
