namespace Ashfront.Platform.Desktop;

/// <summary>A clipboard of the process's own: headless runs and tests, where there is no desktop to hand text to.</summary>
public sealed class HeldClipboard : IClipboard
{
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;
}
