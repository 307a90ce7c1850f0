using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S08;

/// <summary>
/// The small safe behind the laser: its lock only rattles until the drill bores it out; the tap after the drilling
/// opens the safe. The drill stays in the inventory.
/// </summary>
public sealed class S8_Safe_1 : StageRoomObject
{
    public const string Drill = "s8_drill_2";

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        if (Affected(Stage08Rooms.SmallSafeParts.Lock) is { ActiveSelf: true })
        {
            DrillLock();
            return false;
        }

        Play(eSE_InGame.eSE_S8_23_s7);
        EnableSprite(false);
        EnableCollider(false);
        Show(Affected(Stage08Rooms.SmallSafeParts.Open), true);
        return false;
    }

    private void DrillLock()
    {
        if (!Use(Drill, consume: false, eSE_InGame.eSE_S8_22_s219))
        {
            Play(eSE_InGame.eSE_S8_9_s10);
            return;
        }

        Show(Affected(Stage08Rooms.SmallSafeParts.Lock), false);
        Show(Affected(Stage08Rooms.SmallSafeParts.Drilled), true);
        MarkStep(Stage08Steps.SmallSafeDrilled);
    }

    private SceneObject? Affected(int k) => k < affectedObjs.Count ? affectedObjs[k] : null;
}
