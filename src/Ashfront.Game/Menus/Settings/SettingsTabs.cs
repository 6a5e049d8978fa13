using Ashfront.Game.Presentation;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Settings;

/// <summary>The settings panel's page tabs: one page shown at a time, its tab lit in the accent.</summary>
public sealed class SettingsTabs : Component
{
    private readonly List<(Button Tab, SceneObject Page)> _pages = new();

    public int OpenIndex { get; private set; } = -1;

    /// <summary>Adds a page and the tab whose tap, named <paramref name="handler"/>, opens it; the first page added is the one open.</summary>
    public void Add(Button tab, string handler, SceneObject page)
    {
        _pages.Add((tab, page));
        int index = _pages.Count - 1;
        tab.OnTap(handler, () => Open(index));
        if (index == 0) Open(0);
        else Paint(tab, open: false);
        page.SetSwitchedOn(index == OpenIndex);
    }

    public void Open(int index)
    {
        OpenIndex = index;
        for (int i = 0; i < _pages.Count; i++)
        {
            var (tab, page) = _pages[i];
            page.SetSwitchedOn(i == index);
            Paint(tab, i == index);
        }
    }

    private static void Paint(Button tab, bool open)
    {
        if (tab.Target is Image plate) plate.Color = open ? UiTheme.Accent : UiTheme.PanelRaised;
        if (tab.SceneObject.FindChild("Caption")?.Get<Text>() is { } caption) caption.Color = open ? UiTheme.TextOnAccent : UiTheme.Text;
    }
}
