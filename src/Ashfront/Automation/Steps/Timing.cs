namespace Ashfront.Automation.Steps;

internal static class Timing
{
    /// <summary>Frame lengths add up with rounding; 60 frames of 1/60 s must count as a full second.</summary>
    public const float Tolerance = 1e-4f;
}
