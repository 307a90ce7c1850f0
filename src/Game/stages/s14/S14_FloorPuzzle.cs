using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>
/// The floor lock of four digit tiles, under covers until the lever socket is pulled. It holds the laser that guards
/// the glass case; the floor lever tests the tiles and, when they read 4, 3, 2, 8, switches the laser off and freezes
/// the tiles. A tap on the lock itself does nothing.
/// </summary>
public sealed class S14_FloorPuzzle : StageRoomObject
{
    /// <summary>The object's scene name, by which the floor lever finds it.</summary>
    public const string ObjectName = "FloorPuzzle";

    /// <summary>The digits the tiles must show, in the order of <see cref="m_FloorButton_ScriptList"/>.</summary>
    public static readonly IReadOnlyList<int> Answer = [4, 3, 2, 8];

    /// <summary>The tiles' covers, shown at start.</summary>
    public readonly List<SceneObject> m_FloorButton_CoverList = new(4);

    /// <summary>The tiles' tap colliders, disabled at start.</summary>
    public readonly List<Collider2D> m_FloorButton_ColliderList = new(4);

    /// <summary>The four tiles, in answer order.</summary>
    public readonly List<S14_FloorPuzzleButton> m_FloorButton_ScriptList = new(4);

    /// <summary>The laser in a glass over the case, shown until the lock is solved.</summary>
    public SceneObject? m_Glass_Laser;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind() => false;

    /// <summary>The lever socket was pulled: the tiles uncovered and tappable.</summary>
    public void Set_OpenCover()
    {
        foreach (var cover in m_FloorButton_CoverList)
        {
            cover.SetActive(false);
        }

        SetTiles(true);
    }

    public bool Get_FloorPuzzleCheck()
    {
        if (m_FloorButton_ScriptList.Count != Answer.Count)
        {
            Log.Warning($"{Name}: the lock has {m_FloorButton_ScriptList.Count} tiles, not {Answer.Count}.");
            return false;
        }

        for (var i = 0; i < Answer.Count; i++)
        {
            if (m_FloorButton_ScriptList[i].Get_NumIndex() != Answer[i])
            {
                return false;
            }
        }

        return true;
    }

    public void Set_LeverSuccess()
    {
        SetTiles(false);
        Show(m_Glass_Laser, false);
    }

    private void SetTiles(bool enabled)
    {
        foreach (var collider in m_FloorButton_ColliderList)
        {
            collider.Enabled = enabled;
        }
    }
}
