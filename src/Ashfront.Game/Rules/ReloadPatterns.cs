/*
 * Gives each reload style a list of sounds, placed by share of the reload time, not in seconds, so
 * a changed ReloadTime in StandardWeapons moves them all along with it. Each firearm there takes
 * one list for its WeaponSound; the rifle and SMG share Magazine, so an edit to it is heard on
 * both.
 */
using Ashfront.Kit.Weapons;

namespace Ashfront.Game.Rules;

/// <summary>How each kind of gun sounds as it is reloaded: its handling sounds at their shares of the reload time.</summary>
public static class ReloadPatterns
{
    public static IReadOnlyList<ReloadStage> Pistol { get; } = new ReloadStage[]
    {
        new(0.15f, ReloadNoise.MagazineOut), new(0.6f, ReloadNoise.MagazineIn), new(0.85f, ReloadNoise.SlideRack),
    };

    public static IReadOnlyList<ReloadStage> Magazine { get; } = new ReloadStage[]
    {
        new(0.12f, ReloadNoise.MagazineOut), new(0.55f, ReloadNoise.MagazineIn), new(0.84f, ReloadNoise.SlideRack),
    };

    /// <summary>
    /// Five shell sounds whatever the magazine holds; at the shotgun's 2.4 s they fall 0.36 s
    /// apart, from 0.288 s on.
    /// </summary>
    public static IReadOnlyList<ReloadStage> Shells { get; } = new ReloadStage[]
    {
        new(0.12f, ReloadNoise.ShellIn), new(0.27f, ReloadNoise.ShellIn), new(0.42f, ReloadNoise.ShellIn),
        new(0.57f, ReloadNoise.ShellIn), new(0.72f, ReloadNoise.ShellIn), new(0.86f, ReloadNoise.PumpRack),
    };

    public static IReadOnlyList<ReloadStage> Bolt { get; } = new ReloadStage[]
    {
        new(0.1f, ReloadNoise.BoltOpen), new(0.3f, ReloadNoise.MagazineOut), new(0.6f, ReloadNoise.MagazineIn), new(0.86f, ReloadNoise.BoltClose),
    };

    public static IReadOnlyList<ReloadStage> Belt { get; } = new ReloadStage[]
    {
        new(0.08f, ReloadNoise.CoverOpen), new(0.22f, ReloadNoise.MagazineOut), new(0.48f, ReloadNoise.BeltIn),
        new(0.62f, ReloadNoise.MagazineIn), new(0.8f, ReloadNoise.CoverClose), new(0.92f, ReloadNoise.SlideRack),
    };
}
