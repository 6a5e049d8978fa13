using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>Plays a theme's layers together on the engine's loop mixer as music, and fades them as told.</summary>
public sealed class ThemePlayer
{
    private readonly LoopMixer _mixer;
    private readonly int[] _layers;
    private int _count;

    public ThemePlayer(LoopMixer mixer, int maxLayers = 4)
    {
        _mixer = mixer;
        _layers = new int[maxLayers];
    }

    public bool Playing => _count > 0;

    /// <summary>Starts every layer from the top in the same instant, silent until <see cref="SetLayer"/> brings it in.</summary>
    public void Start(MusicTheme theme)
    {
        Stop(0f);
        _count = Math.Min(theme.Layers.Count, _layers.Length);
        for (int i = 0; i < _count; i++) _layers[i] = _mixer.Start(theme.Layers[i], AudioChannel.Music, 0f, 0f);
    }

    public void SetLayer(int layer, float volume, float fadeSeconds)
    {
        if (layer < _count) _mixer.SetVolume(_layers[layer], volume, fadeSeconds);
    }

    public void Stop(float fadeSeconds)
    {
        for (int i = 0; i < _count; i++) _mixer.Stop(_layers[i], fadeSeconds);
        _count = 0;
    }
}
