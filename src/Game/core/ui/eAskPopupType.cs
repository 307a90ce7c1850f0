namespace RoomEscape.Game;

/// <summary>What a question popup asks about: buying a hint or skipping a puzzle.</summary>
public enum eAskPopupType
{
    eAsk_Hint = 0,
    eAsk_GodHand = 1,
}
