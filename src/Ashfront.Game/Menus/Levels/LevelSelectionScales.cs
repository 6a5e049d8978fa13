using System.Numerics;

namespace Ashfront.Game.Menus.Levels;

/// <summary>The local scales that mark a level item as selected or not.</summary>
public static class LevelSelectionScales
{
    public static readonly Vector3 Normal = new(0.7000431f, 0.7638571f, 1.120069f);
    public static readonly Vector3 Selected = new(0.9648761f, 1.052832f, 1.543803f);
}
