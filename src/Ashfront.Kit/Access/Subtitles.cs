using System.Numerics;
using Ashfront.Platform.Hosting;
using Ashfront.Platform.Scenes;

namespace Ashfront.Kit.Access;

/// <summary>
/// The engine's subtitles of meaningful sounds: a few lines, each a cue heard somewhere at a game time. A cue
/// already shown is renewed where it was heard last, so a horde's groans take one line; a new cue takes a free
/// line or the one closest to its end. The HUD shows them when the player has subtitles on.
/// </summary>
public sealed class Subtitles
{
    public const int MaxLines = 2;

    private readonly Line[] _lines = new Line[MaxLines];

    public static Subtitles For(Engine engine)
    {
        var subtitles = engine.Registry.Get<Subtitles>();
        if (subtitles is null)
        {
            subtitles = new Subtitles();
            engine.Registry.Set(subtitles);
        }
        return subtitles;
    }

    /// <summary>A sound of <paramref name="cue"/> was heard at <paramref name="at"/> (game time <paramref name="now"/>).</summary>
    public void Hear(SoundCue cue, Vector3 at, float now)
    {
        float until = now + SubtitleTable.For(cue).Seconds;
        int slot = 0;
        for (int i = 0; i < MaxLines; i++)
        {
            ref var line = ref _lines[i];
            if (line.Until > now && line.Cue == cue)
            {
                slot = i;
                break;
            }
            if (line.Until < _lines[slot].Until) slot = i;
        }
        _lines[slot] = new Line(cue, at, until);
    }

    /// <summary>The text of line <paramref name="index"/> at <paramref name="now"/>, its direction seen by <paramref name="listener"/>; false once it has run out.</summary>
    public bool TryLine(int index, float now, Transform? listener, out string text)
    {
        var line = _lines[index];
        if (line.Until <= now)
        {
            text = "";
            return false;
        }
        var direction = listener is null
            ? SubtitleDirection.None
            : SubtitleDirections.Of(line.At - listener.Position, listener.Forward, listener.Right);
        text = SubtitleTable.Line(line.Cue, direction);
        return true;
    }

    /// <summary>Forgets every line, as when a level starts again.</summary>
    public void Clear() => Array.Clear(_lines);

    private readonly record struct Line(SoundCue Cue, Vector3 At, float Until);
}
