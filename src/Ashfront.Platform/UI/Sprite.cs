using Ashfront.Platform.Rendering;

namespace Ashfront.Platform.UI;

/// <summary>A picture for UI images: a generated texture, optionally nine-sliced by <see cref="Border"/> pixels.</summary>
public sealed record Sprite(string Name, TextureAsset Texture, float Border = 0);
