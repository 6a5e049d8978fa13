using System.Numerics;
using Ashfront.Platform.Scenes;

namespace Ashfront.Platform.Resources;

/// <summary>
/// Things loaded by name: object templates built in code and plain assets. A template builds its object
/// inactive in the given scene; <see cref="Spawn"/> places it and then activates it, so its
/// components are configured before their hooks run.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Func<Scene, SceneObject>> _templates = new();
    private readonly Dictionary<string, object> _assets = new();

    public void RegisterTemplate(string name, Func<Scene, SceneObject> build) => _templates[name] = build;

    public void RegisterAsset(string name, object asset) => _assets[name] = asset;

    public bool HasTemplate(string name) => _templates.ContainsKey(name);

    /// <summary>The asset stored under <paramref name="name"/>, or null when there is none of that type.</summary>
    public T? Get<T>(string name) where T : class => _assets.TryGetValue(name, out var a) ? a as T : null;

    /// <summary>Builds the template into <paramref name="scene"/>, or returns null when no template has that name.</summary>
    public SceneObject? Spawn(string name, Scene scene, SceneObject? parent = null,
        Vector3? position = null, Quaternion? rotation = null)
    {
        if (!_templates.TryGetValue(name, out var build)) return null;
        var o = build(scene);
        if (parent is not null) o.SetParent(parent, keepWorldPose: false);
        if (position is { } p) o.Transform.Position = p;
        if (rotation is { } r) o.Transform.Rotation = r;
        o.Activate();
        return o;
    }
}
