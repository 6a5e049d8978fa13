using System.Globalization;
using Ashfront.Platform.Input;
using Ashfront.Platform.UI;

namespace Ashfront.Automation.Monkey;

/// <summary>
/// Draws the monkey's next step as a script line, from what the game offers now: the shown, interactable
/// buttons and their hotkeys, ad controls while a full-screen ad is up, and in play the keys, looks, shots,
/// stretches of the bot, kills and hurts. The same seed and the same game give the same lines.
/// </summary>
/// <remarks>
/// A tap first draws a handler, then one of its buttons, so a grid of 36 level buttons does not crowd out the
/// one play button that leads deeper; a handler tapped less often so far is drawn more often, so the buttons
/// at the end of a long way (a briefing's start) get their turn. Offers are sorted first: the order in which
/// two ad networks put up their banners is not the same from run to run.
/// </remarks>
public sealed class MonkeyMoves
{
    /// <summary>
    /// Buttons that lead out of the game (store pages, an advert's offer, the confirmed quit); a window would
    /// open a browser, and the quit would end the run. Their hotkeys are not pressed either.
    /// </summary>
    private static readonly HashSet<string> LeavesTheGame = new(StringComparer.Ordinal)
    {
        "OnRateUsButton", "OnMoreGamesbutton", "Rate", "AdCallToAction", "OnConfirmQuitButton",
    };

    private const string Click = "click ";

    private static readonly string[] HeldKeys = { "W", "A", "S", "D", "LeftShift" };

    private static readonly string[] PressedKeys =
    {
        "Space", "C", "R", "Q", "G", "F", "E", "Tab", "Enter", "Escape", "Digit1", "Digit2", "Digit3", "Digit4", "Digit5",
    };

    // Play without the pause key, which the HUD's taps and the other keys already reach.
    private static readonly string[] PlayKeys = { "Space", "C", "R", "Q", "G", "F", "E", "Digit1", "Digit2", "Digit3", "Digit4", "Digit5" };

    private readonly Random _random;
    private readonly List<Button> _shown = new();
    private readonly List<string> _taps = new();
    private readonly List<string> _handlers = new();
    private readonly List<string> _hotkeys = new();
    private readonly List<string> _leavingKeys = new();
    private readonly Dictionary<string, int> _tapsOf = new(StringComparer.Ordinal);
    private int _botStepsLeft;

    public MonkeyMoves(int seed)
    {
        _random = new Random(seed);
    }

    public string Next(ScriptContext context, IMonkeyProbe probe)
    {
        if (_botStepsLeft > 0)
        {
            _botStepsLeft--;
            return _botStepsLeft == 0 ? "bot off" : "wait 1";
        }
        CollectButtons(context);
        if (context.Target.FullScreenAdShown) return AdMove(context);

        bool playing = probe.HasPlayer && context.Target.Status == "GAME_PLAY";
        int roll = _random.Next(100);
        // In play most steps play, so runs last long enough to be won or lost; the HUD's buttons get the rest.
        if (playing && roll < 60) return PlayMove();
        if (roll < 70 && _taps.Count > 0) return PickTap();
        if (roll < 78 && _hotkeys.Count > 0) return Pick(_hotkeys);
        if (roll < 82)
        {
            string key = "key " + PressedKeys[_random.Next(PressedKeys.Length)];
            return _leavingKeys.Contains(key) ? "wait 0.1" : key;
        }
        // Waits let menus finish their own animations (a briefing types its text before its start shows).
        return "wait " + Seconds(0.1, 2);
    }

    private string AdMove(ScriptContext context)
    {
        int roll = _random.Next(10);
        if (roll < 5) return "ad close";
        if (roll < 7 && context.Target.AdSkipControl is not null) return "ad skip";
        if (roll < 8 && _taps.Count > 0) return PickTap();
        return "wait " + Seconds(0.2, 1.5);
    }

    private string PlayMove()
    {
        int roll = _random.Next(100);
        if (roll < 20) return $"hold {HeldKeys[_random.Next(HeldKeys.Length)]} {Seconds(0.2, 1.5)}";
        if (roll < 35) return "key " + PlayKeys[_random.Next(PlayKeys.Length)];
        if (roll < 50) return $"look {_random.Next(-300, 301)} {_random.Next(-120, 121)}";
        if (roll < 68) return "fire " + Seconds(0.1, 1.2);
        if (roll < 78)
        {
            _botStepsLeft = _random.Next(5, 40);
            return "bot on";
        }
        if (roll < 86) return "kill-enemies";
        return "hurt-player " + _random.Next(10, 101).ToString(CultureInfo.InvariantCulture);
    }

    private void CollectButtons(ScriptContext context)
    {
        context.Engine.Ui.CollectTappable(_shown);
        _taps.Clear();
        _handlers.Clear();
        _hotkeys.Clear();
        _leavingKeys.Clear();
        foreach (var button in _shown)
        {
            if (button.Tap is { } leaving && LeavesTheGame.Contains(leaving.Handler) && button.Hotkey != Key.None)
                _leavingKeys.Add("key " + button.Hotkey);
            if (button.Tap is not { } tap || LeavesTheGame.Contains(tap.Handler) || !IsWord(tap.Handler)) continue;
            if (tap.Argument is null) _taps.Add(Click + tap.Handler);
            else if (IsWord(tap.Argument)) _taps.Add($"{Click}{tap.Handler} {tap.Argument}");
            if (!_handlers.Contains(tap.Handler)) _handlers.Add(tap.Handler);
            if (button.Hotkey != Key.None && !_hotkeys.Contains("key " + button.Hotkey)) _hotkeys.Add("key " + button.Hotkey);
        }
        _shown.Clear();
        _taps.Sort(StringComparer.Ordinal);
        _handlers.Sort(StringComparer.Ordinal);
        _hotkeys.Sort(StringComparer.Ordinal);
    }

    // Sorted, a handler's buttons lie side by side.
    private string PickTap()
    {
        string handler = PickRarelyTapped();
        _tapsOf[handler] = _tapsOf.GetValueOrDefault(handler) + 1;
        int first = -1, count = 0;
        for (int i = 0; i < _taps.Count; i++)
        {
            if (!IsTapOf(_taps[i], handler)) continue;
            if (first < 0) first = i;
            count++;
        }
        return _taps[first + _random.Next(count)];
    }

    private string PickRarelyTapped()
    {
        double total = 0;
        foreach (var handler in _handlers) total += Rarity(handler);
        double roll = _random.NextDouble() * total;
        foreach (var handler in _handlers)
        {
            roll -= Rarity(handler);
            if (roll < 0) return handler;
        }
        return _handlers[^1];
    }

    private double Rarity(string handler) => 1.0 / (1 + _tapsOf.GetValueOrDefault(handler));

    private static bool IsTapOf(string line, string handler) =>
        line.Length >= Click.Length + handler.Length
        && string.CompareOrdinal(line, Click.Length, handler, 0, handler.Length) == 0
        && (line.Length == Click.Length + handler.Length || line[Click.Length + handler.Length] == ' ');

    private string Pick(List<string> lines) => lines[_random.Next(lines.Count)];

    private string Seconds(double min, double max) =>
        (min + _random.NextDouble() * (max - min)).ToString("0.##", CultureInfo.InvariantCulture);

    // A script line splits at white space, so only a handler or argument without any can be written as a tap.
    private static bool IsWord(string text)
    {
        if (text.Length == 0) return false;
        foreach (char c in text)
            if (char.IsWhiteSpace(c) || c == '#') return false;
        return true;
    }
}
