using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S09;

/// <summary>
/// The gas range: dead until the valve under the floor lets the gas through (its check object shows). Then every tap
/// without the carved totem turns the flame on or off; the totem held into the burning flame comes out glowing.
/// </summary>
public sealed class S9_GasRange : StageRoomObject
{
    public const string Off = "ani1_1";
    public const string Burning = "ani1_2";

    public SkeletonAnimation? m_GasRangeFire;

    public SceneObject? m_GasOnCheck;

    public bool m_isOn;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        if (m_GasOnCheck is not { ActiveSelf: true })
        {
            return false;
        }

        if (!m_isOn)
        {
            Play(eSE_InGame.eSE_S9_14_s114);
            m_isOn = true;
            m_GasRangeFire?.SetAnimation(Burning, true);
            MarkStep(Stage09Steps.RangeLit);
            return false;
        }

        if (Use(Stage09Content.Totem, consume: true, eSE_InGame.eSE_S9_33_s46))
        {
            Give(Stage09Content.GlowingTotem);
            return false;
        }

        Play(eSE_InGame.eSE_S9_15_s36);
        m_isOn = false;
        m_GasRangeFire?.SetAnimation(Off, true);
        return false;
    }
}
