namespace RoomEscape.Game.Stages.S01;

/// <summary>The sink's close-up: its faucet and what the spanner loosens from it are room objects of their own.</summary>
public sealed class S1_Popup_2 : StagePopup
{
}
