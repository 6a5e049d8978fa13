/*
 * Stores up to eight contacts in an inline buffer, of which only the first Count entries are
 * meaningful; whoever refills it resets Count.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Ashfront.Platform.Physics;

/// <summary>The contact points between two shapes, held inline so finding them allocates nothing.</summary>
internal struct ContactManifold
{
    public const int Capacity = 8;

    public PointBuffer Points;
    public int Count;

    public void Add(Vector3 point, Vector3 normal, float depth)
    {
        // A full manifold silently drops further points, so the earliest ones added are kept.
        if (Count == Capacity) return;
        Points[Count++] = new ContactPoint { Point = point, Normal = normal, Depth = depth };
    }

    public void Flip()
    {
        for (int i = 0; i < Count; i++)
            Points[i].Normal = -Points[i].Normal;
    }

    [InlineArray(Capacity)]
    public struct PointBuffer
    {
        private ContactPoint _first;
    }
}
