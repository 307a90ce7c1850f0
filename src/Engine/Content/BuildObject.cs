using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// Builds one object in a chain of short calls: where it stands, what it draws, what it takes the pointer with and
/// what a button calls. Each call adds or sets a component and returns the builder; <see cref="Object"/> is the result.
/// A call that needs a component the object does not have yet is a content fault and throws while content builds.
/// </summary>
public sealed class ObjectBuilder
{
    internal ObjectBuilder(SceneObject obj)
    {
        Object = obj;
    }

    public SceneObject Object { get; }

    public static implicit operator SceneObject(ObjectBuilder builder) => builder?.Object!;

    public SceneObject ToSceneObject() => Object;

    public ObjectBuilder At(float x, float y, float z = 0)
    {
        Object.Transform.LocalPosition = new Vector3(x, y, z);
        return this;
    }

    public ObjectBuilder Scale(float scale) => Scale(scale, scale);

    public ObjectBuilder Scale(float x, float y)
    {
        Object.Transform.LocalScale = new Vector3(x, y, 1);
        return this;
    }

    public ObjectBuilder Rotate(float degrees)
    {
        Object.Transform.LocalRotation = degrees;
        return this;
    }

    /// <summary>The object's layer; children built later under it take the same layer.</summary>
    public ObjectBuilder Layer(string layer)
    {
        Object.Layer = layer;
        return this;
    }

    public ObjectBuilder Tag(string tag)
    {
        Object.Tag = tag;
        return this;
    }

    public ObjectBuilder Inactive()
    {
        Object.SetActive(false);
        return this;
    }

    /// <summary>A room picture of the given pixel size.</summary>
    public ObjectBuilder Sprite(string name, int width, int height, int sortingOrder = 0) =>
        Sprite(new Sprite(name, width, height), sortingOrder);

    public ObjectBuilder Sprite(Sprite sprite, int sortingOrder = 0)
    {
        var renderer = Object.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = sortingOrder;
        return this;
    }

    /// <summary>The colour of what the object draws (its room picture, widget or canvas graphic).</summary>
    public ObjectBuilder Tint(Color color)
    {
        var tinted = false;
        foreach (var component in Object.Components)
        {
            switch (component)
            {
                case SpriteRenderer renderer:
                    renderer.Color = color;
                    tinted = true;
                    break;
                case Widget widget:
                    widget.Color = color;
                    tinted = true;
                    break;
                case CanvasGraphic graphic:
                    graphic.Color = color;
                    tinted = true;
                    break;
            }
        }

        return tinted ? this : throw Missing("something that draws");
    }

    /// <summary>The words the picture carries, drawn legibly over it, read from the source each time it is drawn.</summary>
    public ObjectBuilder Caption(ITextSource? source)
    {
        switch (Picture())
        {
            case SpriteRenderer renderer:
                renderer.CaptionSource = source;
                break;
            case WidgetSprite widget:
                widget.CaptionSource = source;
                break;
        }

        return this;
    }

    /// <summary>Marks the picture an outline (a frame) or translucent (an overlay), so that what is under it shows.</summary>
    public ObjectBuilder Look(PictureLook look)
    {
        switch (Picture())
        {
            case SpriteRenderer renderer:
                renderer.Look = look;
                break;
            case WidgetSprite widget:
                widget.Look = look;
                break;
        }

        return this;
    }

    private Component Picture() =>
        (Component?)Object.GetComponent<SpriteRenderer>() ?? Object.GetComponent<WidgetSprite>() ?? throw Missing("a picture");

    public ObjectBuilder Box(float width, float height, float offsetX = 0, float offsetY = 0)
    {
        var box = Object.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        box.Offset = new Vector2(offsetX, offsetY);
        return this;
    }

    public ObjectBuilder Circle(float radius, float offsetX = 0, float offsetY = 0)
    {
        var circle = Object.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Offset = new Vector2(offsetX, offsetY);
        return this;
    }

    /// <summary>An interface picture of the given size in interface pixels.</summary>
    public ObjectBuilder Widget(string sprite, float width, float height, int depth = 0) =>
        Widget(new Sprite(sprite, (int)MathF.Round(width), (int)MathF.Round(height)), width, height, depth);

    public ObjectBuilder Widget(Sprite sprite, float width, float height, int depth = 0)
    {
        var widget = Object.AddComponent<WidgetSprite>();
        widget.Sprite = sprite;
        widget.Size = new Vector2(width, height);
        widget.Depth = depth;
        return this;
    }

    /// <summary>A plain filled interface rectangle: covers, fades, backdrops.</summary>
    public ObjectBuilder Fill(Color color, float width, float height, int depth = 0)
    {
        Widget(RoomEscape.Engine.Sprite.Solid, width, height, depth);
        return Tint(color);
    }

    public ObjectBuilder Label(string text, float fontSize, float width, float height, int depth = 0, TextAlignment alignment = TextAlignment.Center)
    {
        var label = Object.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Size = new Vector2(width, height);
        label.Depth = depth;
        label.Alignment = alignment;
        return this;
    }

    /// <summary>Where the widget's origin lies in its rectangle, (0.5, 0.5) being the centre.</summary>
    public ObjectBuilder Pivot(float x, float y)
    {
        var widget = Object.GetComponent<Widget>() ?? throw Missing("a widget");
        widget.Pivot = new Vector2(x, y);
        return this;
    }

    /// <summary>A box collider covering the object's widget, so it takes the pointer.</summary>
    public ObjectBuilder Collider()
    {
        (Object.GetComponent<Widget>() ?? throw Missing("a widget")).FitCollider();
        return this;
    }

    /// <summary>A button tinting the object's widget, with a collider covering it unless it has one.</summary>
    public ObjectBuilder Button((Component Target, string Method)? click = null)
    {
        Object.AddComponent<Button>();
        if (Object.GetComponent<Collider2D>() is null)
        {
            Collider();
        }

        return click is { } call ? OnClick(call.Target, call.Method) : this;
    }

    public ObjectBuilder OnPress(Component target, string method, object? argument = null)
    {
        ButtonOf().OnPress.Add(new Binding(target, method, argument));
        return this;
    }

    public ObjectBuilder OnRelease(Component target, string method, object? argument = null)
    {
        ButtonOf().OnRelease.Add(new Binding(target, method, argument));
        return this;
    }

    public ObjectBuilder OnDrag(Component target, string method, object? argument = null)
    {
        ButtonOf().OnDrag.Add(new Binding(target, method, argument));
        return this;
    }

    /// <summary>A click binding of the object's button, or of its canvas button.</summary>
    public ObjectBuilder OnClick(Component target, string method, object? argument = null)
    {
        var binding = new Binding(target, method, argument);
        if (Object.GetComponent<UiButton>() is { } uiButton)
        {
            uiButton.OnClick.Add(binding);
        }
        else
        {
            ButtonOf().OnClick.Add(binding);
        }

        return this;
    }

    public ObjectBuilder Panel(int depth = 0, float alpha = 1f)
    {
        var panel = Object.GetComponent<Panel>() ?? Object.AddComponent<Panel>();
        panel.Depth = depth;
        panel.Alpha = alpha;
        return this;
    }

    /// <summary>Clips what the object's panel holds to a rectangle of this size around the object.</summary>
    public ObjectBuilder Clip(float width, float height, float offsetX = 0, float offsetY = 0)
    {
        var panel = Object.GetComponent<Panel>() ?? throw Missing("a panel");
        panel.Clipping = true;
        panel.ClipSize = new Vector2(width, height);
        panel.ClipOffset = new Vector2(offsetX, offsetY);
        return this;
    }

    /// <summary>A rectangle on a canvas: anchors in the parent's rectangle and the corners' offsets from them.</summary>
    public ObjectBuilder Rect(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        (Object.GetComponent<UiRect>() ?? Object.AddComponent<UiRect>()).Set(anchorMin, anchorMax, offsetMin, offsetMax);
        return this;
    }

    /// <summary>A rectangle on a canvas of the given size, centred at (x, y) from the parent's centre.</summary>
    public ObjectBuilder Rect(float x, float y, float width, float height)
    {
        var half = new Vector2(width, height) / 2;
        var at = new Vector2(x, y);
        var centre = new Vector2(0.5f, 0.5f);
        return Rect(centre, centre, at - half, at + half);
    }

    /// <summary>A rectangle filling the parent's, inset by the given margins.</summary>
    public ObjectBuilder Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0) =>
        Rect(Vector2.Zero, Vector2.One, new Vector2(left, bottom), new Vector2(-right, -top));

    public ObjectBuilder Image(Sprite? sprite = null, bool preserveAspect = false)
    {
        var image = Object.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = preserveAspect;
        return this;
    }

    public ObjectBuilder Text(string text, float fontSize = 14f, TextAlignment alignment = TextAlignment.Left)
    {
        var label = Object.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        return this;
    }

    /// <summary>A canvas button whose hit area is the object's rectangle.</summary>
    public ObjectBuilder UiButton((Component Target, string Method)? click = null)
    {
        Object.AddComponent<UiButton>();
        if (Object.GetComponent<BoxCollider2D>() is null)
        {
            Object.AddComponent<BoxCollider2D>();
            (Object.GetComponent<UiRect>() ?? Object.AddComponent<UiRect>()).Apply();
        }

        return click is { } call ? OnClick(call.Target, call.Method) : this;
    }

    public ObjectBuilder CanvasGroup(float alpha = 1f, bool interactable = true)
    {
        var group = Object.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        group.Interactable = interactable;
        return this;
    }

    public ObjectBuilder Grid(float cellWidth, float cellHeight, float spacingX = 0, float spacingY = 0, int columns = 0)
    {
        var grid = Object.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(cellWidth, cellHeight);
        grid.Spacing = new Vector2(spacingX, spacingY);
        grid.ColumnCount = columns;
        return this;
    }

    public ObjectBuilder Add<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = Object.AddComponent<T>();
        configure?.Invoke(component);
        return this;
    }

    /// <summary>Adds a component and hands it out, for content that wires references.</summary>
    public ObjectBuilder Add<T>(out T component)
        where T : Component, new()
    {
        component = Object.AddComponent<T>();
        return this;
    }

    /// <summary>A component the object has; a content fault when it has none.</summary>
    public T Get<T>()
        where T : class => Object.GetComponent<T>() ?? throw Missing(typeof(T).Name);

    /// <summary>Builds a child in place and goes on with this object.</summary>
    public ObjectBuilder Child(string name, Action<ObjectBuilder> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        build(Build.Object(name, Object));
        return this;
    }

    private Button ButtonOf() => Object.GetComponent<Button>() ?? throw Missing("a button");

    private InvalidOperationException Missing(string what) => new($"'{Object.Path}' has no {what} yet.");
}
