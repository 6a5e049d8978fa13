/*
 * Checks the two typing effects: AutoType, which blinks a cursor, types, holds and loops, and
 * TextWritingScript, which types once per activation with a sound for each letter. Both take their
 * message from the Text component, so the helpers fill it in before they activate the object.
 * Record steps the host and notes each change of text with its time, which lets the tests compare
 * whole sequences and the gaps between them.
 */
using Ashfront.Game.Fx;
using Ashfront.Platform.Audio;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Game.Fx;

public class TypewriterTests
{
    // Frames of 1/128 s add up exactly; a 0.2 s wait then overruns by a fraction of a frame at most.
    private const float Frame = 1f / 128f;
    /// <summary>
    /// Room for waits that end on a whole frame: 0.2 s becomes 26 frames, or 0.203 s, and nine such
    /// waits drift by about 0.03 s.
    /// </summary>
    private const float Slack = 0.05f;

    private readonly Engine _engine = new();
    private readonly HeadlessHost _host;

    public TypewriterTests() => _host = new HeadlessHost(_engine, Frame);

    private (AutoType Auto, Text Typer) MakeAutoType(string message, bool autoPlay = true)
    {
        var holder = _engine.CreateObject("AutoType", active: false);
        var typer = _engine.CreateObject("Typer", holder).Add<Text>();
        typer.Value = message;
        var auto = holder.Add<AutoType>();
        auto.Typer = typer;
        auto.AutoPlay = autoPlay;
        holder.Activate();
        return (auto, typer);
    }

    /// <summary>Every change of the text, with the game time it was first seen at.</summary>
    private List<(float Time, string Text)> Record(Text text, float seconds)
    {
        var changes = new List<(float, string)>();
        // Starting from null makes the first frame's text count as a change, even when it is
        // empty.
        string? last = null;
        float end = _engine.Clock.Time + seconds;
        while (_engine.Clock.Time < end)
        {
            _host.Step();
            if (text.Value != last) changes.Add((_engine.Clock.Time, last = text.Value));
        }
        return changes;
    }

    /// <summary>
    /// The range is lopsided because a wait may end late by some frames, but should hardly ever
    /// look early.
    /// </summary>
    private static void AssertNear(float expected, float actual) => Assert.InRange(actual, expected - 0.01f, expected + Slack);

    [Fact]
    public void Auto_type_blinks_the_cursor_five_times_types_the_message_holds_five_seconds_and_starts_over()
    {
        var (_, typer) = MakeAutoType("abc");
        var changes = Record(typer, 7.5f);

        // Five cursors with four blanks between them fill entries 0 to 8, the letters 9 to 11, and
        // entry 12 is the cursor of the next round. Take drops whatever that round adds before 7.5
        // s.
        var texts = changes.Select(c => c.Text).Take(13).ToArray();
        Assert.Equal(new[] { "_", "", "_", "", "_", "", "_", "", "_", "a", "ab", "abc", "_" }, texts);
        for (int i = 1; i < 9; i++)
            AssertNear(0.2f * i, changes[i].Time - changes[0].Time);
        // The fifth cursor also stays for 0.2 s, so the first letter comes after 9 x 0.2 = 1.8 s.
        AssertNear(1.8f, changes[9].Time - changes[0].Time);
        AssertNear(Frame + 0.1f, changes[10].Time - changes[9].Time);
        // The last letter has its own pause like the others, and the five-second hold follows it.
        AssertNear(Frame + 0.1f + 5f, changes[12].Time - changes[11].Time);
    }

    [Fact]
    public void An_empty_text_blinks_holds_and_starts_over()
    {
        var (_, typer) = MakeAutoType("");
        // 1.8 s of blinking and 5 s of hold restart the cycle at 6.8 s; 6.9 s ends before the next
        // blink at about 7.0 s.
        var changes = Record(typer, 6.9f);
        Assert.Equal(new[] { "_", "", "_", "", "_", "", "_", "", "_", "", "_" }, changes.Select(c => c.Text).ToArray());
        AssertNear(6.8f, changes[10].Time - changes[0].Time);
    }

    [Fact]
    public void Stop_typing_hides_the_text_and_start_typing_begins_again_with_the_cursor_and_the_whole_message()
    {
        var (auto, typer) = MakeAutoType("Hold the line.");
        // Letters begin at 1.8 s and come about 0.11 s apart, so 2.1 s falls a few letters into
        // the message.
        _host.Run(2.1f);
        Assert.True(typer.Value.Length is > 0 and < 14);
        auto.StopTyping();
        Assert.False(typer.SceneObject.IsSwitchedOn);
        _host.Run(1f);

        auto.StartTyping();
        Assert.True(typer.SceneObject.IsSwitchedOn);
        Assert.Equal("_", typer.Value);
        var changes = Record(typer, 4f);
        Assert.Contains(changes, c => c.Text == "Hold the line.");
        // The message has 14 characters; anything longer would mean leftovers of the interrupted
        // round had been mixed in.
        Assert.DoesNotContain(changes, c => c.Text.Length > 14);
    }

    [Fact]
    public void Without_autoplay_the_text_waits_cleared_for_start_typing()
    {
        var (_, typer) = MakeAutoType("abc", autoPlay: false);
        // Well past the 1.8 s of blinking, so a round that had started would show by now.
        _host.Run(3f);
        Assert.Equal("", typer.Value);
    }

    private (SceneObject Holder, Text Text, AudioSource Sound) MakeWriter(string story)
    {
        var holder = _engine.CreateObject("Writer", active: false);
        var text = holder.Add<Text>();
        text.Value = story;
        var sound = holder.Add<AudioSource>();
        holder.Add<TextWritingScript>().TypingSound = sound;
        holder.Activate();
        return (holder, text, sound);
    }

    [Fact]
    public void The_writer_types_each_letter_with_a_sound_and_again_in_full_when_reactivated_after_finishing()
    {
        var (holder, text, sound) = MakeWriter("Hello");
        // The first letter is written during activation, before any frame has run.
        Assert.Equal("H", text.Value);
        _host.Run(0.5f);
        Assert.Equal("Hello", text.Value);
        Assert.Equal(5, sound.PlayCount);

        holder.Deactivate();
        // The finished text is again the whole word, so the second activation types all five
        // letters and brings the sounds to 10.
        holder.Activate();
        Assert.Equal("H", text.Value);
        _host.Run(0.5f);
        Assert.Equal("Hello", text.Value);
        Assert.Equal(10, sound.PlayCount);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void Fifty_letters_at_two_hundredths_of_a_second_take_about_a_second_at_any_frame_rate(int framesPerSecond)
    {
        _host.FrameSeconds = 1f / framesPerSecond;
        var story = new string('x', 50);
        float start = _engine.Clock.Time;
        var (_, text, _) = MakeWriter(story);
        Assert.True(_host.RunUntil(() => text.Value == story, 3f));
        // The first letter is immediate, leaving 49 waits of 0.02 s, about 0.98 s, with one frame
        // of tolerance. Rounding each wait up to whole frames would fail: at 60 frames a second
        // that is 2 frames a letter, or 1.63 s.
        Assert.InRange(_engine.Clock.Time - start, 49 * TextWritingScript.LetterSeconds, 49 * TextWritingScript.LetterSeconds + _host.FrameSeconds + 1e-4f);
    }

    [Fact]
    public void A_writer_cut_off_halfway_types_only_the_part_it_had_shown()
    {
        var (holder, text, sound) = MakeWriter("Hello world");
        // Six frames are about 0.047 s, enough for the first letter and two more.
        _host.Step(6);
        var partial = text.Value;
        Assert.InRange(partial.Length, 2, 6);
        holder.Deactivate();
        // Activation takes the text as it stands for its message, so the part shown at the cut-off
        // becomes the whole story.
        holder.Activate();
        _host.Run(0.5f);
        Assert.Equal(partial, text.Value);
    }

    [Fact]
    public void An_empty_writer_plays_no_sound()
    {
        var (_, text, sound) = MakeWriter("");
        _host.Run(0.2f);
        Assert.Equal("", text.Value);
        Assert.Equal(0, sound.PlayCount);
    }
}
