/*
 * Records a bot-played run to a replay file and plays such a replay back in an engine of its own,
 * so that tests can compare the two. `Record` boots a scene with a recorder and ghosts attached,
 * feeds it uneven frames and loads the file that was saved. `Play` takes that replay, or an
 * altered copy, and returns the first difference with the final game state.
 */
using Ashfront.Game.Core;
using Ashfront.Game.Replays;
using Ashfront.Game.Scenes;
using Ashfront.Kit.Bot;
using Ashfront.Platform.Storage;
using Ashfront.Tests.Game.Core;

namespace Ashfront.Tests.Integration.Replays;

/// <summary>Runs recorded as the program records them (the bot at the keys, frames of uneven length as a window gives them), and their playback in a fresh engine.</summary>
internal static class RecordedRuns
{
    // Frame lengths a busy window might give, in a cycle.
    public static readonly float[] FrameLengths = { 1f / 60f, 1f / 47f, 1f / 75f, 1f / 30f, 1f / 144f, 1f / 60f, 0.05f };

    public static Replay Record(string folder, string scene, int level, float botSeconds, float maxSeconds, Action<GameRig>? watch = null)
    {
        using var rig = new GameRig();
        var library = new ReplayLibrary(folder, rig.Engine.Log);
        var recorder = new ReplayRecorder(rig.Engine, library);
        using var ghosts = new GhostPlacer(rig.Engine, library);
        // The seed depends on scene name length and level alone: "Zombie" at level 1 gives 6 * 31
        // + 1 = 187.
        rig.Engine.PlayRandom.Seed(scene.Length * 31 + level);
        GameScenes.Register(rig.Engine);
        GameStartup.Boot(rig.Engine, new GameStartOptions { StartScene = scene, Level = level, NoAds = true });
        var bot = PlayingBot.For(rig.Engine);
        bot.Enabled = true;
        float played = 0;
        for (int frame = 0; played < maxSeconds && recorder.Recording; frame++)
        {
            // Past `botSeconds` the frames go on with nobody at the keys, which is how a test gets
            // a lost run.
            if (played >= botSeconds) bot.Enabled = false;
            float length = FrameLengths[frame % FrameLengths.Length];
            rig.Engine.RunFrame(length);
            played += length;
            watch?.Invoke(rig);
        }
        // Disposed before `LastSaved` is read, so a run cut short by `maxSeconds` also has a file
        // to load.
        recorder.Dispose();
        return ReplayFile.Load(recorder.LastSaved!);
    }

    public static (bool Same, ReplayDifference? Difference, GAME_STATUS Status, int Stars, int TimeLeft) Play(Replay replay)
    {
        using var rig = new GameRig(new InMemoryPreferenceStore());
        GameScenes.Register(rig.Engine);
        var playback = ReplayPlayback.Start(rig.Engine, replay);
        bool same = playback.PlayToEnd();
        return (same, playback.Difference, rig.Game.gameStatus, rig.Game.levelStars, rig.Game.levelRemainingTime);
    }
}
