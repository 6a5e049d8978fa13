namespace Ashfront.Backend;

/// <summary>
/// A batch's visible instances in this frame: a slice of the frame's instance array, the squared distance
/// from the eye to its nearest instance, which orders the draws, whether it is drawn in the view-model pass, and
/// which of the frame's point lights reach its instances (<see cref="LightReach"/>).
/// </summary>
internal readonly record struct DrawItem(int Batch, int First, int Count, float NearestSquared, bool Transparent, bool ViewModel = false, int LightMask = 0);
