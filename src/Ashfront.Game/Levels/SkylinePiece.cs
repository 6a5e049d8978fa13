namespace Ashfront.Game.Levels;

/// <summary>
/// A silhouette outside an arena's walls, made of a few parts. A piece that <see cref="Scales"/> is drawn a
/// little larger or smaller each time it is set out; one whose textured blocks must keep their size does not.
/// </summary>
public sealed record SkylinePiece(string Name, IReadOnlyList<SkylinePart> Parts, bool Scales = true);
