using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Settings;

/// <summary>The GAME page's row for the best run's ghost in assault levels: ON or OFF, kept in settings.json.</summary>
public sealed class GhostSetting : Component
{
    public Text? ValueText { get; set; }

    private SettingsStore Store => SettingsStore.For(Engine);

    protected override void OnActivated()
    {
        Store.Changed += OnStoreChanged;
        Refresh();
    }

    protected override void OnDeactivated() => Store.Changed -= OnStoreChanged;

    public void OnGhostButton()
    {
        GameManager.Instance.PlayButtonSound();
        Store.Update(Store.Current with { ShowGhost = !Store.Current.ShowGhost });
    }

    private void OnStoreChanged(DesktopSettings _) => Refresh();

    private void Refresh()
    {
        if (ValueText is not null) ValueText.Value = Store.Current.ShowGhost ? "ON" : "OFF";
    }
}
