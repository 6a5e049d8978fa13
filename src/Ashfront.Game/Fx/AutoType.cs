/*
 * Loops a typing effect on one label. OnStart takes the label's text as the message, stores its
 * typed steps and blanks the label, so the text must be in place before the component starts.
 * StartTyping then runs TypeText, which ends each round by calling StartTyping again, so every
 * round is a new routine.
 */
using System.Collections;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Fx;

/// <summary>
/// Types the text its <see cref="Typer"/> showed at start behind a blinking cursor, holds it for 5 s and
/// starts over, while its object stays active.
/// </summary>
public sealed class AutoType : Component
{
    public const float BlinkSeconds = 0.2f;
    public const int BlinkSteps = 9;
    public const float HoldSeconds = 5f;
    private const string Cursor = "_";

    private static readonly WaitSeconds BlinkWait = new(BlinkSeconds);
    private static readonly WaitSeconds HoldWait = new(HoldSeconds);

    private string message = "";
    private string[] _typed = Array.Empty<string>();

    /// <summary>Seconds after each letter.</summary>
    public float letterPause { get; set; } = 0.1f;

    public Text? Typer { get; set; }
    public bool AutoPlay { get; set; }

    public void StartTyping()
    {
        if (Typer is null) return;
        Typer.SceneObject.Activate();
        Typer.Value = "";
        StartRoutine(TypeText());
    }

    public void StopTyping()
    {
        StopAllRoutines();
        Typer?.SceneObject.Deactivate();
    }

    protected override void OnStart()
    {
        if (Typer is null) return;
        message = Typer.Value;
        _typed = TypedPrefixes.Of(message);
        Typer.Value = "";
        if (AutoPlay) StartTyping();
    }

    private IEnumerator TypeText()
    {
        var typer = Typer!;
        // Nine steps of 0.2 s take about 1.8 s; even steps show the cursor, so the blink begins
        // and ends with it visible.
        for (int i = 0; i < BlinkSteps; i++)
        {
            typer.Value = i % 2 == 0 ? Cursor : "";
            yield return BlinkWait;
        }
        typer.Value = "";
        // Read once per round, so a changed letterPause takes effect from the next round.
        var pause = new WaitSeconds(letterPause);
        for (int i = 0; i < message.Length; i++)
        {
            typer.Value = _typed[i];
            // This extra frame comes on top of letterPause for each letter.
            yield return null;
            yield return pause;
        }
        yield return HoldWait;
        StartTyping();
    }
}
