namespace RoomEscape.Game.Stages.S09;

/// <summary>The heater under the pot: the glowing totem makes it hot, once; it stays in the inventory.</summary>
public sealed class S9_Heater : PotPart
{
    public override bool IsCanFind()
    {
        if (m_Heater?.AnimationName != Cold || !Use(Stage09Content.GlowingTotem, consume: false, eSE_InGame.eSE_S9_13_s46))
        {
            return false;
        }

        m_Heater.SetAnimation(Hot, true);
        if (m_Steam?.AnimationName == Filled)
        {
            StartBoil();
        }

        return false;
    }
}
