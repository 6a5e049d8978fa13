namespace Ashfront.Backend;

/// <summary>What the scene drew in a frame, every camera together: draw calls, instances and triangles.</summary>
public readonly record struct DrawCounts(int DrawCalls, int Instances, long Triangles)
{
    public DrawCounts Plus(int calls, int instances, long triangles) =>
        new(DrawCalls + calls, Instances + instances, Triangles + triangles);
}
