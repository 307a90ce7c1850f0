namespace RoomEscape.Game.Stages.S20;

/// <summary>The door's keypad: the bear's key card brings up its keys; "79581" unlocks the study door.</summary>
public sealed class S20_Popup_4 : CardKeypad
{
    public const string m_Solution = "79581";

    protected override string Code => m_Solution;

    protected override string Card => S20_Popup_2.KeyCard;

    protected override int OpenStep => Stage20Steps.DoorCode;
}
