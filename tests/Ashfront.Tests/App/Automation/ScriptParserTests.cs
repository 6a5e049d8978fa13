/*
 * Checks how script text becomes a list of typed steps, and how bad text is refused. Parse takes
 * one step per line, drops comments and blank lines but still counts them, and keeps each step's
 * line number and text for later messages. Bad lines do not stop it: their errors are gathered and
 * thrown together in one ScriptParseException. An optional vocabulary makes it refuse screen,
 * status and scene names that the game does not have.
 */
using System.Numerics;
using Ashfront.Automation.Steps;
using Ashfront.Automation;
using Ashfront.Platform.Input;

namespace Ashfront.Tests.App.Automation;

public class ScriptParserTests
{
    /// <summary>
    /// Each row pairs a line with the step type it must give. "tap" and "click" share TapStep,
    /// while "expect pref" has a type apart from the other "expect" forms. The last row adds spare
    /// spaces and a trailing comment, which must not change the result.
    /// </summary>
    [Theory]
    [InlineData("wait 2.5", typeof(WaitStep))]
    [InlineData("wait 0", typeof(WaitStep))]
    [InlineData("tap OnPlayButton", typeof(TapStep))]
    [InlineData("tap OnLevelButton 3", typeof(TapStep))]
    [InlineData("click OnLevelButton 3", typeof(TapStep))]
    [InlineData("fire 0.5", typeof(FireStep))]
    [InlineData("key Escape", typeof(KeyStep))]
    [InlineData("hold W 1.5", typeof(HoldStep))]
    [InlineData("look -40 12.5", typeof(LookStep))]
    [InlineData("expect screen MAIN_MENU", typeof(ExpectStep))]
    [InlineData("expect status GAME_PLAY", typeof(ExpectStep))]
    [InlineData("expect scene Menu", typeof(ExpectStep))]
    [InlineData("expect pref Coins -5", typeof(ExpectPrefStep))]
    [InlineData("until scene Menu 10", typeof(UntilStep))]
    [InlineData("kill-enemies", typeof(KillEnemiesStep))]
    [InlineData("hurt-player 25", typeof(HurtPlayerStep))]
    [InlineData("bot on", typeof(BotStep))]
    [InlineData("bot off", typeof(BotStep))]
    [InlineData("ad close", typeof(AdStep))]
    [InlineData("ad skip", typeof(AdStep))]
    [InlineData("screenshot shots/menu.png", typeof(ScreenshotStep))]
    [InlineData("locate OnLevelButton 3 where.txt", typeof(LocateStep))]
    [InlineData("locate OnPlayButton where.txt", typeof(LocateStep))]
    [InlineData("quit", typeof(QuitStep))]
    [InlineData("check", typeof(CheckStep))]
    [InlineData("   wait   1   # settle first", typeof(WaitStep))]
    public void Every_step_of_the_table_parses(string line, Type expected)
    {
        var step = Assert.Single(ScriptParser.Parse(line).Steps);
        // IsType wants the exact type, so a subclass or a related step would not pass.
        Assert.IsType(expected, step);
        Assert.Equal(1, step.Line);
    }

    [Fact]
    public void Arguments_are_kept_and_comments_and_blank_lines_are_skipped_but_counted()
    {
        var script = ScriptParser.Parse("# menu check\n\r\ntap OnLevelButton 3 # third level\n  \nhold leftshift 0.5\r\nlook 10 -4\nexpect pref Level 2\nuntil status GAME_PLAY 7.5\nad skip\n");

        Assert.Collection(script.Steps,
            s =>
            {
                var tap = Assert.IsType<TapStep>(s);
                // The stored text has lost its trailing comment, since it is what a failure
                // message quotes.
                Assert.Equal((3, "tap OnLevelButton 3"), (tap.Line, tap.Text));
                Assert.Equal(new TapTarget("OnLevelButton", "3"), tap.Target);
            },
            s =>
            {
                var hold = Assert.IsType<HoldStep>(s);
                // The script says "leftshift", so key names are matched without regard to case,
                // and the "\r" after 0.5 must not spoil the number.
                Assert.Equal((5, Key.LeftShift, 0.5f), (hold.Line, hold.Key, hold.Seconds));
            },
            s => Assert.Equal(new Vector2(10, -4), Assert.IsType<LookStep>(s).Delta),
            s => Assert.Equal(("Level", 2), (Assert.IsType<ExpectPrefStep>(s).Key, ((ExpectPrefStep)s).Value)),
            s =>
            {
                var until = Assert.IsType<UntilStep>(s);
                Assert.Equal((ScriptQuery.Status, "GAME_PLAY", 7.5f), (until.Query, until.Name, until.Seconds));
            },
            s => Assert.True(Assert.IsType<AdStep>(s).Skip));
    }

    /// <summary>
    /// The rows cover missing, extra and malformed arguments for the step kinds. Some would slip
    /// through plain .NET parsing: float parsing accepts "NaN", and enum parsing accepts texts such
    /// as "12" and "W,A", so these need refusing in their own right.
    /// </summary>
    [Theory]
    [InlineData("jump", "unknown step 'jump'")]
    [InlineData("locate OnPlayButton", "expected locate HANDLER [ARG] FILE")]
    [InlineData("wait", "expected wait SECONDS")]
    [InlineData("wait soon", "'soon' is not a number")]
    [InlineData("wait -1", "0 or more seconds")]
    [InlineData("wait NaN", "'NaN' is not a number")]
    [InlineData("wait 1 2", "expected wait SECONDS")]
    [InlineData("tap", "expected tap HANDLER [ARG]")]
    [InlineData("tap OnLevelButton 3 4", "expected tap HANDLER [ARG]")]
    [InlineData("click", "expected click HANDLER [ARG]")]
    [InlineData("fire", "expected fire SECONDS")]
    [InlineData("fire 0", "more than 0 seconds")]
    [InlineData("key", "expected key NAME")]
    [InlineData("key Banana", "unknown key 'Banana'")]
    [InlineData("key 12", "unknown key '12'")]
    [InlineData("key None", "unknown key 'None'")]
    [InlineData("key W,A", "unknown key 'W,A'")]
    [InlineData("hold W", "expected hold NAME SECONDS")]
    [InlineData("hold W 0", "more than 0 seconds")]
    [InlineData("look 5", "expected look DX DY")]
    [InlineData("look 5 up", "'up' is not a number")]
    [InlineData("expect", "expected expect screen|status|scene NAME")]
    [InlineData("expect weather SUNNY", "expected screen, status or scene, not 'weather'")]
    [InlineData("expect pref Coins", "expected expect pref KEY VALUE")]
    [InlineData("expect pref Coins 1.5", "'1.5' is not a whole number")]
    [InlineData("until scene Menu", "expected until screen|status|scene NAME SECONDS")]
    [InlineData("until scene Menu -2", "0 or more seconds")]
    [InlineData("kill-enemies now", "expected kill-enemies")]
    [InlineData("hurt-player 0", "the damage must be more than 0")]
    [InlineData("hurt-player lots", "'lots' is not a number")]
    [InlineData("bot maybe", "expected on or off, not 'maybe'")]
    [InlineData("ad", "expected ad close|skip")]
    [InlineData("ad watch", "expected ad close or ad skip, not ad watch")]
    [InlineData("screenshot", "expected screenshot FILE")]
    [InlineData("quit now", "expected quit")]
    [InlineData("check cash", "expected check")]
    public void Bad_lines_are_refused_with_their_line_number_and_reason(string line, string reason)
    {
        // Two good lines go first, one of them a comment, so the bad line is number 3 only if
        // comments are counted.
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("wait 1\n# ok so far\n" + line));

        var error = Assert.Single(e.Errors);
        Assert.Equal(3, error.Line);
        // The error keeps the line as written, which lets ToString quote it between the line
        // number and the reason.
        Assert.Equal(line, error.Step);
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
        Assert.StartsWith($"line 3: {line}: ", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_bad_line_is_reported_at_once()
    {
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("wait x\nquit\nkey Nope\n"));

        Assert.Equal(new[] { 1, 3 }, e.Errors.Select(x => x.Line));
        Assert.Contains("line 3: key Nope:", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The inputs hold real control and direction-changing characters, while the verbatim expected
    /// texts spell out their escapes, so a printed message cannot alter a terminal. Characters that
    /// print, such as é, are left as they are.
    /// </summary>
    [Theory]
    [InlineData("jump\u001b[2J\u0007", @"line 1: jump\u001B[2J\u0007: unknown step 'jump\u001B[2J\u0007'")]
    [InlineData("bot o\u202Efn\u0000", @"line 1: bot o\u202Efn\0: expected on or off, not 'o\u202Efn\0'")]
    [InlineData("key \u00e9t\u00e9", "line 1: key \u00e9t\u00e9: unknown key '\u00e9t\u00e9' (keys are named like W, Space, Escape, Enter, LeftShift, Digit1, F1)")]
    public void A_bad_line_is_echoed_with_its_invisible_characters_escaped(string line, string message)
    {
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse(line));

        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_huge_bad_line_is_echoed_as_a_short_excerpt()
    {
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("wait " + new string('x', 10_000_000)));

        // The echoed line is cut at 80 characters, the 5 of "wait " and 75 of the x's, and the
        // quoted word in the reason at 40. Ten million characters of input thus give a message of
        // one short line.
        Assert.Equal($"line 1: wait {new string('x', 75)}…: '{new string('x', 40)}…' is not a number", e.Message);
    }

    [Theory]
    [InlineData("expect screen MAIN_MENUU", "no screen is named 'MAIN_MENUU' (known: MAIN_MENU, PAUSE)")]
    [InlineData("expect status PLAYING", "no status is named 'PLAYING'")]
    [InlineData("until scene Menuu 5", "no scene is named 'Menuu' (known: Menu, Splash)")]
    public void Names_outside_the_games_vocabulary_are_refused(string line, string reason)
    {
        // PAUSE and Splash are put in first, yet the messages list MAIN_MENU and Menu first, so
        // the known names have to be sorted and not left in set order.
        var vocabulary = new ScriptVocabulary
        {
            Screens = new HashSet<string> { "PAUSE", "MAIN_MENU" },
            Statuses = new HashSet<string> { "GAME_PLAY" },
            Scenes = new HashSet<string> { "Splash", "Menu" },
        };

        // Names that are in the vocabulary must still parse, which shows that the refusals below
        // come from the name alone and not from having a vocabulary.
        Assert.Equal(3, ScriptParser.Parse("expect screen PAUSE\nuntil scene Menu 1\nexpect status GAME_PLAY", vocabulary).Steps.Count);
        var error = Assert.Single(Assert.Throws<ScriptParseException>(() => ScriptParser.Parse(line, vocabulary)).Errors);
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
    }
}
