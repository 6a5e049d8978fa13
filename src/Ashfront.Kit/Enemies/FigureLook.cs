using Ashfront.Platform.Mathematics;

namespace Ashfront.Kit.Enemies;

/// <summary>
/// A figure's colours: skin, shirt and trousers, and its mark: a soldier's side colour on beret or shoulder
/// pads, a zombie's glowing eyes.
/// </summary>
public sealed record FigureLook(Color Skin, Color Clothes, Color Trousers, Color Mark, bool Soldier);
