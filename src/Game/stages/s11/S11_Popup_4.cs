namespace RoomEscape.Game.Stages.S11;

/// <summary>The second bowl: it takes the fried fish, and the net lifts a fish out of it again.</summary>
public sealed class S11_Popup_4 : BitingBowl
{
    public const string HungryAnimation = "ani_4_2";
    public const string HoldingAnimation = "ani_4_3";

    protected override string Hungry => HungryAnimation;

    protected override string Holding => HoldingAnimation;

    protected override string Takes => "s1_fish_4";

    protected override string Gives => "s1_fish_5";

    protected override eSE_InGame TakeSound => eSE_InGame.eSE_S11_7_s255;

    protected override int NettedStep => Stage11Steps.SecondBowl;
}
