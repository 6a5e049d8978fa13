using Ashfront.Platform.Scenes;

namespace Ashfront.Game.Settings;

/// <summary>
/// A settings page whose values show what is stored: shown again whenever the page opens, and at once when a
/// change is made elsewhere while it is up (the fullscreen shortcut, another page's reset).
/// </summary>
public abstract class SettingsPage : Component
{
    protected SettingsStore Store => SettingsStore.For(Engine);

    protected override void OnActivated()
    {
        Store.Changed += OnStoreChanged;
        Refresh();
    }

    protected override void OnDeactivated() => Store.Changed -= OnStoreChanged;

    private void OnStoreChanged(DesktopSettings _) => Refresh();

    protected abstract void Refresh();
}
