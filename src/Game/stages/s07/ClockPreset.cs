namespace RoomEscape.Game.Stages.S07;

/// <summary>A preset of the cuckoo clock: the hour and minute hands' poses and the second at which the cuckoo calls, in degrees (negative clockwise).</summary>
public readonly record struct ClockPreset(float Hour, float Minute, float Call);
