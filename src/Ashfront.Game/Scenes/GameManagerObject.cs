/*
 * Builds the object that carries the GameManager: its click sound is created first, handed to the
 * manager as buttonSound, and only then is the object activated.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Presentation;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>The scene object that carries the game manager and its click sound.</summary>
public static class GameManagerObject
{
    public const string Name = "GameManager";

    public static GameManager Build(Scene scene)
    {
        // Kept inactive until both components are set up, so the manager isn't switched on without
        // its sound.
        var o = scene.CreateObject(Name, null, active: false);
        var click = o.Add<AudioSource>();
        click.Clip = UiSounds.Click;
        click.Volume = 0.7f;
        click.Channel = AudioChannel.Effects;
        var manager = o.Add<GameManager>();
        manager.buttonSound = click;
        o.Activate();
        return manager;
    }
}
