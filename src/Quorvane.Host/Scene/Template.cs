namespace Quorvane.Host;

/// <summary>
/// A recipe for a fresh object: its name, the scale it will have, and what to put on it.
/// <see cref="CopyUnder"/> builds one copy under a parent in one call.
/// </summary>
public sealed class Template(string name, Vec3 scale, Action<SceneObject> build)
{
    public string Name { get; } = name;

    public Vec3 Scale { get; } = scale;

    /// <summary>Builds a copy under the parent; its components are created and enabled once the whole copy exists.</summary>
    public SceneObject CopyUnder(SceneObject parent)
    {
        var scene = parent.Scene;
        using var _ = scene.Batch();
        var root = scene.CreateObject(Name, parent);
        root.RelativeScale = Scale;
        build(root);
        return root;
    }
}
