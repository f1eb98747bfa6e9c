namespace Barricade.Runtime.Core;

/// <summary>
/// Copies of templates built ahead with <see cref="Engine.Prepare"/> (while a scene loads) and handed
/// out one at a time, the last prepared first; once a template's copies are used up, the next is built
/// when asked for, as <see cref="Engine.Instantiate(Template, SceneObject)"/> would build it.
/// </summary>
public sealed class PreparedCopies
{
    private readonly Dictionary<Template, Stack<SceneObject>> byTemplate = [];

    /// <summary>Builds a copy of each of <paramref name="templates"/> now (a template listed twice, twice) and returns them in that order.</summary>
    public IReadOnlyList<SceneObject> Prepare(Engine engine, IReadOnlyList<Template> templates)
    {
        var copies = engine.Prepare(templates);
        for (var i = 0; i < templates.Count; i++)
        {
            if (!byTemplate.TryGetValue(templates[i], out var stack))
            {
                stack = new Stack<SceneObject>();
                byTemplate[templates[i]] = stack;
            }

            stack.Push(copies[i]);
        }

        return copies;
    }

    /// <summary>A copy of <paramref name="template"/>, detached: one prepared for it, or a new one once those are used.</summary>
    public SceneObject Take(Engine engine, Template template) =>
        byTemplate.TryGetValue(template, out var stack) && stack.TryPop(out var copy) ? copy : template.Build(engine);
}
