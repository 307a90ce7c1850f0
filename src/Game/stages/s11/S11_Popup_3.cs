namespace RoomEscape.Game.Stages.S11;

/// <summary>The first bowl: it takes the raw fish, and the net lifts a fish out of it again. It hisses whenever it is looked at.</summary>
public sealed class S11_Popup_3 : BitingBowl
{
    public const string HungryAnimation = "ani_3_1";
    public const string HoldingAnimation = "ani_3_2";

    protected override string Hungry => HungryAnimation;

    protected override string Holding => HoldingAnimation;

    protected override string Takes => "s1_fish_1";

    protected override string Gives => "s1_fish_2";

    protected override eSE_InGame TakeSound => eSE_InGame.eSE_S11_6_s207;

    protected override int NettedStep => Stage11Steps.FirstBowl;

    protected override void OnEnable()
    {
        base.OnEnable();
        Play(eSE_InGame.eSE_S11_5_s111);
    }
}
