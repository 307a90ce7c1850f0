namespace RoomEscape.Game.Stages.S08;

/// <summary>The laser beams across the lab's back wall: touching them hurts, every time no damage runs already.</summary>
public sealed class S8_Laser : StageRoomObject
{
    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        Trap.Spring(0, DamageEnd);
        return false;
    }

    public void DamageEnd()
    {
    }
}
