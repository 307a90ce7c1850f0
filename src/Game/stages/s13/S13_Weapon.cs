namespace RoomEscape.Game.Stages.S13;

/// <summary>The flail lying in the crypt: a tap takes its heavy iron ball, and the flail is gone. It takes taps whatever the input lock says.</summary>
public sealed class S13_Weapon : StageRoomObject
{
    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        Give(S13_Clown.Ironball2);
        Object.SetActive(false);
        return false;
    }
}
