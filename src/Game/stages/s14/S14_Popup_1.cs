using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S14;

/// <summary>The faded drawing on the wall: the reagent develops it and shows the floor lock's code.</summary>
public sealed class S14_Popup_1 : StagePopup
{
    public const string Reagent = "s4_reagent";

    /// <summary>The developed drawing, hidden at start.</summary>
    public SceneObject? m_Drawing_1;

    public void Use_Item()
    {
        if (m_Drawing_1 is not { ActiveSelf: false } || !UseItem.Try(Reagent, consume: true, eSE_InGame.eSE_S14_5_s71))
        {
            return;
        }

        m_Drawing_1.SetActive(true);
        MarkStep(Stage14Steps.DrawingDeveloped);
        Report(0);
    }
}
