using System.Numerics;

namespace Ashfront.Kit.Access;

/// <summary>Where a sound came from, as the player faces: one of eight sectors, or none for the player's own sounds.</summary>
public enum SubtitleDirection
{
    None,
    Ahead,
    AheadRight,
    Right,
    BehindRight,
    Behind,
    BehindLeft,
    Left,
    AheadLeft,
}

/// <summary>Finds the sector of a sound from the listener's facing.</summary>
public static class SubtitleDirections
{
    public const int Count = (int)SubtitleDirection.AheadLeft + 1;

    /// <summary>The sector of <paramref name="offset"/> (from the listener to the sound) for a listener facing <paramref name="forward"/> with <paramref name="right"/> to his right.</summary>
    public static SubtitleDirection Of(Vector3 offset, Vector3 forward, Vector3 right)
    {
        float x = Vector3.Dot(offset, right), y = Vector3.Dot(offset, forward);
        if (x * x + y * y < 1e-6f) return SubtitleDirection.None;
        float degrees = MathF.Atan2(x, y) * (180f / MathF.PI);
        int sector = (int)MathF.Round((degrees + 360f) % 360f / 45f) % 8;
        return SubtitleDirection.Ahead + sector;
    }
}
