namespace RoomEscape.Game.Stages.S20;

/// <summary>The exit's keypad: the LED panel's key card brings up its keys; "17563" unlocks the exit.</summary>
public sealed class S20_Popup_11 : CardKeypad
{
    public const string m_Solution = "17563";

    protected override string Code => m_Solution;

    protected override string Card => S20_Popup_10.KeyCard;

    protected override int OpenStep => Stage20Steps.ExitCode;
}
