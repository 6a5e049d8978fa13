namespace Veskor;

/// <summary>One widget kind: the resource name of its object template, and whether a popped instance is kept for reuse.</summary>
public sealed record WidgetData(WidgetName Id, string perfabPath, bool PoolOnLoad);
