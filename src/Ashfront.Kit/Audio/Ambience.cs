namespace Ashfront.Kit.Audio;

/// <summary>The ambient beds of the places fights happen in.</summary>
public enum Ambience
{
    Farmland,
    DesertTown,
    Docks,
    City,
}
