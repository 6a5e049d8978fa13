using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Scenes;

/// <summary>Builds one screen under a scene's canvas and returns it, inactive, with its name set.</summary>
public delegate UIScreen ScreenBuilder(SceneObject canvas);

/// <summary>A screen of a scene's table: the name it is registered under and how it is built.</summary>
public sealed record ScreenEntry(SCREEN_NAME Name, ScreenBuilder Build);
