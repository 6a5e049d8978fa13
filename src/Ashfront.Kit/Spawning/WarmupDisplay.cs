using Ashfront.Platform.Mathematics;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Kit.Spawning;

/// <summary>
/// Shows the warm-up before a wave on its text: "WAVE COMPLETE" while the wave-complete flag is set,
/// else "INCOMING WAVE" while the wave-begins flag is set, else "Warmup Time : " and the countdown to the
/// nearest whole number. The text is rebuilt only when what it shows changes.
/// </summary>
public sealed class WarmupDisplay : Component
{
    public const string WaveCompleteText = "WAVE COMPLETE";
    public const string IncomingWaveText = "INCOMING WAVE";

    private float _countdown;
    private bool _waveComplete;
    private bool _waveBegins;
    private Color _textColor = Color.White;
    private int _shownSeconds = int.MinValue;
    private string _countdownText = "";
    private Text? _text;

    public float Countdown
    {
        get => _countdown;
        set { _countdown = value; Refresh(); }
    }

    public bool WaveComplete
    {
        get => _waveComplete;
        set { _waveComplete = value; Refresh(); }
    }

    public bool WaveBegins
    {
        get => _waveBegins;
        set { _waveBegins = value; Refresh(); }
    }

    public Color TextColor
    {
        get => _textColor;
        set
        {
            _textColor = value;
            if (Text is { } text) text.Color = value;
        }
    }

    private Text? Text => _text ??= IsAlive ? SceneObject.Get<Text>() : null;

    /// <summary>What the display shows for these values.</summary>
    public static string Format(float countdown, bool waveComplete, bool waveBegins)
    {
        if (waveComplete) return WaveCompleteText;
        if (waveBegins) return IncomingWaveText;
        return "Warmup Time : " + Seconds(countdown);
    }

    protected override void OnActivated()
    {
        if (Text is { } text) text.Color = _textColor;
        Refresh();
    }

    private static int Seconds(float countdown) => (int)MathF.Round(countdown);

    private void Refresh()
    {
        if (Text is not { } text) return;
        string value;
        if (_waveComplete) value = WaveCompleteText;
        else if (_waveBegins) value = IncomingWaveText;
        else
        {
            int seconds = Seconds(_countdown);
            if (seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                _countdownText = "Warmup Time : " + seconds;
            }
            value = _countdownText;
        }
        if (!ReferenceEquals(text.Value, value)) text.Value = value;
    }
}
