using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Builds the core's room objects that live inside a close-up popup: a widget with a button whose click reaches the
/// object's "Find". When the same tap also reports to the popup (an item lying in the popup, a spot that takes an
/// item), the report is bound first, so the report runs before the object can consume the item in hand.
/// </summary>
public static class PopupObjects
{
    /// <param name="parent">The popup content or group the object belongs to.</param>
    /// <param name="picture">The widget's picture; null for a slot that shows nothing until its look swaps.</param>
    /// <param name="reportsFirst">The popup methods the same tap runs, in order, before the object's own action.</param>
    public static T Place<T>(
        SceneObject parent,
        string name,
        float x,
        float y,
        string? picture,
        float width,
        float height,
        int depth,
        params (Component Target, string Method)[] reportsFirst)
        where T : Obj, new()
    {
        ArgumentNullException.ThrowIfNull(reportsFirst);
        var builder = Build.Widget(name, parent, picture ?? name, width, height, depth).At(x, y).Button();
        foreach (var (target, method) in reportsFirst)
        {
            builder.OnClick(target, method);
        }

        builder.Add<T>(out var obj).OnClick(obj, nameof(Obj.Find));
        var widget = obj.GetComponent<WidgetSprite>()!;
        obj.m_ObjSpriteOff = picture is null ? null : widget.Sprite;
        if (picture is null)
        {
            widget.Sprite = null;
        }

        obj.m_ObjColliderOffList.Add(obj.GetComponent<Collider2D>()!);
        return obj;
    }

    /// <summary>A pick-up inside a popup, named by its item key; a hidden one starts inactive.</summary>
    public static Obj_Item Item(
        SceneObject parent,
        string itemKey,
        float x,
        float y,
        int depth,
        bool hidden = false,
        bool secret = false,
        params (Component Target, string Method)[] reportsFirst)
    {
        var item = Place<Obj_Item>(parent, itemKey, x, y, itemKey, 120, 120, depth, reportsFirst);
        item.b_isSecretItem = secret;
        item.b_isShowing = !hidden;
        item.Object.SetActive(!hidden);
        return item;
    }
}
