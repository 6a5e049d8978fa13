namespace Ashfront.Tween;

/// <summary>What a tween writes each tick.</summary>
internal enum TweenKind
{
    Position,
    LocalPosition,
    LocalScale,
    Rotation,
    EulerRotation,
    Spin,
    GraphicColor,
    GroupAlpha,
    Number,
}
