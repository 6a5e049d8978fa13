namespace Ashfront.Game.Settings.Access;

/// <summary>The HUD's colour sets: the standard one and one for each kind of colour blindness.</summary>
public enum PaletteName
{
    Standard,
    Deuteranopia,
    Protanopia,
    Tritanopia,
}
