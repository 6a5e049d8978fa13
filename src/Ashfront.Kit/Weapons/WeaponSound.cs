namespace Ashfront.Kit.Weapons;

/// <summary>
/// Parameters of a generated report: length in seconds of its body, the pitch of the body, how much low thump
/// and how much sharp crack it carries (0 to 1). <see cref="Tail"/> is how long the report rolls back off the
/// surroundings after the body (0 for none). <see cref="Reload"/> are the sounds of a reload in their order.
/// A blade uses the same shape for its swish.
/// </summary>
public sealed record WeaponSound(float Length, float Pitch, float Thump, float Crack)
{
    public float Tail { get; init; }

    public IReadOnlyList<ReloadStage> Reload { get; init; } = Array.Empty<ReloadStage>();
}
