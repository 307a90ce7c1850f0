using System.Numerics;

namespace RoomEscape.Engine;

/// <summary>
/// Short ways to build content: objects, interface widgets, buttons and cameras. Objects are made under their parent
/// (or detached, for a template's root) on the parent's layer; interface helpers put theirs on the "UI" layer.
/// </summary>
public static class Build
{
    /// <summary>The interface camera's half height: 720 interface pixels fill the screen's height.</summary>
    public const float InterfaceHalfHeight = 360f;

    public static ObjectBuilder Object(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent);
        if (parent is not null)
        {
            obj.Layer = parent.Layer;
        }

        return new ObjectBuilder(obj);
    }

    /// <summary>An interface object with no picture: a group, a panel, an anchor for children.</summary>
    public static ObjectBuilder UiObject(string name, SceneObject? parent = null) => Object(name, parent).Layer(Layers.UI);

    /// <summary>An interface picture of the given size in interface pixels.</summary>
    public static ObjectBuilder Widget(string name, SceneObject? parent, string sprite, float width, float height, int depth = 0) =>
        UiObject(name, parent).Widget(sprite, width, height, depth);

    /// <summary>An interface picture at its sprite's pixel size.</summary>
    public static ObjectBuilder Widget(string name, SceneObject? parent, Sprite sprite, int depth = 0)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        return UiObject(name, parent).Widget(sprite, sprite.Width, sprite.Height, depth);
    }

    /// <summary>Interface text; without a size its box is as wide as the text is long at the font size.</summary>
    public static ObjectBuilder Label(
        string name,
        SceneObject? parent,
        string text,
        float fontSize = 24f,
        float width = 0,
        float height = 0,
        int depth = 0,
        TextAlignment alignment = TextAlignment.Center)
    {
        ArgumentNullException.ThrowIfNull(text);
        var w = width > 0 ? width : MathF.Max(1, text.Length) * fontSize * 0.6f;
        var h = height > 0 ? height : fontSize * 1.25f;
        return UiObject(name, parent).Label(text, fontSize, w, h, depth, alignment);
    }

    /// <summary>An interface button: a picture, a collider covering it and its click binding.</summary>
    public static ObjectBuilder Button(
        string name,
        SceneObject? parent,
        string sprite,
        float width,
        float height,
        (Component Target, string Method)? click = null,
        int depth = 0) =>
        Widget(name, parent, sprite, width, height, depth).Button(click);

    public static ObjectBuilder Panel(string name, SceneObject? parent, int depth = 0, float alpha = 1f) =>
        UiObject(name, parent).Panel(depth, alpha);

    /// <summary>A scroll view: a clipping window of the given size with its content object as "Content".</summary>
    public static ObjectBuilder ScrollView(
        string name,
        SceneObject? parent,
        float width,
        float height,
        float contentWidth,
        float contentHeight,
        ScrollMovement movement = ScrollMovement.Vertical,
        int depth = 0)
    {
        var view = UiObject(name, parent).Panel(depth).Clip(width, height).Box(width, height).Add<ScrollView>(out var scroll);
        scroll.Movement = movement;
        scroll.Content = UiObject("Content", view);
        scroll.ContentSize = new Vector2(contentWidth, contentHeight);
        return view;
    }

    /// <summary>An orthographic camera at (x, y) looking at the plane z = 0 from z = −10.</summary>
    public static Camera Camera(string name, string layer, float orthographicSize, int depth, float x = 0, float y = 0, SceneObject? parent = null)
    {
        Object(name, parent).Layer(layer).At(x, y, -10).Add<Camera>(out var camera);
        camera.Layer = layer;
        camera.OrthographicSize = orthographicSize;
        camera.Depth = depth;
        return camera;
    }

    /// <summary>The interface camera: a virtual screen 720 interface pixels high, origin at the centre, drawn above the rooms.</summary>
    public static Camera InterfaceCamera(string name = "UICamera", int depth = 1, SceneObject? parent = null)
    {
        var camera = Camera(name, Layers.UI, InterfaceHalfHeight, depth, parent: parent);
        camera.Background = Color.Clear;
        return camera;
    }

    /// <summary>The room camera and its driver, which follows "CameraTarget" inside the current room.</summary>
    public static RoomCamera RoomCamera(string name, float orthographicSize, float x = 0, float y = 0, int depth = 0, SceneObject? parent = null)
    {
        var camera = Camera(name, Layers.Default, orthographicSize, depth, x, y, parent);
        return camera.Object.AddComponent<RoomCamera>();
    }

    /// <summary>A canvas on the interface layer, scaled from the reference resolution by width (0) or height (1).</summary>
    public static ObjectBuilder Canvas(
        string name,
        SceneObject? parent = null,
        int sortingOrder = 0,
        float referenceWidth = 1280,
        float referenceHeight = 720,
        float matchWidthOrHeight = 1f)
    {
        var canvas = UiObject(name, parent).Add<Canvas>(out var made).Add<CanvasScaler>(out var scaler);
        made.SortingOrder = sortingOrder;
        scaler.ReferenceResolution = new Vector2(referenceWidth, referenceHeight);
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        return canvas;
    }
}
