using RoomEscape.Game.Stages.S01;
using RoomEscape.Game.Stages.S02;
using RoomEscape.Game.Stages.S03;
using RoomEscape.Game.Stages.S04;
using RoomEscape.Game.Stages.S05;
using RoomEscape.Game.Stages.S06;
using RoomEscape.Game.Stages.S07;
using RoomEscape.Game.Stages.S08;
using RoomEscape.Game.Stages.S09;
using RoomEscape.Game.Stages.S10;
using RoomEscape.Game.Stages.S11;
using RoomEscape.Game.Stages.S12;
using RoomEscape.Game.Stages.S13;
using RoomEscape.Game.Stages.S14;
using RoomEscape.Game.Stages.S15;
using RoomEscape.Game.Stages.S16;
using RoomEscape.Game.Stages.S17;
using RoomEscape.Game.Stages.S18;
using RoomEscape.Game.Stages.S19;
using RoomEscape.Game.Stages.S20;

namespace RoomEscape.Game;

/// <summary>
/// The one list of the game's stages, in order: adding a stage is its folder and its line here. The lines stand apart
/// so that stages added at the same time merge without conflict.
/// </summary>
public static class GameStages
{
    public static readonly IReadOnlyList<StageDescriptor> All =
    [
        Stage01Content.Descriptor,

        Stage02Content.Descriptor,

        Stage03Content.Descriptor,

        Stage04Content.Descriptor,

        Stage05Content.Descriptor,

        Stage06Content.Descriptor,

        Stage07Content.Descriptor,

        Stage08Content.Descriptor,

        Stage09Content.Descriptor,

        Stage10Content.Descriptor,

        Stage11Content.Descriptor,

        Stage12Content.Descriptor,

        Stage13Content.Descriptor,

        Stage14Content.Descriptor,

        Stage15Content.Descriptor,

        Stage16Content.Descriptor,

        Stage17Content.Descriptor,

        Stage18Content.Descriptor,

        Stage19Content.Descriptor,

        Stage20Content.Descriptor,
    ];

    /// <summary>The descriptor of global stage n, or null outside 1 to 20.</summary>
    public static StageDescriptor? Of(int globalStage)
    {
        foreach (var stage in All)
        {
            if (stage.Number == globalStage)
            {
                return stage;
            }
        }

        return null;
    }

    /// <summary>The facts of global stage n; none outside 1 to 20.</summary>
    public static StageFacts FactsOf(int globalStage) => Of(globalStage)?.Facts ?? StageFacts.None;
}
