using System.Collections;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Fx;

/// <summary>Each time its object becomes active, types out the text its own text element shows, with a sound per letter.</summary>
public sealed class TextWritingScript : Component
{
    public const float LetterSeconds = 0.02f;
    private static readonly WaitSeconds LetterWait = new(LetterSeconds);

    private Text? txt;
    private string story = "";

    public AudioSource? TypingSound { get; set; }

    protected override void OnActivated()
    {
        txt = SceneObject.Get<Text>();
        if (txt is null) return;
        story = txt.Value;
        txt.Value = "";
        StartRoutine(PlayText(txt, TypedPrefixes.Of(story)));
    }

    private IEnumerator PlayText(Text target, string[] typed)
    {
        for (int i = 0; i < typed.Length; i++)
        {
            TypingSound?.Play();
            target.Value = typed[i];
            yield return LetterWait;
        }
    }
}
