using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S02;

/// <summary>
/// The dark hole in the floor: the helmet's lamp lights it and shows the oil at its bottom, the sponge soaks the oil up
/// and leaves what lay under it to be taken. Reaching in with anything else is a shock. Its object is the one the
/// game-over screen silences; it has no sound of its own to silence.
/// </summary>
public sealed class S2_Popup_3 : StagePopup
{
    public const string Helmet = "s2_helmet";
    public const string Sponge = "s2_sponge";
    public const int LightningKind = 1;

    /// <summary>The hole dark.</summary>
    public const int Dark = 0;

    /// <summary>The hole lit, with its oil.</summary>
    public const int Lit = 1;

    /// <summary>The lamp's beam.</summary>
    public const int Beam = 2;

    /// <summary>What lay under the oil.</summary>
    public const int Found = 3;

    /// <summary>The hole's dry bottom.</summary>
    public const int Dry = 4;

    /// <summary>The five pictures of the hole, by the constants above.</summary>
    public readonly List<SceneObject> m_ObjList = new(5);

    /// <summary>The hole's tap area.</summary>
    public Collider2D? m_Collider2D;

    public void Select_Dark()
    {
        if (IsShown(Dark))
        {
            if (!UseItem.Try(Helmet, consume: true, eSE_InGame.eSE_S2_17_s36))
            {
                Trap.Spring(LightningKind, DamageEnd);
                return;
            }

            MarkStep(Stage02Steps.HoleLit);
            Set(Dark, false);
            Set(Lit, true);
            Set(Beam, true);
        }
        else if (IsShown(Lit))
        {
            if (!UseItem.Try(Sponge, consume: true, eSE_InGame.eSE_S2_18_s207))
            {
                Trap.Spring(LightningKind, DamageEnd);
                return;
            }

            Set(Lit, false);
            Set(Beam, false);
            Set(Found, true);
            Set(Dry, true);
            if (m_Collider2D is not null)
            {
                m_Collider2D.Enabled = false;
            }
        }
    }

    /// <summary>The shock leaves nothing to put back.</summary>
    public void DamageEnd()
    {
    }

    public void GameOver_SoundOff()
    {
    }

    public void GameOver_SoundOn()
    {
    }

    private bool IsShown(int index) => index < m_ObjList.Count && m_ObjList[index].ActiveSelf;

    private void Set(int index, bool shown)
    {
        if (index < m_ObjList.Count)
        {
            m_ObjList[index].SetActive(shown);
        }
        else
        {
            Log.Warning($"{Name}: the hole has no picture {index}.");
        }
    }
}
