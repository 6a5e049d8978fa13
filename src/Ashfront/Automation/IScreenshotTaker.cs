namespace Ashfront.Automation;

/// <summary>Saves the window as a PNG file after the next frame is drawn.</summary>
public interface IScreenshotTaker
{
    void RequestScreenshot(string path);
}
