using Ashfront.Platform.Hosting;

namespace Ashfront.Platform.Scenes;

/// <summary>
/// Base of the components a game keeps for its whole run. The first instance that loads in an engine is kept
/// (in that engine's registry) and survives scene loads; a later copy destroys its whole scene object when it
/// loads, before it ever starts.
/// </summary>
public abstract class SurvivingSingleton<T> : Component where T : SurvivingSingleton<T>
{
    /// <summary>The current engine's kept instance; never searched for, never created.</summary>
    public static T Instance => TryGetInstance() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the loaded scenes.");

    /// <summary>
    /// The kept instance, or null when none is alive. Given an engine, looks there and searches its loaded
    /// scenes when none is kept; otherwise looks in the current engine only.
    /// </summary>
    public static T? TryGetInstance(Engine? engine = null)
    {
        var owner = engine ?? Engine.Current;
        if (owner is null) return null;
        if (owner.Registry.Get<T>() is { IsAlive: true } kept) return kept;
        owner.Registry.Remove<T>();
        if (engine is null) return null;
        var found = engine.FindObjectOfType<T>();
        if (found is null) return null;
        Keep(found);
        return found;
    }

    protected internal override void OnCreated()
    {
        var kept = Engine.Registry.Get<T>();
        if (kept is not { IsAlive: true }) Keep((T)this);
        else if (kept != this) SceneObject.Destroy();
    }

    private static void Keep(T instance)
    {
        instance.Engine.Registry.Set(instance);
        instance.SceneObject.KeepAcrossScenes();
    }
}
