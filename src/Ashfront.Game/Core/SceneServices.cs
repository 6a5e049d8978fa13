using Ashfront.Platform.Hosting;

namespace Ashfront.Game.Core;

/// <summary>
/// The loaded scene's services in one engine, which <see cref="GameManager"/> exposes by their static names.
/// Each is set by its component when it loads, replaces the last scene's, and is never cleared.
/// </summary>
public sealed class SceneServices
{
    public UIManager? UI { get; set; }
    public Player? player { get; set; }
    public Timer? TIMER { get; set; }
    public GameController? CONTROLLER { get; set; }

    public static SceneServices Of(Engine engine)
    {
        var services = engine.Registry.Get<SceneServices>();
        if (services is null)
        {
            services = new SceneServices();
            engine.Registry.Set(services);
        }
        return services;
    }

    /// <summary>The current engine's services; none on a thread that runs no engine.</summary>
    internal static SceneServices? Current => Engine.Current is { } engine ? Of(engine) : null;
}
