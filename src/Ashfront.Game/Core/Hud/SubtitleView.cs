using Ashfront.Game.Settings;
using Ashfront.Kit.Access;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Core.Hud;

/// <summary>
/// The subtitles of meaningful sounds over the bottom of the HUD, each line naming where the sound came from
/// as the player faces now, while the player has subtitles on. The lines' texts are written once, so a frame
/// only picks among them.
/// </summary>
public sealed class SubtitleView : Component
{
    private readonly Text?[] _lines = new Text?[Subtitles.MaxLines];

    public void SetLine(int index, Text text) => _lines[index] = text;

    // The engine's subtitles outlive the scene; a new level starts with none left from the last one.
    protected override void OnStart() => Subtitles.For(Engine).Clear();

    protected override void OnLateFrame()
    {
        bool on = SettingsStore.For(Engine).Current.Access.Subtitles;
        var subtitles = Subtitles.For(Engine);
        var listener = GameManager.player is { IsAlive: true } player ? player.Transform : null;
        float now = Clock.Time;
        for (int i = 0; i < _lines.Length; i++)
        {
            if (_lines[i] is not { } text) continue;
            string line = "";
            bool show = on && subtitles.TryLine(i, now, listener, out line);
            if (show && !ReferenceEquals(text.Value, line)) text.Value = line;
            var plate = text.SceneObject.Parent!;
            if (plate.IsSwitchedOn != show) plate.SetSwitchedOn(show);
        }
    }
}
