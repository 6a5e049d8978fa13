/*
 * Assembles a level scene in steps and yields the progress reached after each, from 0.1 to 1. It
 * is an iterator, so work happens only while the caller enumerates it, and stopping early leaves
 * the controller inactive.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Presentation;
using Timer = Ashfront.Game.Core.Timer;
using Ashfront.Platform.Rendering;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>What every level scene holds: the level run controller with its levels and environments, the timer and the screens.</summary>
public static class LevelSceneBuilder
{
    public static IEnumerable<float> Build(Scene scene, LevelSceneContent content)
    {
        // Created inactive and switched on last, so the controller's levels, environments, sky,
        // timer and screens are in place before it becomes active.
        var controllerObject = scene.CreateObject("GameController", null, active: false);
        var controller = controllerObject.AddComponent<GameController>();
        yield return 0.1f;

        var levels = new Level[content.Levels.Count];
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i] = content.Levels[i](scene, i + 1);
            // Levels fill the span from 0.1 to 0.6: with two levels the values are 0.35 and 0.6.
            yield return 0.1f + 0.5f * (i + 1) / levels.Length;
        }
        controller.levels = levels;
        controller.Environments = EnvironmentSet.Build(scene, content.Environments);
        controller.SkyBoxes = new SkyMaterial[] { content.Sky };
        yield return 0.7f;

        var canvas = UiFactory.Canvas(scene, "Canvas");
        var timerObject = scene.CreateObject("Timer", canvas, active: false);
        timerObject.AddComponent<Platform.UI.UIRect>();
        timerObject.AddComponent<Platform.UI.Text>();
        timerObject.AddComponent<Timer>();
        timerObject.SetActive(true);
        Screens.BuildAll(canvas, LevelScreenTable.Entries);
        controllerObject.SetActive(true);
        yield return 1f;
    }
}
