namespace Ashfront.Kit.Weapons;

/// <summary>
/// Parameters of a generated report: length in seconds, the pitch of its body, how much low thump
/// and how much sharp crack it carries (0 to 1). A blade uses the same shape for its swish.
/// </summary>
public sealed record WeaponSound(float Length, float Pitch, float Thump, float Crack);
