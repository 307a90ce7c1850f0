using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The words a picture or a label carries from the text table, read in the player's language each time it is shown,
/// so that a language chosen meanwhile, or loaded after the scene was built, shows at once.
/// </summary>
public sealed class ScreenCaption : Behaviour
{
    public eScreenText m_Text;

    /// <summary>The number that replaces "%d".</summary>
    public int m_Number;

    protected override void OnEnable()
    {
        var words = ScreenWords.Text(m_Text, m_Number);
        if (GetComponent<WidgetSprite>() is { } widget)
        {
            widget.Caption = words;
        }
        else if (GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Caption = words;
        }
        else if (GetComponent<Label>() is { } label)
        {
            label.Text = words;
        }
        else
        {
            Log.Error($"'{Object.Path}' has no picture or label to carry the words {m_Text}.");
        }
    }
}
