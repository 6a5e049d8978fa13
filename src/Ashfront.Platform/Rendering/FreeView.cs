using System.Numerics;

namespace Ashfront.Platform.Rendering;

/// <summary>A viewer's own eye, looked through instead of the view camera's object; play never reads it.</summary>
public readonly record struct FreeView(Vector3 Eye, Vector3 Forward)
{
    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAt(Eye, Eye + Forward, Vector3.UnitY);
}
