namespace Ashfront.Kit.Audio;

/// <summary>What a step lands on, as far as its sound goes.</summary>
public enum Footing
{
    Hard,
    Grass,
    Sand,
    Wood,
    Metal,
}
