using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>
/// A pendant-shaped recess beside the sealed door: stage 13's secret pendant fits it, without being used up, and the
/// door it frees stands open as the stage's secret exit.
/// </summary>
public sealed class S14_SecretKey : StageRoomObject
{
    public const string Pendant = "c2_hidden_pendant";

    /// <summary>The pendant shown in place, hidden at start.</summary>
    public SceneObject? m_SecretKey;

    /// <summary>The secret exit.</summary>
    public Obj_Door? m_SecretDoor;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        if (m_SecretKey is not { ActiveSelf: false } || !Use(Pendant, consume: false, eSE_InGame.eSE_S14_23_s50))
        {
            return false;
        }

        m_SecretKey.SetActive(true);
        if (m_SecretDoor is null)
        {
            Log.Warning($"{Name}: the recess frees no door.");
            return false;
        }

        m_SecretDoor.Set_IsPuzzle_UnLock();
        m_SecretDoor.Find();
        m_SecretDoor.Find();
        return false;
    }
}
