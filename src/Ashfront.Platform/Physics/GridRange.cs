namespace Ashfront.Platform.Physics;

/// <summary>The block of grid cells a collider is filed under; <see cref="Oversized"/> ones sit in a separate list.</summary>
internal readonly record struct GridRange(int MinX, int MinY, int MinZ, int MaxX, int MaxY, int MaxZ, bool Oversized)
{
    public long CellCount => (long)(MaxX - MinX + 1) * (MaxY - MinY + 1) * (MaxZ - MinZ + 1);
}
