/*
 * Shows two numbers on a text component. Both setters and activation end in Refresh, which writes
 * the text only when either number differs from the pair last shown.
 */
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Kit.Spawning;

/// <summary>Shows "Wave n - Remaining : r" on its text; the text is rebuilt only when a number changes.</summary>
public sealed class WaveDisplay : Component
{
    private int _waveNumber;
    private int _remaining;
    private Text? _text;
    /// <summary>
    /// Starts at a value no normal wave has, so the first Refresh writes even for 0 and 0.
    /// </summary>
    private int _shownWave = int.MinValue;
    private int _shownRemaining = int.MinValue;

    public int WaveNumber
    {
        get => _waveNumber;
        set { _waveNumber = value; Refresh(); }
    }

    public int Remaining
    {
        get => _remaining;
        set { _remaining = value; Refresh(); }
    }

    public static string Format(int waveNumber, int remaining) => "Wave " + waveNumber + " - Remaining : " + remaining;

    protected override void OnActivated() => Refresh();

    private void Refresh()
    {
        // A text not found yet is looked for again on the next call; the fields keep the numbers
        // meanwhile.
        _text ??= SceneObject.Get<Text>();
        if (_text is null || _shownWave == _waveNumber && _shownRemaining == _remaining) return;
        _shownWave = _waveNumber;
        _shownRemaining = _remaining;
        _text.Value = Format(_waveNumber, _remaining);
    }
}
