using Ashfront.Game.Levels.Layout;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Audio;

namespace Ashfront.Game.Levels;

/// <summary>
/// One of the four places levels are set in: its ground, its outer walls, the cover it is built of, the
/// props that decorate it, and its light and fog (the scene's environment variant of the same index).
/// <see cref="Building"/> is the piece a layout builds its houses of, where it sets houses in rows or a yard round one;
/// <see cref="Ambience"/> the bed of sound under its fights;
/// <see cref="Skyline"/> what stands on the horizon around it.
/// </summary>
public sealed record EnvironmentTheme(
    string Name,
    SurfaceKind Ground,
    SurfaceKind Walls,
    IReadOnlyList<CoverPiece> Cover,
    IReadOnlyList<PropKind> Props,
    EnvironmentLook Look)
{
    public CoverPiece Building { get; init; } = CoverPiece.Ruin;
    public Ambience Ambience { get; init; }

    /// <summary>What rises beyond the arena's walls, with the landmark to the north.</summary>
    public SkylineSet Skyline { get; init; } = Skylines.Farmland;
}
