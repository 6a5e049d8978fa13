using Ashfront.Platform.Hosting;

namespace Ashfront.Platform.Scenes;

/// <summary>
/// Base of process-wide components. The first instance that loads is kept and survives scene loads; a later
/// copy destroys its whole scene object when it loads, before it ever starts.
/// </summary>
public abstract class SurvivingSingleton<T> : Component where T : SurvivingSingleton<T>
{
    private static T? m_instance;

    /// <summary>The kept instance; found in the loaded scenes on first use, never created.</summary>
    public static T Instance => TryGetInstance() ?? throw new InvalidOperationException($"No {typeof(T).Name} in the loaded scenes.");

    /// <summary>The kept instance, or null when none is alive; searches the given engine when none is registered.</summary>
    public static T? TryGetInstance(Engine? engine = null)
    {
        if (m_instance is { IsAlive: true }) return m_instance;
        m_instance = null;
        if (engine is null) return null;
        var found = engine.FindObjectOfType<T>();
        if (found is null) return null;
        m_instance = found;
        found.SceneObject.DontDestroyOnLoad();
        return m_instance;
    }

    /// <summary>Forgets the kept instance, for a fresh engine in tests.</summary>
    public static void ResetForTests() => m_instance = null;

    protected internal override void OnCreated()
    {
        if (m_instance is not { IsAlive: true })
        {
            m_instance = (T)this;
            SceneObject.DontDestroyOnLoad();
        }
        else if (m_instance != this)
        {
            SceneObject.Destroy();
        }
    }
}
