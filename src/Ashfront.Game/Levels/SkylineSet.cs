namespace Ashfront.Game.Levels;

/// <summary>
/// What rises around one environment's arenas: pieces set out in a ring beyond the walls, and one landmark
/// that always stands to the north, so a player can tell which way he faces by looking up.
/// </summary>
public sealed record SkylineSet(IReadOnlyList<SkylinePiece> Ring, SkylinePiece Landmark, int Count)
{
    public SkylineSet Validated(string environment)
    {
        if (Ring.Count == 0 || Count < Ring.Count)
            throw new InvalidOperationException($"Environment '{environment}': its skyline needs pieces and at least one place for each.");
        foreach (var piece in Ring.Append(Landmark))
        {
            if (piece.Parts.Count == 0) throw new InvalidOperationException($"Environment '{environment}': skyline piece '{piece.Name}' has no parts.");
            foreach (var part in piece.Parts)
                if (part.Size.X <= 0 || part.Size.Y <= 0 || part.Size.Z <= 0)
                    throw new InvalidOperationException($"Environment '{environment}': skyline piece '{piece.Name}' has a part without size.");
        }
        return this;
    }
}
