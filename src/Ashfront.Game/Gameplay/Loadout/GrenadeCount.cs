using Ashfront.Kit.Weapons;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Gameplay.Loadout;

/// <summary>Shows how many grenades the player has left on its text, rewritten only when the number changes.</summary>
public sealed class GrenadeCount : Component
{
    private static readonly string[] Labels = Enumerable.Range(0, 10).Select(n => "x" + n).ToArray();

    private GrenadeThrower? _grenades;
    private int _shown = -1;

    public Text? Label { get; set; }

    protected override void OnStart() => _grenades = LoadoutGiver.FindInventory(Engine)?.Grenades;

    protected override void OnFrame()
    {
        if (_grenades is not { } grenades || Label is not { } label || grenades.Count == _shown) return;
        _shown = grenades.Count;
        label.Value = _shown < Labels.Length ? Labels[_shown] : "x" + _shown;
    }
}
