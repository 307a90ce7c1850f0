using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S16;

/// <summary>
/// A poison source that hurts at a touch while it leaks: the gas at the chained door ("Skeletal_PosionDoor") in its
/// leaking animation, the dripping valve by the switchboard ("Skeletal_Posion") in its first one. In any other
/// animation a tap does nothing; a tap during a damage starts no second one.
/// </summary>
public sealed class S16_PoisonDoor : StageRoomObject
{
    public const string GasAtDoor = "Skeletal_PosionDoor";
    public const string Valve = "Skeletal_Posion";
    public const string GasAtDoorLeaking = "ani_1_2";
    public const string ValveLeaking = "ani_1";

    /// <summary>Damage kind 2: poison, one hit point.</summary>
    public const int PoisonDamage = 2;

    public SkeletonAnimation? m_SkeletalPoison;

    /// <summary>Whether a tap now hurts.</summary>
    public bool IsLeaking => (Name, m_SkeletalPoison?.AnimationName) switch
    {
        (GasAtDoor, GasAtDoorLeaking) => true,
        (Valve, ValveLeaking) => true,
        _ => false,
    };

    public override bool IsCanFind()
    {
        if (IsLeaking && !DamageController.IsDamage)
        {
            DamageController.GetInstance()?.Show_DamageType_1(PoisonDamage, null);
        }

        return false;
    }
}
