using RoomEscape.Engine;

namespace RoomEscape.Game.Stages.S18;

/// <summary>
/// The panel of the knight's door: four screws that the screwdriver turns out (it stays in hand), then the cover,
/// then the wire behind it, cut with the nipper, which stops the knight and frees the door.
/// </summary>
public sealed class S18_Popup_1 : StagePopup
{
    public const string Driver = "s8_driver";
    public const string Nipper = "s8_nipper";

    /// <summary>The closed cover's collider; it takes taps once the last screw is out.</summary>
    public Collider2D? m_CoverCollider;

    public SceneObject? m_CoverOpen;

    public readonly List<SceneObject> m_ScrewList = new(4);

    public SceneObject? m_Wire_1;

    public SceneObject? m_Wire_2;

    private ScrewPanel? _panel;

    private ScrewPanel Panel => _panel ??= new ScrewPanel(Driver, m_ScrewList, m_CoverCollider?.Object
        ?? throw new InvalidOperationException($"{Name}: the screws hold no cover."));

    public void Use_Screw_1() => Use_Screw(0);

    public void Use_Screw_2() => Use_Screw(1);

    public void Use_Screw_3() => Use_Screw(2);

    public void Use_Screw_4() => Use_Screw(3);

    /// <summary>Screw i (0-based) comes out with the screwdriver in hand; the last one frees the cover.</summary>
    public void Use_Screw(int i) => Panel.Unscrew(i + 1, eSE_InGame.eSE_S18_9_s25);

    public void Set_CoverClose()
    {
        if (m_CoverCollider is not { Enabled: true })
        {
            return;
        }

        Panel.Open(m_CoverOpen, eSE_InGame.eSE_S18_10_s19);
        Report(0);
    }

    public void Use_Wire_1()
    {
        if (m_Wire_1 is not { ActiveSelf: true } || !UseItem.Try(Nipper, consume: true, eSE_InGame.eSE_S18_11_s36))
        {
            return;
        }

        Report(1);
        m_Wire_1.SetActive(false);
        m_Wire_2?.SetActive(true);
        MarkStep(Stage18Steps.WireCut);
    }
}
