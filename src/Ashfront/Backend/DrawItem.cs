namespace Ashfront.Backend;

/// <summary>
/// A batch's visible instances in this frame: a slice of the frame's instance array, and the squared distance
/// from the eye to its nearest instance, which orders the draws.
/// </summary>
internal readonly record struct DrawItem(int Batch, int First, int Count, float NearestSquared, bool Transparent);
