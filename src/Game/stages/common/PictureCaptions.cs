using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Gives a picture the caption of the look it shows: a TV screen's code only while it is on, a wheel's digit for the
/// digit it shows. A look without a caption shows none. The caption follows the look at the end of every frame,
/// whatever changed the look (a swap row, a wheel, a reset). A look is known by its picture's name, so a picture made
/// anew under the same name (a wheel's starting digit) carries the same caption.
/// </summary>
public sealed class PictureCaptions : Behaviour
{
    private readonly List<(Sprite Look, ITextSource Caption)> _captions = [];
    private SpriteRenderer? _renderer;
    private WidgetSprite? _widget;

    /// <summary>Captions the object's sprite renderer, or else its interface picture, by look.</summary>
    public static PictureCaptions On(SceneObject obj, params (Sprite Look, ITextSource Caption)[] captions)
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(captions);
        var component = obj.AddComponent<PictureCaptions>();
        component._captions.AddRange(captions);
        component._renderer = obj.GetComponent<SpriteRenderer>();
        component._widget = component._renderer is null ? obj.GetComponent<WidgetSprite>() : null;
        return component;
    }

    /// <summary>Every look that carries a caption, with its caption.</summary>
    public IReadOnlyList<(Sprite Look, ITextSource Caption)> Captions => _captions;

    /// <summary>The caption of a look; null for a look without one.</summary>
    public ITextSource? CaptionOf(Sprite? look)
    {
        foreach (var (captioned, caption) in _captions)
        {
            if (string.Equals(captioned.Name, look?.Name, StringComparison.Ordinal))
            {
                return caption;
            }
        }

        return null;
    }

    protected override void Awake() => LateUpdate();

    protected override void LateUpdate()
    {
        if (_renderer is not null)
        {
            _renderer.CaptionSource = CaptionOf(_renderer.Sprite);
        }
        else if (_widget is not null)
        {
            _widget.CaptionSource = CaptionOf(_widget.Sprite);
        }
    }
}
