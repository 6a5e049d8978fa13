using System.Numerics;

namespace Ashfront.Platform.UI;

/// <summary>
/// The live canvases, pointer and keyboard handling for their buttons and toggles, and the mapping between
/// window pixels and canvas units.
/// </summary>
public sealed class UiSystem
{
    private readonly List<Canvas> _canvases = new();

    public IReadOnlyList<Canvas> Canvases => _canvases;

    public IFontMetrics Fonts { get; set; } = new ApproximateFontMetrics();

    internal void AddCanvas(Canvas canvas)
    {
        _canvases.Add(canvas);
        _canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Converts a window pixel to canvas units for a window of the given size.</summary>
    public static Vector2 WindowToCanvas(Vector2 pixel, float windowWidth, float windowHeight) =>
        throw new NotImplementedException();

    /// <summary>Frame step: pointer hover, press and tap on the topmost hit button; keyboard focus and hotkeys.</summary>
    internal void ProcessInput() => throw new NotImplementedException();
}
