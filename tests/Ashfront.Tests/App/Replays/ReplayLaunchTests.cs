/*
 * Runs the program's record and replay paths end to end, without a window. Recorded plays a menu
 * script through a normal host, which leaves a replay file in the data folder. Replay then opens a
 * file through the replay host and returns its exit code and error text. The tests play the file
 * untouched, with altered input that is saved again as a valid file, and with a flipped bit.
 */
using Ashfront.Cli;
using Ashfront.Game.Replays;
using Ashfront.Hosting;
using Ashfront.Replays;
using Ashfront.Tests.App.Automation;
using Ashfront.Tests.Game.Replays;

namespace Ashfront.Tests.App.Replays;

/// <summary>The program records a run as the command line builds it, and --replay plays the file headless and judges it by its exit code.</summary>
[Collection(ProcessEnvironmentGroup.Name)]
public sealed class ReplayLaunchTests : IDisposable
{
    // From the menus into the first zombie mission, a pause whose advert takes a press of the pause screen's
    // restart key before it is closed, then the bot to the end.
    private const string MenuToWin = """
        until scene Menu 15
        tap OnPlayButton
        tap OnZombieMissionsButtons
        tap OnChapter1Button
        tap OnLevelButton 1
        tap OnPlayButton
        ad close
        tap OnStartMissionButton
        wait 2.5
        tap OnStartButton
        until scene Zombie 30
        wait 3
        key Escape
        wait 1
        key R
        ad close
        wait 0.5
        tap OnResumeButton
        bot on
        until status SUCCESS 120
        wait 0.5
        """;

    /// <summary>
    /// Holds the script, the recording player's data folder and the viewer's folder. The test class
    /// owns it and disposes of it after the test.
    /// </summary>
    private readonly ScriptRunFolder _run = new("ashfront-replay-");

    public void Dispose() => _run.Dispose();

    private string Recorded()
    {
        // The script waits for adverts to close, so they have to fill on every run.
        _run.UseAlwaysFillingAds();
        var script = Path.Combine(_run.Folder, "run.script");
        File.WriteAllText(script, MenuToWin);
        // The host is disposed at the end of this statement, before the folder is searched for the
        // recording.
        using (var host = GameHostFactory.Create(new LaunchOptions { Headless = true, DataDirectory = _run.DataDirectory, ScriptPath = script }))
            Assert.Equal((ExitCodes.Success, ""), ScriptRunFolder.Run(host));
        // One run must leave exactly one recording, so a missing or a second file fails here.
        return Assert.Single(Directory.GetFiles(Path.Combine(_run.DataDirectory, ReplayLibrary.FolderName), "run-*"));
    }

    private (int Code, string Error) Replay(string file)
    {
        // The viewer gets a data folder of its own, so anything a replay saved would show up there
        // and not mix with the recorded player's progress.
        using var host = ReplayHostFactory.Create(new LaunchOptions { Headless = true, DataDirectory = Path.Combine(_run.Folder, "viewer"), ReplayPath = file });
        return ScriptRunFolder.Run(host);
    }

    [Fact]
    public void A_run_begun_from_the_menus_with_an_advert_on_pause_replays_headless_and_exits_0()
    {
        var file = Recorded();
        // Taken after the recording and before the replay, to show later that playing the file
        // leaves the player's progress byte for byte the same.
        var progress = File.ReadAllBytes(Path.Combine(_run.DataDirectory, "prefs.db"));

        var (code, error) = Replay(file);

        Assert.Equal(ExitCodes.Success, code);
        Assert.Contains("played all", error, StringComparison.Ordinal);
        Assert.Contains("as recorded: won", error, StringComparison.Ordinal);
        Assert.Equal(progress, File.ReadAllBytes(Path.Combine(_run.DataDirectory, "prefs.db")));
        Assert.False(File.Exists(Path.Combine(_run.Folder, "viewer", "prefs.db")));
    }

    [Fact]
    public void A_replay_whose_input_was_changed_exits_1_with_the_first_frame_that_differs()
    {
        var original = ReplayFile.Load(Recorded());
        // Input up to and including frame 400 is copied as it was, so the replay has to agree with
        // the recording at least that far.
        var input = ReplayFixture.Rewrite(original.Input, (frame, copy) =>
        {
            if (frame > 400) copy.MouseDelta += new System.Numerics.Vector2(3, 0);
        });
        // Saving through ReplayFile gives a file that loads normally. The result is still that of
        // the original run, which is what the replay is judged against.
        var altered = Path.Combine(_run.Folder, "altered.replay");
        ReplayFile.Save(altered, original with { Input = input });

        var (code, error) = Replay(altered);

        Assert.Equal(ExitCodes.ScriptFailed, code);
        // The first checkpoint after the first look that mattered (the pause swallows some), never one before the change.
        var at = System.Text.RegularExpressions.Regex.Match(error, @"The replay differs from its run at frame (\d+) of (\d+)");
        Assert.True(at.Success, error);
        // The upper bound is the last frame's index, so the difference has to be found during play
        // and not just at the end.
        Assert.InRange(int.Parse(at.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), 420, original.Result.Frames - 1);
    }

    [Fact]
    public void A_tampered_replay_is_refused_before_anything_starts()
    {
        var file = Recorded();
        var bytes = File.ReadAllBytes(file);
        // One bit is flipped, 20 bytes from the end, and the length stays the same. The loader has
        // to notice changed content, not a short file.
        bytes[^20] ^= 1;
        File.WriteAllBytes(file, bytes);

        // The exception has to come out of Create. No host is returned, so no frame can run.
        var error = Assert.Throws<StartupException>(() => ReplayHostFactory.Create(
            new LaunchOptions { Headless = true, DataDirectory = _run.DataDirectory, ReplayPath = file }));

        Assert.Equal(ExitCodes.StartupFailed, error.ExitCode);
        Assert.Contains("cannot be played: the file is damaged or was altered", error.Message, StringComparison.Ordinal);
    }
}
