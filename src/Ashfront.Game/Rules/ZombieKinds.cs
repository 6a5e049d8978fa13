using Ashfront.Kit.Enemies;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Game.Rules;

/// <summary>
/// The zombie kinds of the game; checked by the zombie kind table when the rules load. They hear a shot
/// well past the range at which they notice a foe (32 m times their size), so gunfire draws them from afar.
/// Each has its own outline: the walker stooped and limping with its arms out, the runner thin and long in
/// the arm, the brute broad with slabs on its shoulders, the boss horned with spikes down its back.
/// </summary>
public static class ZombieKinds
{
    public static readonly ZombieKind Walker = new("Walker", 1.7f, 1f, 100f, 10f, 1.3f, 1.3f,
        new Color(0.46f, 0.56f, 0.42f), new Color(0.33f, 0.3f, 0.42f), HearingRange: 45f,
        new BodyBuild(0.48f, 0.27f, 0.7f, 0.12f, 1.05f, Stoop: 16f, ArmsReach: 80f, Sway: 4f, Limp: 0.6f, BodyExtras.None),
        Eyes: new Color(1f, 0.85f, 0.2f));

    public static readonly ZombieKind Runner = new("Runner", 4.3f, 0.94f, 70f, 8f, 0.9f, 1.25f,
        new Color(0.6f, 0.58f, 0.45f), new Color(0.55f, 0.2f, 0.18f), HearingRange: 50f,
        new BodyBuild(0.4f, 0.21f, 0.8f, 0.1f, 0.9f, Stoop: 6f, ArmsReach: 45f, Sway: 2f, Limp: 0f, BodyExtras.None),
        Eyes: new Color(1f, 0.35f, 0.15f));

    public static readonly ZombieKind Brute = new("Brute", 2f, 1.32f, 340f, 24f, 1.8f, 1.7f,
        new Color(0.38f, 0.47f, 0.36f), new Color(0.2f, 0.22f, 0.2f), HearingRange: 48f,
        new BodyBuild(0.78f, 0.42f, 0.74f, 0.2f, 0.85f, Stoop: 20f, ArmsReach: 55f, Sway: 7f, Limp: 0.2f, BodyExtras.ShoulderSlabs),
        Eyes: new Color(0.75f, 1f, 0.25f));

    public static readonly ZombieKind Boss = new("Boss", 2.4f, 1.8f, 1600f, 40f, 2f, 2.3f,
        new Color(0.55f, 0.32f, 0.3f), new Color(0.12f, 0.1f, 0.1f), HearingRange: 65f,
        new BodyBuild(0.66f, 0.36f, 0.76f, 0.17f, 1.1f, Stoop: 10f, ArmsReach: 70f, Sway: 5f, Limp: 0f, BodyExtras.Horns | BodyExtras.BackSpikes),
        Eyes: new Color(1f, 0.15f, 0.1f));

    public static IReadOnlyList<ZombieKind> All { get; } = new[] { Walker, Runner, Brute, Boss };
}
