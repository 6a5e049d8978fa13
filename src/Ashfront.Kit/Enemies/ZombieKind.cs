using Ashfront.Platform.Mathematics;

namespace Ashfront.Kit.Enemies;

/// <summary>
/// One kind of zombie: how fast it walks (m/s), how big it stands (1 is a grown man), its hit points
/// before difficulty, the damage of a blow before difficulty, seconds between blows, its reach, colours, and
/// how far off it hears the player's gunfire (m, through walls; 0 for deaf), its build (outline and
/// carriage, so each kind reads from afar) and the colour its eyes glow.
/// </summary>
public sealed record ZombieKind(string Name, float Speed, float Size, float HitPoints, float Damage,
    float AttackInterval, float AttackRange, Color Skin, Color Clothes, float HearingRange, BodyBuild Build, Color Eyes);
