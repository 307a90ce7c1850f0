namespace RoomEscape.Game.Stages.S09;

/// <summary>The pot: the full bottle fills it, once, and comes back empty.</summary>
public sealed class S9_Water : PotPart
{
    public override bool IsCanFind()
    {
        if (m_Steam?.AnimationName != Empty || !Use(Stage09Content.FullBottle, consume: true, eSE_InGame.eSE_S9_20_s61))
        {
            return false;
        }

        Give(Stage09Content.EmptyBottle);
        m_Steam.SetAnimation(Filled, true);
        if (m_Heater?.AnimationName == Hot)
        {
            StartBoil();
        }

        return false;
    }
}
