using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// Builds the recurring room objects in a line each. Every object gets its picture and a box collider of the
/// picture's size, at least <see cref="LeastTapSide"/> each way; the picture it starts with is its off look (<c>b_canEnableSprite</c> false, so the first swap shows
/// the on look), and the collider belongs to that look unless the object must stay tappable in both (containers, doors).
/// </summary>
public static class ObjKit
{
    /// <summary>The drawing order of room objects over their room's backdrop.</summary>
    public const int ObjectOrder = 1;

    /// <summary>The least side of a room object's tap area, in world units.</summary>
    public const float LeastTapSide = 1f;

    /// <summary>An object of kind T whose collider goes off with its first look: a one-shot reveal, a swap, a popup object.</summary>
    public static T Place<T>(SceneObject parent, string name, float x, float y, Sprite picture, Sprite? swapped = null, int order = ObjectOrder)
        where T : Obj, new()
    {
        var obj = Make<T>(parent, name, x, y, picture, order);
        obj.m_ObjSpriteOn = swapped;
        obj.m_ObjColliderOffList.Add(obj.GetComponent<BoxCollider2D>()!);
        return obj;
    }

    /// <summary>A pick-up whose scene name is its item key; a hidden one starts inactive, inside the object that shows it.</summary>
    public static Obj_Item Item(SceneObject parent, string itemKey, float x, float y, Sprite picture, bool hidden = false, bool secret = false)
    {
        var item = Place<Obj_Item>(parent, itemKey, x, y, picture, order: ObjectOrder + 1);
        item.b_isSecretItem = secret;
        item.b_isShowing = !hidden;
        item.Object.SetActive(!hidden);
        return item;
    }

    /// <summary>A container: closed (off) and open (on) pictures, tappable in both, with the items it holds.</summary>
    public static Obj_Normal_repeat Container(SceneObject parent, string name, float x, float y, Sprite closed, Sprite open, params Obj_Item[] items)
    {
        var container = Make<Obj_Normal_repeat>(parent, name, x, y, closed, ObjectOrder);
        container.m_ObjSpriteOn = open;
        container.hided_Obj_Items = items;
        return container;
    }

    /// <summary>A door: its closed picture, and its open picture as its first child, hidden until the door opens.</summary>
    public static Obj_Door Door(SceneObject parent, string name, float x, float y, Sprite closed, Sprite open, Obj_Door.Direction direction, int room = 1)
    {
        var door = Make<Obj_Door>(parent, name, x, y, closed, ObjectOrder);
        Build.Object(name + "_Open", door.Object).Sprite(open, ObjectOrder).Inactive();
        door.direction = direction;
        door.m_MoveRoomNum = room;
        return door;
    }

    /// <summary>The name of the key a lock keeps once its key undid it (<see cref="KeyInLock"/>).</summary>
    public const string KeyInLockName = "KeyInLock";

    /// <summary>
    /// The key left turned in the object's lock, at the lock's place on its picture: hidden while the lock holds, it
    /// shows once the key undoes it, so the first tap with the key (which leaves the thing shut) is seen. Added after
    /// the object's other children, whose order its rows rely on.
    /// </summary>
    /// <param name="above">How far over the room objects it is drawn: over the object's pictures and any cover laid on it.</param>
    public static SceneObject KeyInLock(Obj lockable, float x, float y, Sprite key, int above = 2)
    {
        ArgumentNullException.ThrowIfNull(lockable);
        return Build.Object(KeyInLockName, lockable.Object).At(x, y).Sprite(key, ObjectOrder + above).Inactive().Object;
    }

    /// <summary>Sets the objects the object's rows address, affected object 0 first.</summary>
    public static T Affecting<T>(this T obj, params SceneObject[] objects)
        where T : Obj
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.affectedObjs.Clear();
        obj.affectedObjs.AddRange(objects);
        return obj;
    }

    /// <summary>
    /// Sets the objects the object's rows address, each at the index its name gives (a stage's constants shared by the
    /// rooms builder and the rows); the indexes must run from 0 without gaps or repeats.
    /// </summary>
    public static T Affecting<T>(this T obj, params (int Index, SceneObject Object)[] objects)
        where T : Obj
    {
        ArgumentNullException.ThrowIfNull(obj);
        ArgumentNullException.ThrowIfNull(objects);
        var placed = new SceneObject[objects.Length];
        foreach (var (index, affected) in objects)
        {
            if (index < 0 || index >= placed.Length || placed[index] is not null)
            {
                throw new ArgumentException($"'{obj.Name}': affected object {index} is out of place among {placed.Length}.", nameof(objects));
            }

            placed[index] = affected;
        }

        return obj.Affecting(placed);
    }

    private static T Make<T>(SceneObject parent, string name, float x, float y, Sprite picture, int order)
        where T : Obj, new()
    {
        ArgumentNullException.ThrowIfNull(picture);
        // A fingertip hits a world unit (about 48 pixels of a 720-pixel screen) without a second try, however small
        // the picture.
        var size = Vector2.Max(picture.WorldSize, new Vector2(LeastTapSide));
        Build.Object(name, parent).At(x, y).Sprite(picture, order).Box(size.X, size.Y).Add<T>(out var made);
        made.m_ObjSpriteOff = picture;
        return made;
    }
}
