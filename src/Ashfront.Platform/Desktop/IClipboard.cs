namespace Ashfront.Platform.Desktop;

/// <summary>The desktop's clipboard, for text the player copies out of the game (a page's address).</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; called on the main loop.</summary>
    void SetText(string text);
}
