namespace Ashfront.Backend;

/// <summary>The parts of a frame's drawing an <see cref="IDrawProbe"/> hears about, in the order they are drawn.</summary>
internal enum DrawSection
{
    /// <summary>The sky, the scene, the effects, the gun in hand and the pictures in corners.</summary>
    World,

    /// <summary>The smaller world picture stretched over the window (only below full render scale).</summary>
    Stretch,

    /// <summary>A canvas, one of its screens or one of a screen's parts, after its subtree.</summary>
    Ui,
}
