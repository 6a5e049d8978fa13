namespace Ashfront.Game.Levels;

/// <summary>Decoration that gives an environment its character; each stands on a small solid footprint.</summary>
public enum PropKind
{
    Tree,
    DeadTree,
    Barrel,
    ExplosiveBarrel,
    StreetLamp,
    HayBale,
    Palm,
    Bollard,
    BarrelGroup,
    CratePile,
    NeonSign,
    TrafficCone,
}
