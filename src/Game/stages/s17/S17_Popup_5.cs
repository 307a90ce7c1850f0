using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S17;

/// <summary>The soot above the hearth: held to it, the torch burns the soot away from what is written beneath.</summary>
public sealed class S17_Popup_5 : StagePopup
{
    public const string Torch = "s7_torch_2";

    public SceneObject? m_Soot;

    public void Use_Item()
    {
        if (m_Soot is { ActiveSelf: true } || !UseItem.Try(Torch, consume: true, eSE_InGame.eSE_S17_29_s254))
        {
            return;
        }

        m_Soot?.SetActive(true);
        Report(0);
    }
}
