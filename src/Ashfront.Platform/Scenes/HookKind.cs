namespace Ashfront.Platform.Scenes;

/// <summary>The per-frame hooks the engine schedules, one list each.</summary>
internal enum HookKind
{
    Update = 0,
    LateUpdate = 1,
    FixedUpdate = 2,
    ApplicationPause = 3,
}
