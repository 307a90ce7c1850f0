using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S19;

/// <summary>The plant under glass on the bench: the hammer breaks the glass, then the knife cuts the plant.</summary>
public sealed class S19_Plant : StageRoomObject
{
    public const string Hammer = "s9_hammer_2";
    public const string Knife = "s9_knife";
    public const string Plant = "s9_plant_1";

    public SceneObject? m_Glass_1;

    public SceneObject? m_Glass_2;

    public SceneObject? m_Plant_Item;

    public SceneObject? m_PlantBroken;

    /// <summary>The glass and the plant take the tools whatever holds the input lock.</summary>
    protected override bool ActsWhileLocked => true;

    public override bool IsCanFind()
    {
        if (m_Glass_1 is { ActiveSelf: true })
        {
            if (Use(Hammer, consume: false, eSE_InGame.eSE_S19_30_s248))
            {
                Show(m_Glass_1, false);
                Show(m_Glass_2, true);
                MarkStep(Stage19Steps.GlassBroken);
            }
        }
        else if (m_Glass_2 is { ActiveSelf: true } && m_Plant_Item is { ActiveSelf: true } && Use(Knife, consume: false, eSE_InGame.eSE_S19_8_s28))
        {
            Show(m_Plant_Item, false);
            Show(m_PlantBroken, true);
            Give(Plant);
            if (GetComponent<Collider2D>() is { } own)
            {
                own.Enabled = false;
            }

            MarkStep(Stage19Steps.PlantCut);
        }

        return false;
    }
}
