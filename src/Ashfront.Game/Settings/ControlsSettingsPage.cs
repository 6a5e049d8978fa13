using System.Globalization;
using Ashfront.Game.Core;
using Ashfront.Kit.Controls;
using Ashfront.Platform.Input;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Settings;

/// <summary>
/// The settings panel's CONTROLS page: every action with its key and pad input. Choosing one waits for the
/// next key, mouse input or pad input (Escape cancels) and binds it; an action that had it takes the chosen
/// one's old input, and the page says so. Every change is stored and applied at once.
/// </summary>
public sealed class ControlsSettingsPage : Component
{
    public const string ChooseHandler = "OnChooseBinding";

    private readonly Text?[] _desktopTexts = new Text?[ControlBindings.Count];
    private readonly Text?[] _padTexts = new Text?[ControlBindings.Count];
    private PlayAction? _capturing;
    private int _captureFrame;

    /// <summary>The modal prompt shown while a binding waits for its input.</summary>
    public SceneObject? Prompt { get; set; }
    public Text? PromptText { get; set; }
    public Text? MessageText { get; set; }
    public Text? PadLookSpeedText { get; set; }
    public Text? PadInvertYText { get; set; }

    /// <summary>The action whose new input is awaited, if any.</summary>
    public PlayAction? Capturing => _capturing;

    private SettingsStore Store => SettingsStore.For(Engine);

    public void SetRow(PlayAction action, Text desktop, Text pad)
    {
        _desktopTexts[(int)action] = desktop;
        _padTexts[(int)action] = pad;
    }

    protected override void OnActivated()
    {
        Say("");
        Refresh();
    }

    protected override void OnDeactivated() => StopCapture();

    public void OnChooseBinding(PlayAction action)
    {
        GameManager.Instance.PlayButtonSound();
        _capturing = action;
        // The press that chose the row is this frame's; the capture takes the next one.
        _captureFrame = Clock.FrameCount;
        if (PromptText is not null) PromptText.Value = "PRESS A KEY, MOUSE BUTTON OR PAD BUTTON FOR " + ControlNames.ActionLabel(action);
        Prompt?.Activate();
    }

    public void OnResetControls()
    {
        GameManager.Instance.PlayButtonSound();
        Store.ResetControls();
        Say("CONTROLS RESET TO DEFAULTS");
        Refresh();
    }

    public void OnPadLookSpeed(int direction) => ChangeControls(c => c with
    {
        PadLookSpeed = MathF.Round((c.PadLookSpeed + DesktopSettingsPage.SensitivityStep * direction) * 10f) / 10f,
    });

    public void OnPadInvertY() => ChangeControls(c => c with { PadInvertY = !c.PadInvertY });

    protected override void OnFrame()
    {
        if (_capturing is not { } action || Clock.FrameCount == _captureFrame) return;
        var input = InputCapture.Poll(Input);
        if (input.Kind == CaptureKind.Nothing) return;
        StopCapture();
        if (input.Kind == CaptureKind.Cancelled)
        {
            Say(ControlNames.ActionLabel(action) + " UNCHANGED");
            return;
        }
        var before = Store.Current.Controls.Bindings;
        var after = before.Rebind(action, input, out var gaveWay);
        Store.Update(Store.Current with { Controls = Store.Current.Controls with { Bindings = after } });
        string message = ControlNames.ActionLabel(action) + " IS NOW " + ControlNames.InputLabel(input);
        if (gaveWay is { } other)
            message += "  ·  " + ControlNames.ActionLabel(other)
                + (Took(after[other], before[action], input) ? " TOOK " + Replaced(before[action], input) : " LOST " + ControlNames.InputLabel(input));
        Say(message);
        Refresh();
    }

    // Whether the other action holds the chosen one's old input now: there was one, and it fits where the clash was
    // (a second key takes no mouse input).
    private static bool Took(ActionBinding other, ActionBinding old, CapturedInput input) => input.Kind == CaptureKind.Pad
        ? old.Pad != PadInput.None && other.Pad == old.Pad
        : (old.Key != Key.None && other.Uses(old.Key)) || (old.Mouse != MouseInput.None && other.Mouse == old.Mouse);

    // What the other action took over in the swap: the chosen action's old input of the captured kind.
    private static string Replaced(ActionBinding old, CapturedInput input) =>
        input.Kind == CaptureKind.Pad ? "PAD " + ControlNames.PadSide(old) : ControlNames.Desktop(old with { SecondKey = Key.None });

    private void ChangeControls(Func<ControlSettings, ControlSettings> change)
    {
        GameManager.Instance.PlayButtonSound();
        Store.Update(Store.Current with { Controls = change(Store.Current.Controls) });
        Refresh();
    }

    private void StopCapture()
    {
        _capturing = null;
        Prompt?.Deactivate();
    }

    private void Say(string message)
    {
        if (MessageText is not null) MessageText.Value = message;
    }

    private void Refresh()
    {
        var controls = Store.Current.Controls;
        for (var action = (PlayAction)0; action < PlayAction.Count; action++)
        {
            var binding = controls.Bindings[action];
            if (_desktopTexts[(int)action] is { } desktop) desktop.Value = ControlNames.Desktop(binding);
            if (_padTexts[(int)action] is { } pad) pad.Value = ControlNames.PadSide(binding);
        }
        if (PadLookSpeedText is not null) PadLookSpeedText.Value = controls.PadLookSpeed.ToString("0.0", CultureInfo.InvariantCulture);
        if (PadInvertYText is not null) PadInvertYText.Value = controls.PadInvertY ? "ON" : "OFF";
    }
}
