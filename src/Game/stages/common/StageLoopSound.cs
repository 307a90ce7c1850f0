namespace RoomEscape.Game;

/// <summary>
/// A looping stage sound kept by its pool index, -1 while it is not playing. A popup with one starts it when enabled,
/// stops it when disabled, and routes the game-over messages "GameOver_SoundOff" and "GameOver_SoundOn" to it.
/// </summary>
public sealed class StageLoopSound
{
    private readonly eSE_InGame _sound;

    public StageLoopSound(eSE_InGame sound)
    {
        _sound = sound;
    }

    /// <summary>The pool index of the running loop, -1 for none.</summary>
    public int PoolIndex { get; private set; } = -1;

    public void Start()
    {
        var sounds = SoundManager.GetInstance();
        if (sounds is not null)
        {
            PoolIndex = sounds.Play_Stage_SE_Loop(_sound);
        }
    }

    public void Stop()
    {
        var sounds = SoundManager.GetInstance();
        if (PoolIndex != -1 && sounds is not null)
        {
            sounds.Play_Stage_SE_LoopEndStop(PoolIndex);
            PoolIndex = -1;
        }
    }
}
