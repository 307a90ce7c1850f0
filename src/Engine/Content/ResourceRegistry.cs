using System.Reflection;

namespace RoomEscape.Engine;

/// <summary>Templates and text assets found by name, as content registers them.</summary>
public sealed class ResourceRegistry
{
    private readonly GameLoop _loop;
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<string?>> _texts = new(StringComparer.Ordinal);

    internal ResourceRegistry(GameLoop loop)
    {
        _loop = loop;
    }

    public IEnumerable<string> TemplatePaths => _templates.Keys;

    public void Register(string path, Func<SceneObject> build) => Register(new Template(path, build));

    public void Register(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        _templates[template.Name] = template;
    }

    public bool Contains(string path) => _templates.ContainsKey(path);

    /// <summary>The template registered under the path; null with a log line when there is none.</summary>
    public Template? Load(string path)
    {
        if (_templates.TryGetValue(path, out var template))
        {
            return template;
        }

        _loop.Log.Warning($"No template at {path}.");
        return null;
    }

    /// <summary>Registers every embedded resource of the assembly as a text asset under its manifest name.</summary>
    public void AddEmbeddedTexts(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        foreach (var name in assembly.GetManifestResourceNames())
        {
            _texts[name] = () =>
            {
                using var stream = assembly.GetManifestResourceStream(name);
                if (stream is null)
                {
                    return null;
                }

                using var reader = new StreamReader(stream);
                return reader.ReadToEnd();
            };
        }
    }

    public void RegisterText(string name, string text) => _texts[name] = () => text;

    /// <summary>The text asset of this name; null with a log line when there is none.</summary>
    public string? LoadText(string name)
    {
        if (_texts.TryGetValue(name, out var read))
        {
            return read();
        }

        _loop.Log.Warning($"No text asset named {name}.");
        return null;
    }
}
