namespace RoomEscape.Game;

/// <summary>The running scene's shop as the rewarded video reaches it: told that a video is ready, paid when one was watched.</summary>
public interface IVideoCoinShop
{
    /// <summary>A rewarded video has loaded: the free-coin offer can be shown as ready.</summary>
    void Set_Ready_VideoCoin();

    /// <summary>A video started from the shop was watched to its end: pay the free coins.</summary>
    void Complete_BuyCoin_Free();
}

/// <summary>The running game-over screen as the rewarded video reaches it.</summary>
public interface IVideoContinue
{
    /// <summary>A video started from the game-over screen was watched to its end: continue the stage.</summary>
    void Complete_VideoContinue();
}
