using System.Numerics;

namespace Ashfront.Platform.Input;

/// <summary>A touch, emulated from the left mouse button on the desktop.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 DeltaPosition, TouchStage Phase);
