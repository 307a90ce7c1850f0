using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S17;

/// <summary>
/// The telescope's stand by the attic window: the telescope can be taken off and put back as often as the player
/// likes, and once it comes back with its lens fitted it stays for good. It heeds taps whatever holds the input lock.
/// </summary>
public sealed class S17_Telescope : StageRoomObject
{
    public const string Telescope = "s7_telescope_1";
    public const string TelescopeWithLens = "s7_telescope_2";

    /// <summary>The telescope on the stand.</summary>
    public SceneObject? m_Telescope;

    /// <summary>The fitted lens; the frame's condition object.</summary>
    public SceneObject? m_Lens;

    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        if (m_Telescope is { ActiveSelf: true })
        {
            Give(Telescope);
            m_Telescope.SetActive(false);
        }
        else if (Use(Telescope, consume: true, eSE_InGame.eSE_S17_28_s47))
        {
            Show(m_Telescope, true);
        }
        else if (Use(TelescopeWithLens, consume: true, eSE_InGame.eSE_S17_28_s47))
        {
            Show(m_Telescope, true);
            Show(m_Lens, true);
            if (GetComponent<Collider2D>() is { } stand)
            {
                stand.Enabled = false;
            }
        }

        return true;
    }
}
