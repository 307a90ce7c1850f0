using System.Collections;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The loading scene: one random tip while the black cover clears and the in-game scene loads in the background;
/// the in-game scene replaces this one the moment it is loaded, fade or no fade.
/// </summary>
public sealed class LoadingManager : Behaviour
{
    public Label? m_Text;

    public Widget? m_Black;

    /// <summary>The in-game scene's load, once started.</summary>
    public BackgroundLoad? Load { get; private set; }

    protected override void Start()
    {
        var texts = XmlManager.instance;
        var count = texts.GetTipDataCount();
        if (count > 0 && m_Text is not null)
        {
            m_Text.Text = texts.LoadTipDataByIndex(Loop.Random.Range(0, count));
        }
        else if (count == 0)
        {
            Log.Warning("The data tables hold no tips; the loading scene shows none.");
        }

        StartRoutine(nameof(StartBlack_Loop));
        Load = Loop.Scenes.LoadInBackground(InGameScene.Name);
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator StartBlack_Loop() => MenuFade.FromBlack(m_Black, Time, holdLock: false);
}
