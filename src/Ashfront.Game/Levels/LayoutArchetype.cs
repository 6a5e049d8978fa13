namespace Ashfront.Game.Levels;

/// <summary>The shape of a level's layout.</summary>
public enum LayoutArchetype
{
    /// <summary>Blocks of buildings with streets between them.</summary>
    Streets,
    /// <summary>Cover scattered over an open yard.</summary>
    Yard,
    /// <summary>A walled compound in the middle, ringed by cover.</summary>
    Compound,
    /// <summary>Lines of low walls across the field, broken by gaps.</summary>
    Lines,
}
