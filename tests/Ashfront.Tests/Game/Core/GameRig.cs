using Ashfront.Game.Ads;
using Ashfront.Game.Core;
using Ashfront.Game.Rules;
using Ashfront.Platform.Desktop;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.Storage;

namespace Ashfront.Tests.Game.Core;

/// <summary>A fresh headless engine, for tests of the game's components; the game's state lives in it.</summary>
internal sealed class GameRig : IDisposable
{
    public GameRig(IPreferenceStore? prefs = null, IUrlOpener? urls = null)
    {
        Engine = new Engine(new EngineServices { Preferences = prefs ?? new InMemoryPreferenceStore(), UrlOpener = urls ?? new NoUrlOpener() });
        Host = new HeadlessHost(Engine);
        GameRules.Install(Engine, GameRules.Load());
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public GameManager Game => GameManager.TryGetInstance(Engine) ?? throw new InvalidOperationException("No game manager.");

    /// <summary>Registers a scene built by <paramref name="build"/> in the build order.</summary>
    public GameRig Scene(string name, Action<Scene> build)
    {
        Engine.Scenes.Register(new SceneDefinition(name, scene =>
        {
            build(scene);
            return new[] { 1f };
        }));
        return this;
    }

    /// <summary>Loads a scene now and runs one frame, so its start hooks have run.</summary>
    public void Load(string name)
    {
        Engine.Scenes.LoadAtOnce(name);
        Host.Step();
    }

    public void Dispose() => Engine.Registry.Get<AdRuntime>()?.Dispose();
}
