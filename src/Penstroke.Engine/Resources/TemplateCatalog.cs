/*
 * Resolves a template name from its own dictionary first, then from the sources in the order they
 * were added, stopping at the first hit.
 */
namespace Penstroke.Engine;

/// <summary>Templates registered in code, then any further sources asked in turn.</summary>
public sealed class TemplateCatalog : IResourceSource
{
    /// <summary>
    /// Ordinal keys, so names differing only in case are separate templates.
    /// </summary>
    private readonly Dictionary<string, ObjectTemplate> _templates = new(StringComparer.Ordinal);
    private readonly List<IResourceSource> _sources = [];

    public TemplateCatalog Add(ObjectTemplate template)
    {
        // Adding a name again replaces the earlier template.
        _templates[template.Name] = template;
        return this;
    }

    public TemplateCatalog Add(string name, Action<Scene, GameObject> build) => Add(new ObjectTemplate(name, build));

    public TemplateCatalog AddSource(IResourceSource source)
    {
        _sources.Add(source);
        return this;
    }

    public ObjectTemplate? FindTemplate(string name)
    {
        // A registered template hides a source's template of the same name.
        if (_templates.TryGetValue(name, out var template)) return template;
        foreach (var source in _sources)
        {
            var found = source.FindTemplate(name);
            if (found is not null) return found;
        }

        return null;
    }
}
