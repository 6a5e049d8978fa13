namespace Ashfront.Game.Levels.Layout;

/// <summary>What a block of level geometry is made of, which decides its look.</summary>
public enum SurfaceKind
{
    Concrete,
    Brick,
    Metal,
    Wood,
    Sandbag,
    Rust,
    Asphalt,
    Grass,
    Sand,
    Sandstone,
    Slabs,
    ContainerRed,
    ContainerBlue,
    ContainerGreen,
    Facade,
    LitWindows,
    Hay,
    BarnWood,
    Awning,
    Steel,
    Panels,
}
