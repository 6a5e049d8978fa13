namespace Ashfront.Automation.Steps;

/// <summary><c>screenshot FILE</c>: saves the window as a PNG and waits until the file is written.</summary>
public sealed class ScreenshotStep : ScriptStep
{
    public const float TimeoutSeconds = 10f;

    private bool _requested;

    public ScreenshotStep(int line, string text, string path)
        : base(line, text)
    {
        FullPath = Path.GetFullPath(path);
    }

    /// <summary>The file, resolved against the working directory when the script was read.</summary>
    public string FullPath { get; }

    protected override void Begin() => _requested = false;

    protected override StepResult Tick(ScriptContext context)
    {
        string full = FullPath;
        if (!_requested)
        {
            if (context.Screenshots is null) return StepResult.Fail("screenshots need a window, and this run is headless");
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // A file left by an earlier run must not pass for this one.
            File.Delete(full);
            context.Screenshots.RequestScreenshot(full);
            _requested = true;
            return StepResult.Running;
        }
        if (File.Exists(full) && new FileInfo(full).Length > 0) return StepResult.Done;
        if (Elapsed < TimeoutSeconds - Timing.Tolerance) return StepResult.Running;
        return StepResult.Fail($"no screenshot was written to {full} within {TimeoutSeconds:0} s");
    }
}
