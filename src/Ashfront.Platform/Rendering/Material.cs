using System.Numerics;
using Ashfront.Platform.Mathematics;

namespace Ashfront.Platform.Rendering;

/// <summary>How a surface looks: a tint, an optional generated texture, emission. Shared between renderers.</summary>
public sealed class Material
{
    private static int _nextId;

    public Material(string name) => Name = name;

    public int Id { get; } = Interlocked.Increment(ref _nextId);
    public string Name { get; }
    public Color Color { get; set; } = Color.White;
    public TextureAsset? Texture { get; set; }

    /// <summary>Texture repeats per world unit of the mesh's UVs.</summary>
    public Vector2 UvScale { get; set; } = Vector2.One;
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Unlit surfaces ignore light and fog (muzzle flashes, tracers, UI in the world).</summary>
    public bool Unlit { get; set; }
    public bool Transparent { get; set; }

    /// <summary>What the surface is made of, for what a bullet striking it throws up.</summary>
    public SurfaceMatter Matter { get; set; }
}
