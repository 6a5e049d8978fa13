namespace Ashfront.Game.Levels;

/// <summary>What a skyline part is drawn as; every shape stands on the ground at its offset.</summary>
public enum SkylineShape
{
    /// <summary>A flattened dome half sunk in the ground: a hill, a dune, a clump of trees.</summary>
    Dome,

    /// <summary>A box with its texture repeating per metre: a building, a mesa, a beam.</summary>
    Block,

    /// <summary>An upright cylinder: a silo, a mast, a lighthouse.</summary>
    Column,

    /// <summary>A ball, its size its diameter: a dome on a tower, a lamp.</summary>
    Ball,
}
