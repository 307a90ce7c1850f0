using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// A stage's close-up popups as (room object, popup) pairs, written once: the pairs give the order of the popup list
/// template ("Prefab/SN_List") and of <see cref="InGame_Stage.m_Obj_Popup"/> alike, so popup i always belongs to the
/// room object of pair i, wherever the rooms builder places that object.
/// </summary>
public sealed class StagePopupList
{
    private readonly string _listName;
    private readonly List<(string RoomObject, Action<SceneObject> Build)> _pairs = [];

    /// <param name="listName">The popup list's object name, "S" + stage + "_List".</param>
    public StagePopupList(string listName)
    {
        ArgumentException.ThrowIfNullOrEmpty(listName);
        _listName = listName;
    }

    public int Count => _pairs.Count;

    /// <summary>The next popup: the scene name of the room object that opens it, and the builder that adds it to the list.</summary>
    public StagePopupList Pair(string roomObject, Action<SceneObject> buildPopup)
    {
        ArgumentException.ThrowIfNullOrEmpty(roomObject);
        ArgumentNullException.ThrowIfNull(buildPopup);
        if (IndexOf(roomObject) >= 0)
        {
            throw new ArgumentException($"{_listName} pairs '{roomObject}' with two popups.", nameof(roomObject));
        }

        _pairs.Add((roomObject, buildPopup));
        return this;
    }

    /// <summary>The popup list template: each pair's popup, in pair order.</summary>
    public SceneObject Build()
    {
        var list = Engine.Build.UiObject(_listName).Object;
        foreach (var (_, build) in _pairs)
        {
            build(list);
        }

        return list;
    }

    /// <summary>
    /// A room object of kind T that opens its pair's popup: tappable in every look (its collider stays on), and entered
    /// into the stage's popup objects at its pair's place.
    /// </summary>
    public T Opener<T>(InGame_Stage stage, SceneObject room, string name, float x, float y, Sprite picture, Sprite? swapped = null)
        where T : Obj, new()
    {
        ArgumentNullException.ThrowIfNull(stage);
        var index = IndexOf(name);
        if (index < 0)
        {
            throw new ArgumentException($"{_listName} has no popup paired with '{name}'.", nameof(name));
        }

        var opener = ObjKit.Place<T>(room, name, x, y, picture, swapped);
        opener.m_ObjColliderOffList.Clear();
        var at = 0;
        while (at < stage.m_Obj_Popup.Count && IndexOf(stage.m_Obj_Popup[at].Name) < index)
        {
            at++;
        }

        stage.m_Obj_Popup.Insert(at, opener);
        return opener;
    }

    /// <inheritdoc cref="Opener{T}"/>
    public Obj_Popup Opener(InGame_Stage stage, SceneObject room, string name, float x, float y, Sprite picture, Sprite? swapped = null) =>
        Opener<Obj_Popup>(stage, room, name, x, y, picture, swapped);

    private int IndexOf(string roomObject) => _pairs.FindIndex(p => string.Equals(p.RoomObject, roomObject, StringComparison.Ordinal));
}
