namespace Ashfront.Game.Core;

/// <summary>How a stored integer is read: as it is, or through the boolean layer, where only 1 is true.</summary>
public enum PrefType
{
    Int,
    Bool,
}
