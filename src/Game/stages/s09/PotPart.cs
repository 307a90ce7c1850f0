using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S09;

/// <summary>
/// What the heater under the pot and the pot share: both look at the heater's and the pot's skeletons, and whichever
/// of heating and filling comes second brings the pot to the boil, which shows the same reveal for both.
/// </summary>
public abstract class PotPart : StageRoomObject
{
    public const string Cold = "ani1_1";
    public const string Hot = "ani1_2";
    public const string Empty = "ani2_1";
    public const string Filled = "ani2_2";
    public const string ComingToBoil = "ani2_3";
    public const string Boiling = "ani2_4";

    /// <summary>The seconds from the second step to the boil: the length of the pot's "ani2_3".</summary>
    public const float BoilSeconds = 2.333f;

    public SkeletonAnimation? m_Heater;

    public SkeletonAnimation? m_Steam;

    protected override bool ActsWhileLocked => true;

    /// <summary>The delayed end of coming to the boil: the pot boils for good and the reveal shows.</summary>
    public void WaterAniEnd()
    {
        m_Steam?.SetAnimation(Boiling, true);
        if (affectedObjs.Count == 0)
        {
            Log.Warning($"{Name}: the boiling pot has nothing to reveal.");
            return;
        }

        affectedObjs[0].SetActive(true);
    }

    /// <summary>The step just taken was the second: the pot starts to come to the boil.</summary>
    protected void StartBoil()
    {
        Play(eSE_InGame.eSE_S9_21_s111);
        m_Steam?.SetAnimation(ComingToBoil, false);
        Invoke(nameof(WaterAniEnd), BoilSeconds);
    }
}
