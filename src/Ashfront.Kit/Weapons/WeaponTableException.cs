namespace Ashfront.Kit.Weapons;

/// <summary>A weapon definition contradicts itself or another; the message names the weapon and the fault.</summary>
public sealed class WeaponTableException(string message) : Exception(message);
