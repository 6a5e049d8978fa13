using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Rendering;

namespace Ashfront.Kit.Impact;

/// <summary>
/// The look of a strike per matter: dust off stone and earth, sparks off metal, splinters off wood, a soft
/// puff off cloth and hay, blood off flesh; a head shot sprays more and brighter. Every matter has one row,
/// checked when the table loads.
/// </summary>
public static class ImpactLooks
{
    private static readonly ImpactLook[] Rows =
    [
        new("stone", new Color(1f, 0.85f, 0.6f), 0.12f,
            new Color(0.5f, 0.48f, 0.45f), 4, 0.03f, 3f, 0.45f,
            new Color(0.62f, 0.6f, 0.56f, 0.55f), 2, 0.45f, 0.9f, new Color(0.45f, 0.43f, 0.4f)),
        new("earth", new Color(0, 0, 0, 0), 0f,
            new Color(0.36f, 0.29f, 0.2f), 5, 0.035f, 2.6f, 0.5f,
            new Color(0.5f, 0.42f, 0.3f, 0.6f), 3, 0.55f, 1.1f, new Color(0.38f, 0.3f, 0.22f)),
        new("metal", new Color(1f, 0.85f, 0.45f), 0.2f,
            new Color(1f, 0.82f, 0.4f), 8, 0.018f, 5.5f, 0.3f,
            new Color(0.4f, 0.4f, 0.42f, 0.35f), 1, 0.3f, 0.6f, new Color(0.3f, 0.3f, 0.33f)),
        new("wood", new Color(0, 0, 0, 0), 0f,
            new Color(0.72f, 0.55f, 0.33f), 6, 0.04f, 3.4f, 0.6f,
            new Color(0.6f, 0.5f, 0.36f, 0.4f), 1, 0.35f, 0.7f, new Color(0.42f, 0.28f, 0.16f)),
        new("soft", new Color(0, 0, 0, 0), 0f,
            new Color(0.75f, 0.68f, 0.5f), 3, 0.03f, 1.6f, 0.7f,
            new Color(0.8f, 0.74f, 0.6f, 0.5f), 2, 0.4f, 1f, null),
        new("flesh", new Color(0.55f, 0.03f, 0.03f), 0.18f,
            new Color(0.5f, 0.02f, 0.02f), 5, 0.05f, 1.8f, 0.5f,
            new Color(0.45f, 0.02f, 0.02f, 0.55f), 1, 0.35f, 0.45f, null),
    ];

    private static readonly ImpactLook[] ByMatter = Index(Rows);

    /// <summary>A head shot: a burst of blood twice the body's with a bright flash, so it reads from across the field.</summary>
    public static readonly ImpactLook Headshot = new("head", new Color(1f, 0.35f, 0.25f), 0.35f,
        new Color(0.6f, 0.02f, 0.02f), 12, 0.06f, 2.8f, 0.6f,
        new Color(0.55f, 0.03f, 0.03f, 0.7f), 3, 0.6f, 0.6f, null);

    public static ImpactLook For(SurfaceMatter matter) => ByMatter[(int)matter];

    /// <summary>The rows in matter order, one for each matter; a table that misses a matter or has a stray row is refused.</summary>
    internal static ImpactLook[] Index(ImpactLook[] rows)
    {
        var matters = Enum.GetValues<SurfaceMatter>();
        if (rows.Length != matters.Length)
            throw new InvalidOperationException($"The impact table has {rows.Length} rows for {matters.Length} matters.");
        foreach (var matter in matters)
        {
            var row = rows[(int)matter];
            if (!string.Equals(row.Name, matter.ToString(), StringComparison.OrdinalIgnoreCase))
                throw new InvalidOperationException($"The impact row for {matter} is named \"{row.Name}\".");
            if (row.ChipCount < 0 || row.PuffCount < 0 || row.ChipLife <= 0 || row.PuffLife <= 0)
                throw new InvalidOperationException($"The impact row for {matter} has a negative count or an empty life.");
        }
        return rows;
    }
}
