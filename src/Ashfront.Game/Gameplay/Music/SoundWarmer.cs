using Ashfront.Kit.Audio;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Gameplay.Music;

/// <summary>
/// Starts generating the music and the ambient beds on worker threads once the first frame has been drawn,
/// so they are ready by the menu and never hold up the window's first picture. Then switches itself off.
/// </summary>
public sealed class SoundWarmer : Component
{
    private bool _firstFrameSeen;

    protected override void OnFrame()
    {
        if (!_firstFrameSeen)
        {
            _firstFrameSeen = true;
            return;
        }
        if (Engine.Audio.Backend.Audible) MusicLibrary.Warm();
        IsSwitchedOn = false;
    }
}
