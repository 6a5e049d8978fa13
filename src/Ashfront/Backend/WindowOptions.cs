/*
 * Carries the window's opening size, title and mode as init-only values, which the WindowHost
 * constructor reads.
 */
namespace Ashfront.Backend;

/// <summary>How the game window opens.</summary>
public sealed record WindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public string Title { get; init; } = "Ashfront";
    public bool Resizable { get; init; } = true;
}
