using Ashfront.Game.Scenes;
using Ashfront.Platform.Hosting;
using BenchmarkDotNet.Attributes;

namespace Ashfront.Bench.Micro;

/// <summary>A frame of the menu scene as the game builds it, headless.</summary>
public class MenuFrame
{
    private HeadlessHost _host = null!;

    // A few seconds first: the first frames build caches and start the menu's routines.
    [GlobalSetup]
    public void Setup() => _host = GameEngine.Boot(GameScenes.Menu, settleSeconds: 3);

    [Benchmark]
    public void Frame() => _host.Step();
}
