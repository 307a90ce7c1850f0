using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S12;

/// <summary>
/// The empty candle holder beside the mirror: the candle set in it stands there lit, and its light shows the carving
/// on the wall. It takes the candle whatever the input lock says, once.
/// </summary>
public sealed class S12_Candle : StageRoomObject
{
    public const string Candle = "s2_candle";

    public SceneObject? m_Candle_1;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind() => true;

    protected override void Act()
    {
        if (!InHand(Candle))
        {
            return;
        }

        Play(eSE_InGame.eSE_S12_22_s13);
        Use(Candle, consume: true, eSE_InGame.eSE_S12_23_s30);
        Show(m_Candle_1, true);
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }

        MarkStep(Stage12Steps.CandleSet);
    }
}
