/*
 * Builds replays without playing a game. Small encodes a fixed pattern of frames and joins it to a
 * start state, checkpoints, a short path and a result that ReplayFile accepts together, so a test
 * can spoil one value and know what is refused. Rewrite takes an encoded input apart and encodes
 * it again with changes.
 */
using System.Numerics;
using Ashfront.Game.Core;
using Ashfront.Game.Replays;
using Ashfront.Game.Settings;
using Ashfront.Platform.Input;
using Ashfront.Platform.Timing;

namespace Ashfront.Tests.Game.Replays;

/// <summary>A small replay made by hand: a few frames of held keys and mouse movement, for the file's and the library's tests.</summary>
internal static class ReplayFixture
{
    /// <summary>
    /// The result promises this count too, and the two checkpoints in Small have to fit it, so a
    /// change here may need a change there.
    /// </summary>
    public const int Frames = 65;

    /// <summary>
    /// Only a won run carries timeLeft; with another ending the result stores 0 in its place.
    /// </summary>
    public static Replay Small(GAME_MODE mode = GAME_MODE.Assault, int level = 3, ReplayEnding ending = ReplayEnding.Won, int timeLeft = 40)
    {
        var encoder = new FrameInputEncoder();
        var frame = new FrameInput();
        for (int i = 0; i < Frames; i++)
        {
            // Two lengths are mixed so that timing is not uniform: 22 frames of 1/30 and 43 of
            // 1/60 make 1.45 seconds.
            frame.Seconds = i % 3 == 0 ? 1f / 30f : 1f / 60f;
            frame.Keys[(int)Key.W] = i > 5 && i < 40;
            frame.Mouse[0] = i % 10 < 3;
            frame.MouseDelta = new Vector2(i % 4, -1);
            frame.MousePosition = new Vector2(640, 360 + i);
            frame.Axes[1] = i / (float)Frames;
            frame.Focus = i != 50;
            encoder.Write(frame);
        }
        return new Replay
        {
            SimulationVersion = SimulationVersion.Current,
            Start = new ReplayStart
            {
                Mode = mode,
                Level = level,
                SelectedGun = 2,
                Difficulty = 2,
                AutoFire = true,
                RedTeamScore = 0,
                BlueTeamScore = 5,
                Cash = 1200,
                PlaySeed = 20261,
                PlayDraws = 17,
                CosmeticSeed = 7919,
                CosmeticDraws = 3,
                Clock = new ClockState(12.5, 13.25, 1f / 60f, 700, 1f, 0, 0.02f),
                FixedStepBacklog = 0.004f,
                CursorLocked = true,
                PointerWhileCursorLocked = false,
                SettingsJson = SettingsFile.ToJson(DesktopSettings.Defaults with { MouseSensitivity = 1.5f }),
            },
            Input = encoder.ToArray(),
            StartInput = StartInput(),
            Checkpoints = new uint[] { 11, 22 },
            Path = new[] { new GhostSample(0f, new Vector3(1, 0, 2), 90f), new GhostSample(0.1f, new Vector3(1.2f, 0, 2.1f), 91f) },
            Result = new ReplayResult(Frames, ending, 0xC0FFEE, ending == ReplayEnding.Won ? 7 : 0, ending == ReplayEnding.Won ? timeLeft : 0),
        };
    }

    /// <summary>
    /// A stream of its own with a single frame, in which only left shift is held.
    /// </summary>
    private static byte[] StartInput()
    {
        var held = new FrameInput();
        held.Keys[(int)Key.LeftShift] = true;
        var encoder = new FrameInputEncoder();
        encoder.Write(held);
        return encoder.ToArray();
    }

    /// <summary>A replay's input with <paramref name="change"/> made to a copy of each frame (numbered from 1) on its way through.</summary>
    public static byte[] Rewrite(byte[] input, Action<int, FrameInput> change)
    {
        var decoder = new FrameInputDecoder(input);
        var encoder = new FrameInputEncoder();
        var copy = new FrameInput();
        while (!decoder.AtEnd)
        {
            // The change is made to a copy, so the decoder's own frame stays as it was read. Frame
            // is read after Next, which makes it 1 for the first frame.
            copy.CopyFrom(decoder.Next());
            change(decoder.Frame, copy);
            encoder.Write(copy);
        }
        return encoder.ToArray();
    }
}
