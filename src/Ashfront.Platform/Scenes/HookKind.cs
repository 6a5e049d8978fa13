namespace Ashfront.Platform.Scenes;

/// <summary>The per-frame hooks the engine schedules, one list each.</summary>
internal enum HookKind
{
    Frame = 0,
    LateFrame = 1,
    FixedStep = 2,
    AppPaused = 3,
}
