using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Main;

/// <summary>
/// Shown when no browser took a store page: the page's address, which COPY puts on the clipboard, and OK to
/// close. A player without a browser still learns where the page is.
/// </summary>
public sealed class PageAddressDialog : Component
{
    public const string CopiedMessage = "Copied to the clipboard";

    public Text? AddressText { get; set; }
    public Text? CopiedText { get; set; }

    public string Address { get; private set; } = "";

    public void Show(string address)
    {
        if (!IsAlive) return;
        Address = address;
        if (AddressText is not null) AddressText.Value = address;
        CopiedText?.SceneObject.Deactivate();
        SceneObject.Activate();
    }

    public void OnCopyButton()
    {
        GameManager.Instance.PlayButtonSound();
        Engine.Clipboard.SetText(Address);
        if (CopiedText is null) return;
        CopiedText.Value = CopiedMessage;
        CopiedText.SceneObject.Activate();
    }

    public void OnOkButton()
    {
        GameManager.Instance.PlayButtonSound();
        SceneObject.Deactivate();
    }
}
