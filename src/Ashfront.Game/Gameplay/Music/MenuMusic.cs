using Ashfront.Kit.Audio;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Music;

/// <summary>
/// Plays the menu theme while the menu scene is up, from the moment it has been generated; fades it out when
/// the scene goes. A game started straight in the menu starts the long sounds generating here.
/// </summary>
public sealed class MenuMusic : Component
{
    public const float FadeInSeconds = 2f;
    public const float FadeOutSeconds = 1f;

    private ThemePlayer? _player;

    protected override void OnStart()
    {
        if (Engine.Audio.Backend.Audible) MusicLibrary.Warm();
    }

    protected override void OnFrame()
    {
        if (_player is not null || !Engine.Audio.Backend.Audible || !MusicLibrary.TryMenu(out var theme)) return;
        _player = new ThemePlayer(Engine.Audio.Loops);
        _player.Start(theme);
        for (int layer = 0; layer < theme.Layers.Count; layer++) _player.SetLayer(layer, 1f, FadeInSeconds);
    }

    protected override void OnDeactivated() => Stop();

    protected override void OnDestroyed() => Stop();

    private void Stop()
    {
        _player?.Stop(FadeOutSeconds);
        _player = null;
    }
}
