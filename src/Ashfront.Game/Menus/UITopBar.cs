using Ashfront.Game.Core;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus;

/// <summary>The menus' bar with the stored score and cash, read each time it is shown.</summary>
public sealed class UITopBar : Component
{
    public Text? score;
    public Text? coins;

    protected override void OnActivated() => Refresh();

    protected override void OnStart() => Refresh();

    private void Refresh()
    {
        var progress = StoredProgress.For(Engine);
        if (score is not null) score.Value = BarNumber.Format(progress.Score);
        if (coins is not null) coins.Value = BarNumber.Format(progress.Cash);
    }
}
