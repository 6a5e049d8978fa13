namespace Ashfront.Game.Core.Hud;

/// <summary>
/// The fixed rows of the notice stack at the top middle of the screen, in canvas units from the top: under the
/// timer plate and the wave line, above the crosshair, one row per notice so two never cover each other.
/// </summary>
public static class NoticeSlots
{
    public const float Top = 100f;
    public const float Height = 38f;
    public const float Step = 44f;

    /// <summary>The warm-up text of the waves, or the last-enemy callout: no mode has both.</summary>
    public const int Headline = 0;
    public const int Kill = 1;
    public const int BulletTime = 2;
    public const int Respawn = 3;

    /// <summary>The top edge of a slot's row.</summary>
    public static float Y(int slot) => Top + slot * Step;
}
