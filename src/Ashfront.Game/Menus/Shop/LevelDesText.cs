/*
 * Restarts the briefing text on each activation. OnActivated hides the start button, chooses the
 * story by level and starts PlayText, which shows one ready-made string per step. The button comes
 * back only when that routine reaches its end.
 */
using System.Collections;
using Ashfront.Game.Core;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Routines;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Game.Menus.Shop;

/// <summary>Types the mission goal letter by letter, with a sound per letter, then reveals the start button.</summary>
public sealed class LevelDesText : Component
{
    public const string FirstLevelStory = "Complete The First Wave to complete the Mission";
    public const string LaterLevelStory = "Complete all up-coming Waves to complete the Mission";
    public const float LetterSeconds = 0.02f;

    private static readonly WaitSeconds LetterWait = new(LetterSeconds);
    /// <summary>
    /// Worked out once for the class, so typing only assigns finished strings.
    /// </summary>
    private static readonly string[] FirstTyped = Fx.TypedPrefixes.Of(FirstLevelStory);
    private static readonly string[] LaterTyped = Fx.TypedPrefixes.Of(LaterLevelStory);

    public Text? txt;
    public string story = "";
    public AudioSource? TypingSound;
    public SceneObject? NextButton;

    /// <summary>
    /// Keeps a text that was already assigned and otherwise takes the one on its own object.
    /// </summary>
    protected override void OnCreated() => txt ??= SceneObject.Get<Text>();

    protected override void OnActivated()
    {
        // An earlier run left the button shown, so it has to be hidden again before typing
        // restarts.
        NextButton?.Deactivate();
        bool first = GameManager.Instance.currentLevel == 1;
        story = first ? FirstLevelStory : LaterLevelStory;
        if (txt is not null) txt.Value = "";
        StartRoutine(PlayText(first ? FirstTyped : LaterTyped));
    }

    private IEnumerator PlayText(string[] typed)
    {
        // Waits 0.02 seconds after each entry, the last included, so 50 entries hold the button
        // back for about a second.
        for (int i = 0; i < typed.Length; i++)
        {
            TypingSound?.Play();
            if (txt is not null) txt.Value = typed[i];
            yield return LetterWait;
        }
        NextButton?.Activate();
    }
}
