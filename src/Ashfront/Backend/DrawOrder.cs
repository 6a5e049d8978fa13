namespace Ashfront.Backend;

/// <summary>
/// Opaque batches nearest first, so the depth test spares the pixels they hide from the lit shader (in a
/// software rasteriser shading is most of a frame); then transparent batches farthest first, so they blend
/// over what lies behind them. The view model comes after the whole world, in the same order among itself.
/// </summary>
internal static class DrawOrder
{
    /// <summary>Kept as one delegate: sorting with an <see cref="IComparer{T}"/> would wrap it in a new one each frame.</summary>
    public static readonly Comparison<DrawItem> Comparison = Compare;

    public static int Compare(DrawItem a, DrawItem b)
    {
        if (a.ViewModel != b.ViewModel) return a.ViewModel ? 1 : -1;
        if (a.Transparent != b.Transparent) return a.Transparent ? 1 : -1;
        var byDistance = a.NearestSquared.CompareTo(b.NearestSquared);
        if (byDistance == 0) byDistance = a.Batch.CompareTo(b.Batch);
        return a.Transparent ? -byDistance : byDistance;
    }
}
