namespace RoomEscape.Engine;

/// <summary>
/// An object template: a builder that makes a fresh, detached object tree with its references wired.
/// Every instance is built anew, so two instances never share state.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    public SceneObject Build()
    {
        var root = _build();
        if (root.Loop is not null)
        {
            throw new InvalidOperationException($"Template {Name} must build a detached tree.");
        }

        return root;
    }
}
