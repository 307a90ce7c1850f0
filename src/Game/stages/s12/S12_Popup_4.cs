using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S12;

/// <summary>The unfinished picture in the barn: the inked quill finishes it (and is used up), and the finished picture shows the bones' heights.</summary>
public sealed class S12_Popup_4 : StagePopup
{
    public const string InkedQuill = "s2_Quill_2";

    public SceneObject? m_Ompicture_1;

    public SceneObject? m_Ompicture_2;

    public void Use_Quill()
    {
        if (m_Ompicture_1 is not { ActiveSelf: true } unfinished || !UseItem.Try(InkedQuill, consume: true, eSE_InGame.eSE_S12_18_s71))
        {
            return;
        }

        unfinished.SetActive(false);
        m_Ompicture_2?.SetActive(true);
        Report(0);
        MarkStep(Stage12Steps.PictureFinished);
    }
}
