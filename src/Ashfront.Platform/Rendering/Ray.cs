/*
 * Carries an origin and a direction, compared by value; Direction isn't normalised here.
 */
using System.Numerics;

namespace Ashfront.Platform.Rendering;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
