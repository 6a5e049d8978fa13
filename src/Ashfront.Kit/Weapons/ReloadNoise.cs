namespace Ashfront.Kit.Weapons;

/// <summary>The handling sounds a reload is made of.</summary>
public enum ReloadNoise
{
    MagazineOut,
    MagazineIn,
    SlideRack,
    BoltOpen,
    BoltClose,
    ShellIn,
    PumpRack,
    CoverOpen,
    BeltIn,
    CoverClose,
}
