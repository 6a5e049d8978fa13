using Ashfront.Game.Settings;
using Ashfront.Kit.Controls;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Core.Hud;

/// <summary>
/// Keeps a HUD button or hint true to its action's binding in force: the button answers the bound key as its
/// hotkey and is pressed by the bound mouse or pad input, and its badge or hint names the binding.
/// </summary>
public sealed class BoundAction : Component
{
    public PlayAction Action { get; set; }
    public Button? Button { get; set; }

    /// <summary>The text naming the binding: the badge alone, or "<see cref="HintPrefix"/>  [badge]".</summary>
    public Text? Label { get; set; }
    public string HintPrefix { get; set; } = "";

    private int _activatedFrame = -1;

    private SettingsStore Store => SettingsStore.For(Engine);

    /// <summary>A hint that reads "<paramref name="prefix"/>  [badge]" whenever it shows.</summary>
    public static Text Hint(Text label, string prefix, PlayAction action)
    {
        var bound = label.SceneObject.Add<BoundAction>();
        bound.Action = action;
        bound.Label = label;
        bound.HintPrefix = prefix;
        bound.Refresh();
        return label;
    }

    protected override void OnActivated()
    {
        _activatedFrame = Clock.FrameCount;
        Refresh();
        Store.Changed += OnSettingsChanged;
    }

    protected override void OnDeactivated() => Store.Changed -= OnSettingsChanged;

    // The key goes through the UI as the button's hotkey; the other inputs press it here. A button shown by
    // this frame's press (the other face of the fire-mode switch) must not take the same press again.
    protected override void OnFrame()
    {
        if (Button is null || Clock.FrameCount == _activatedFrame) return;
        var b = Store.Current.Controls.Bindings[Action];
        var input = Input;
        if (DeviceReading.KeyWentDown(input, b.SecondKey) || DeviceReading.MouseWentDown(input, b.Mouse) || DeviceReading.PadWentDown(input, b.Pad))
            Button.Click();
    }

    private void OnSettingsChanged(DesktopSettings settings) => Refresh();

    public void Refresh()
    {
        var binding = Store.Current.Controls.Bindings[Action];
        if (Button is not null) Button.Hotkey = binding.Key;
        if (Label is null) return;
        string badge = ControlNames.Badge(binding);
        Label.Value = HintPrefix.Length == 0 ? badge : HintPrefix + "  [" + badge + "]";
    }
}
