namespace Ashfront.Kit.Enemies;

/// <summary>Pieces added to a figure's outline so its kind or side reads from afar.</summary>
[Flags]
public enum BodyExtras
{
    None = 0,
    ShoulderSlabs = 1,
    BackSpikes = 2,
    Horns = 4,
    Helmet = 8,
    Beret = 16,
    Backpack = 32,
    ShoulderPads = 64,
}
