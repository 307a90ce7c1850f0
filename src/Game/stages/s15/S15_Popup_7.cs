using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S15;

/// <summary>
/// The tank: its liquid shows the level the rooms hold (0 low, 1 half, 2 full) at every opening. The full tank's live
/// liquid shocks a bare hand; the syringe draws from it whatever level shows.
/// </summary>
public sealed class S15_Popup_7 : StagePopup
{
    public const string Syringe = "s5_syringe_1";
    public const string FullSyringe = "s5_syringe_2";
    public const int LightningKind = 1;
    public const int Full = 2;

    /// <summary>The liquid's pictures at levels 0, 1 and 2.</summary>
    public readonly List<SceneObject> m_Liquid_List = new(3);

    /// <summary>The level the rooms show: 0, 1 or 2; any other leaves the tank empty.</summary>
    public override void Set_Gimic(int _index)
    {
        for (var level = 0; level < m_Liquid_List.Count; level++)
        {
            m_Liquid_List[level].SetActive(level == _index);
        }
    }

    /// <summary>The liquid: the syringe draws it, a bare hand gets a shock.</summary>
    public void Get_Item()
    {
        if (!UseItem.Try(Syringe, consume: true))
        {
            Trap.Spring(LightningKind, DamageEnd);
            return;
        }

        UI_GetItem.GetInstance()?.Set_Get_Item(FullSyringe);
        if (Full < m_Liquid_List.Count)
        {
            m_Liquid_List[Full].SetActive(false);
        }

        Report(0);
    }

    /// <summary>The shock leaves nothing to put back.</summary>
    public void DamageEnd()
    {
    }
}
