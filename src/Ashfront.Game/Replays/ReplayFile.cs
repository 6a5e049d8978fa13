/*
 * Turns a replay into bytes and back, with Save and Load as thin file wrappers round ToBytes and
 * FromBytes. Writing compresses the body first, because the head holds its length and the hash
 * covers both. Reading goes from cheap checks to costly ones: size, mark, format, length, hash and
 * simulation version, and only then inflating and parsing. WriteBody and ReadBody are mirror
 * images with no field names in the stream, so they have to change together. Content that breaks a
 * rule is refused with a ReplayFormatException.
 */
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Ashfront.Game.Core;
using Ashfront.Game.Core.KitHooks;
using Ashfront.Game.Scenes;
using Ashfront.Platform.Timing;

namespace Ashfront.Game.Replays;

/// <summary>
/// A replay's file: a short head (a mark, the format, the simulation version, a SHA-256 of the rest) and the
/// run, compressed. Reading treats the file as outside input: sizes are capped before anything is allocated,
/// every value is checked against its range, and the frames are decoded once to prove they are whole.
/// </summary>
public static class ReplayFile
{
    public const string Extension = ".replay";
    public const long MaxFileBytes = 32L * 1024 * 1024;
    /// <summary>
    /// The file limit bounds compressed bytes, and deflate can expand its input about a
    /// thousandfold, so the inflated size needs a limit of its own.
    /// </summary>
    public const int MaxPayloadBytes = 128 * 1024 * 1024;
    /// <summary>
    /// Also bounds the arrays sized from the frame count: at most 166,666 checkpoints (5,000,000 /
    /// 30) and one path sample a frame.
    /// </summary>
    public const int MaxFrames = 5_000_000;
    /// <summary>
    /// Limits the draw counts that ReplayPlayback passes to Restore on the two random sources.
    /// </summary>
    public const long MaxDraws = 50_000_000;
    private const int MaxSettingsBytes = 64 * 1024;
    /// <summary>
    /// Raise this when the order, width or meaning of anything in WriteBody changes; otherwise
    /// ReadBody would take an older file's bytes for the wrong fields.
    /// </summary>
    private const ushort FormatVersion = 1;
    private static readonly byte[] Mark = "AFRP"u8.ToArray();
    private const int HashBytes = 32;
    /// <summary>
    /// Mark, format, simulation version and body length: 14 bytes. The hash follows at offset 14
    /// and the body at 46.
    /// </summary>
    private const int HeadBytes = 4 + 2 + 4 + 4;

    public static void Save(string path, Replay replay) => File.WriteAllBytes(path, ToBytes(replay));

    /// <summary>
    /// File errors such as a denied read pass through unchanged; ReplayLibrary.Best catches them
    /// beside ReplayFormatException.
    /// </summary>
    public static Replay Load(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) throw new ReplayFormatException($"there is no replay file {path}");
        // The length comes from the directory entry, so an oversized file is refused before its
        // bytes are read into memory.
        if (info.Length > MaxFileBytes) throw new ReplayFormatException($"the file is {info.Length} bytes, more than a replay's {MaxFileBytes}");
        return FromBytes(File.ReadAllBytes(path));
    }

    public static byte[] ToBytes(Replay replay)
    {
        var payload = new MemoryStream();
        // Both must be disposed before payload is read, since the deflate stream writes its last
        // block on disposal.
        using (var deflate = new DeflateStream(payload, CompressionLevel.Optimal, leaveOpen: true))
        using (var writer = new BinaryWriter(deflate, Encoding.UTF8))
            WriteBody(writer, replay);
        var body = payload.ToArray();

        var file = new MemoryStream();
        // The stream stays open because the hash and the body are still to be appended.
        using (var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Mark);
            writer.Write(FormatVersion);
            writer.Write(replay.SimulationVersion);
            writer.Write(body.Length);
        }
        // Copied before the hash is appended, so the hash covers the head and the body but not
        // itself, just as FromBytes computes it.
        var head = file.ToArray();
        file.Write(Hash(head, body));
        file.Write(body);
        return file.ToArray();
    }

    public static Replay FromBytes(byte[] data)
    {
        if (data.Length > MaxFileBytes) throw new ReplayFormatException("the file is larger than a replay can be");
        if (data.Length < HeadBytes + HashBytes || !data.AsSpan(0, 4).SequenceEqual(Mark))
            throw new ReplayFormatException("the file is not an Ashfront replay");
        int format = BitConverter.ToUInt16(data, 4);
        // Settled before the fields below are used, since their offsets hold for this format
        // alone.
        if (format != FormatVersion) throw new ReplayFormatException($"the file is in replay format {format}; this build reads format {FormatVersion}");
        int simulation = BitConverter.ToInt32(data, 6);
        int length = BitConverter.ToInt32(data, 10);
        // The length has to match exactly: a body of 1000 bytes needs a file of 1046.
        if (length < 0 || length != data.Length - HeadBytes - HashBytes)
            throw new ReplayFormatException("the file is cut short or has bytes added");
        var head = data.AsSpan(0, HeadBytes);
        var body = data.AsSpan(HeadBytes + HashBytes);
        // The hash includes the head, so a damaged simulation version is reported here as damage
        // and not below as a run from another build.
        if (!Hash(head, body).AsSpan().SequenceEqual(data.AsSpan(HeadBytes, HashBytes)))
            throw new ReplayFormatException("the file is damaged or was altered: its checksum does not match");
        if (simulation != SimulationVersion.Current)
            throw new ReplayFormatException(
                $"it was recorded by a build whose simulation differs (version {simulation}; this build plays version {SimulationVersion.Current}), so it would not play back as it was recorded");

        // Stream errors become ReplayFormatException, so callers see one kind of failure for bad
        // content. Those thrown by ReadBody itself do not match the filter and keep their own
        // message.
        try
        {
            using var inflate = new DeflateStream(new MemoryStream(body.ToArray()), CompressionMode.Decompress);
            using var capped = new CappedStream(inflate, MaxPayloadBytes);
            using var reader = new BinaryReader(capped, Encoding.UTF8);
            return ReadBody(reader, simulation);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException)
        {
            throw new ReplayFormatException($"its content is damaged ({e.Message})");
        }
    }

    /// <summary>
    /// Hashes the two spans as one sequence without joining them in a new array. The result is 32
    /// bytes, which HashBytes must equal.
    /// </summary>
    private static byte[] Hash(ReadOnlySpan<byte> head, ReadOnlySpan<byte> body)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        sha.AppendData(head);
        sha.AppendData(body);
        return sha.GetHashAndReset();
    }

    private static void WriteBody(BinaryWriter w, Replay replay)
    {
        var s = replay.Start;
        w.Write((byte)s.Mode);
        w.Write(s.Level);
        w.Write(s.SelectedGun);
        w.Write(s.Difficulty);
        w.Write(s.AutoFire);
        w.Write(s.RedTeamScore);
        w.Write(s.BlueTeamScore);
        w.Write(s.Cash);
        w.Write(s.PlaySeed);
        w.Write(s.PlayDraws);
        w.Write(s.CosmeticSeed);
        w.Write(s.CosmeticDraws);
        var c = s.Clock;
        w.Write(c.Time);
        w.Write(c.RealTime);
        w.Write(c.SmoothedFrameTime);
        w.Write(c.FrameCount);
        w.Write(c.TimeScale);
        w.Write(c.Holds);
        w.Write(c.FixedStep);
        w.Write(s.FixedStepBacklog);
        w.Write(s.CursorLocked);
        w.Write(s.PointerWhileCursorLocked);
        // BinaryWriter puts the count of UTF-8 bytes before the text, as a 7-bit encoded number;
        // ReadSettings takes the two apart by hand.
        w.Write(s.SettingsJson);

        // The result goes before the arrays because ReadBody needs its frame count to check their
        // lengths.
        var r = replay.Result;
        w.Write(r.Frames);
        w.Write((byte)r.Ending);
        w.Write(r.FinalDigest);
        w.Write(r.Stars);
        w.Write(r.RemainingTime);
        w.Write(r.ChangedOutsideAt);

        w.Write(replay.Checkpoints.Length);
        foreach (var checkpoint in replay.Checkpoints) w.Write(checkpoint);
        w.Write(replay.Path.Length);
        foreach (var sample in replay.Path)
        {
            w.Write(sample.Time);
            w.Write(sample.Position.X);
            w.Write(sample.Position.Y);
            w.Write(sample.Position.Z);
            w.Write(sample.Yaw);
        }
        w.Write(replay.Input.Length);
        w.Write(replay.Input);
        w.Write(replay.StartInput.Length);
        w.Write(replay.StartInput);
    }

    private static Replay ReadBody(BinaryReader r, int simulation)
    {
        // A cast accepts any byte, so the mode is checked before it is used to look up the level
        // count.
        var mode = (GAME_MODE)r.ReadByte();
        if (!Enum.IsDefined(mode)) throw new ReplayFormatException($"it names a mode {(int)mode} that does not exist");
        int level = Within(r.ReadInt32(), 1, GameStartup.LevelCount(mode), "level");
        // C# evaluates initialisers and arguments in the order they are written, so the order here
        // is the order of the reads. Moving a line, even a harmless-looking one, makes it read
        // another field's bytes.
        var start = new ReplayStart
        {
            Mode = mode,
            Level = level,
            SelectedGun = Within(r.ReadInt32(), 1, AppConstants.GunCount, "gun"),
            Difficulty = Within(r.ReadInt32(), GameDifficulty.Levels[0].Mode, GameDifficulty.Levels[^1].Mode, "difficulty"),
            AutoFire = r.ReadBoolean(),
            RedTeamScore = Within(r.ReadInt32(), -10_000, 10_000, "red score"),
            BlueTeamScore = Within(r.ReadInt32(), -10_000, 10_000, "blue score"),
            Cash = Within(r.ReadInt32(), 0, int.MaxValue, "cash"),
            PlaySeed = r.ReadInt32(),
            PlayDraws = Within(r.ReadInt64(), 0, MaxDraws, "count of chances drawn"),
            CosmeticSeed = r.ReadInt32(),
            CosmeticDraws = Within(r.ReadInt64(), 0, MaxDraws, "count of cosmetic chances drawn"),
            Clock = new ClockState(
                Within(r.ReadDouble(), 0, 1e7, "game time"),
                Within(r.ReadDouble(), 0, 1e7, "real time"),
                (float)Within(r.ReadSingle(), 0, GameClock.MaximumFrameTime * 100, "smoothed frame time"),
                Within(r.ReadInt32(), 0, int.MaxValue, "frame count"),
                (float)Within(r.ReadSingle(), 0, 100, "time scale"),
                Within(r.ReadInt32(), 0, 64, "clock holds"),
                (float)Within(r.ReadSingle(), 0.001, 1, "fixed step")),
            FixedStepBacklog = (float)Within(r.ReadSingle(), 0, 1, "fixed-step backlog"),
            CursorLocked = r.ReadBoolean(),
            PointerWhileCursorLocked = r.ReadBoolean(),
            SettingsJson = ReadSettings(r),
        };

        int frames = Within(r.ReadInt32(), 1, MaxFrames, "frame count");
        var ending = (ReplayEnding)r.ReadByte();
        if (!Enum.IsDefined(ending)) throw new ReplayFormatException($"it ends in a way {(int)ending} that does not exist");
        // The last number is 0 for a run that input alone explains. Otherwise it is the frame of
        // the outside change, and playback stops before it: 100 leaves 99 frames to follow.
        var result = new ReplayResult(frames, ending, r.ReadUInt32(), Within(r.ReadInt32(), 0, 8, "stars"),
            Within(r.ReadInt32(), 0, 100_000, "time left"), Within(r.ReadInt32(), 0, frames, "frame changed outside its input"));

        // The count follows from the frames, rounded down: 95 frames have 3 checkpoints, at 30, 60
        // and 90, and 29 frames have none. Checking it first also bounds the array.
        int checkpointCount = r.ReadInt32();
        if (checkpointCount != frames / Replay.CheckpointEvery)
            throw new ReplayFormatException($"it has {checkpointCount} checkpoints for {frames} frames");
        var checkpoints = new uint[checkpointCount];
        for (int i = 0; i < checkpoints.Length; i++) checkpoints[i] = r.ReadUInt32();

        // No more than one sample a frame. An empty path is valid; GhostPlacer passes over paths
        // with fewer than two samples.
        int pathCount = Within(r.ReadInt32(), 0, frames, "path length");
        var path = new GhostSample[pathCount];
        for (int i = 0; i < path.Length; i++)
        {
            float time = (float)Within(r.ReadSingle(), 0, 1e7, "path time");
            var position = new Vector3(
                (float)Within(r.ReadSingle(), -1e5, 1e5, "path position"),
                (float)Within(r.ReadSingle(), -1e5, 1e5, "path position"),
                (float)Within(r.ReadSingle(), -1e5, 1e5, "path position"));
            path[i] = new GhostSample(time, position, (float)Within(r.ReadSingle(), -1e4, 1e4, "path heading"));
        }

        int inputLength = Within(r.ReadInt32(), 1, MaxPayloadBytes, "input length");
        var input = r.ReadBytes(inputLength);
        // ReadBytes returns a shorter array at the end of the stream instead of throwing, so the
        // length has to be compared.
        if (input.Length != inputLength) throw new ReplayFormatException("its input is cut short");
        int startLength = Within(r.ReadInt32(), 1, 4096, "starting input length");
        var startInput = r.ReadBytes(startLength);
        if (startInput.Length != startLength) throw new ReplayFormatException("its starting input is cut short");
        // ReadByte gives -1 at the end, so any other answer is a byte left over.
        if (r.BaseStream.ReadByte() >= 0) throw new ReplayFormatException("it has data after the run");
        // Playback decodes these same bytes while the level runs, so a wrong frame count is caught
        // here, before a Replay exists.
        CheckFrames(input, frames);
        CheckFrames(startInput, 1);

        return new Replay
        {
            SimulationVersion = simulation,
            Start = start,
            Input = input,
            StartInput = startInput,
            Checkpoints = checkpoints,
            Path = path,
            Result = result,
        };
    }

    private static string ReadSettings(BinaryReader r)
    {
        // The length comes first as a 7-bit number; read it ourselves so a huge one is refused before the string is built.
        int bytesLong = r.Read7BitEncodedInt();
        // The limit counts bytes, not characters: 65,536 plain letters pass, but as many é, two
        // bytes each, do not.
        if (bytesLong < 0 || bytesLong > MaxSettingsBytes) throw new ReplayFormatException("its settings are longer than settings can be");
        var bytes = r.ReadBytes(bytesLong);
        if (bytes.Length != bytesLong) throw new ReplayFormatException("its settings are cut short");
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// Decodes the stream and drops the values; what matters is that it ends exactly after the
    /// promised frames. With 3 promised and 2 present, the loop stops at i = 2 and reports that it
    /// holds 2.
    /// </summary>
    private static void CheckFrames(byte[] input, int frames)
    {
        var decoder = new FrameInputDecoder(input);
        for (int i = 0; i < frames; i++)
        {
            if (decoder.AtEnd) throw new ReplayFormatException($"it promises {frames} frames but holds {i}");
            decoder.Next();
        }
        if (!decoder.AtEnd) throw new ReplayFormatException($"it holds more than the {frames} frames it promises");
    }

    /// <summary>
    /// Both limits are allowed. The value is returned so that a check can wrap a read inside an
    /// initialiser; the argument types choose between the three overloads.
    /// </summary>
    private static int Within(int value, int min, int max, string what) =>
        value >= min && value <= max ? value : throw new ReplayFormatException($"its {what} {value} is outside {min} to {max}");

    private static long Within(long value, long min, long max, string what) =>
        value >= min && value <= max ? value : throw new ReplayFormatException($"its {what} {value} is outside {min} to {max}");

    /// <summary>
    /// Refuses NaN and the infinities too. Floats widen to double exactly, so the callers' casts
    /// back to float lose nothing.
    /// </summary>
    private static double Within(double value, double min, double max, string what) =>
        double.IsFinite(value) && value >= min && value <= max ? value : throw new ReplayFormatException($"its {what} {value} is outside {min} to {max}");
}
