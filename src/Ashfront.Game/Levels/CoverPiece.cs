namespace Ashfront.Game.Levels;

/// <summary>The pieces of cover a layout is made of; an environment picks the ones that belong in it.</summary>
public enum CoverPiece
{
    Ruin,
    Container,
    CrateStack,
    Sandbags,
    Barrier,
    Pillar,
    Car,
    HayStack,
    AdobeHouse,
    MarketStall,
    ContainerStack,
    Crane,
    Fence,
    Barn,
    Tower,
    Warehouse,
}
