using Ashfront.Game.Replays;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Results;

/// <summary>
/// The result screens' KEEP REPLAY button: the run just ended is kept for good, beyond the last twenty. It
/// shows once the run's replay is saved (the same frame the screen comes up) and says so when it is kept.
/// </summary>
public sealed class KeepReplay : Component
{
    public const string KeptCaption = "REPLAY KEPT";

    public Button? Button { get; set; }
    public Text? Caption { get; set; }

    private string _offered = "";

    protected override void OnFrame()
    {
        if (Button is not { } button) return;
        var recorder = ReplayRecorder.For(Engine);
        bool shown = recorder?.LastSaved is not null;
        if (button.SceneObject.IsSwitchedOn != shown) button.SceneObject.SetSwitchedOn(shown);
        if (!shown || recorder!.LastSaved == _offered) return;
        _offered = recorder.LastSaved!;
        button.Interactable = !recorder.LastRunKept;
        if (recorder.LastRunKept && Caption is not null) Caption.Value = KeptCaption;
    }

    public void OnKeepReplayButton()
    {
        if (ReplayRecorder.For(Engine) is not { } recorder || !recorder.KeepLastRun()) return;
        if (Caption is not null) Caption.Value = KeptCaption;
        if (Button is not null) Button.Interactable = false;
    }
}
