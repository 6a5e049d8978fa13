using System.Numerics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Game.Levels;

/// <summary>One shape of a skyline piece: where its foot stands from the piece's foot, its size in metres, its look.</summary>
public sealed record SkylinePart(SkylineShape Shape, Vector3 Offset, Vector3 Size, Material Material);
