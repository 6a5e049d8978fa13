namespace Veskor;

/// <summary>What an <see cref="Actor"/> animates on its object.</summary>
public enum ActingType
{
    Scale = 0,
    Rotation = 1,
    Position = 2,
    Color = 3,
}
