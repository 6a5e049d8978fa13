using Ashfront.Platform.Mathematics;

namespace Ashfront.Game.Settings.Access;

/// <summary>
/// The colours that tell sides and health apart: the red team (foes on the minimap, their health bars, the
/// mark of where a blow came from, the red score) and the blue team (allies, the blue score), and the player's
/// own health bar.
/// </summary>
public sealed record HudPalette(PaletteName Name, string Label, Color Foe, Color Ally, Color Health);
