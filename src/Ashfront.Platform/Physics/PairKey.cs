namespace Ashfront.Platform.Physics;

/// <summary>An order-free key for a pair of colliders.</summary>
internal static class PairKey
{
    public static long Of(Collider a, Collider b) => Of(a.Id, b.Id);

    public static long Of(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
