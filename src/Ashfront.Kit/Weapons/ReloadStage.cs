namespace Ashfront.Kit.Weapons;

/// <summary>One sound of a reload: what is heard, at a share of the weapon's reload time (0 at the start, 1 at its end).</summary>
public sealed record ReloadStage(float At, ReloadNoise Noise);
