using Ashfront.Game.Core;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Desktop;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;
using Ashfront.Platform.UI;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Game.Menus;

/// <summary>The game's real Menu scene in a headless engine, with the ad calls recorded instead of shown.</summary>
internal sealed class MenuRig : IDisposable
{
    private readonly GameRig _rig;
    private readonly HeldKeys _keys = new();

    public MenuRig(Action<Engine>? beforeLoad = null, IUrlOpener? urls = null)
    {
        _rig = new GameRig(urls: urls);
        GameScenes.Register(Engine);
        GameServices.Install(Engine, new GameStartOptions { NoAds = true });
        Engine.Registry.Set<IGameAds>(Ads);
        Engine.InputSource = _keys;
        beforeLoad?.Invoke(Engine);
        _rig.Load(SceneNames.Menu);
    }

    public Engine Engine => _rig.Engine;
    public HeadlessHost Host => _rig.Host;
    public GameManager Game => _rig.Game;
    public RecordingAds Ads { get; } = new();
    public UIManager UI => GameManager.UI!;

    public T Screen<T>(SCREEN_NAME name) where T : UIScreen => UI.GetUI<T>(name);

    /// <summary>Taps the shown button bound to the handler, as a script would, and runs a frame.</summary>
    public void Tap(string handler, string? argument = null)
    {
        var button = Engine.Ui.FindTappable(handler, argument) ?? throw new InvalidOperationException($"No shown button taps {handler} {argument}");
        Assert.True(button.Click());
        Host.Step();
    }

    /// <summary>Presses and releases a key, a frame each, as a player would.</summary>
    public void PressKey(Key key) => _keys.Press(key, () => Host.Step());

    public void PressKeys(params Key[] keys)
    {
        foreach (var key in keys) PressKey(key);
    }

    public int Pref(string key) => Engine.Prefs.GetInt(key);

    public void Dispose() => _rig.Dispose();
}
