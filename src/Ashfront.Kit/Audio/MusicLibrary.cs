using Ashfront.Platform.Audio;

namespace Ashfront.Kit.Audio;

/// <summary>
/// The long generated sounds (the two themes and the ambient beds), made once on worker threads so no frame
/// waits for them: <see cref="Warm"/> starts them all (asking for one starts it alone), and the players of
/// music and ambience take each when it is ready. Generation is deterministic, so every run hears the same music.
/// </summary>
public static class MusicLibrary
{
    private static readonly Lazy<Task<MusicTheme>> MenuTask = new(() => Task.Run(MenuTheme.Build));
    private static readonly Lazy<Task<MusicTheme>> FightTask = new(() => Task.Run(FightTheme.Build));
    private static readonly Lazy<Task<AudioClip>>[] BedTasks = Beds();

    /// <summary>Starts generating everything not yet made; returns at once.</summary>
    public static void Warm()
    {
        _ = MenuTask.Value;
        foreach (var bed in BedTasks) _ = bed.Value;
        _ = FightTask.Value;
    }

    public static bool TryMenu(out MusicTheme theme) => TryTake(MenuTask.Value, out theme);

    public static bool TryFight(out MusicTheme theme) => TryTake(FightTask.Value, out theme);

    public static bool TryAmbience(Ambience place, out AudioClip bed) => TryTake(BedTasks[(int)place].Value, out bed);

    private static bool TryTake<T>(Task<T> task, out T result) where T : class
    {
        if (task.IsFaulted) throw new InvalidOperationException("A generated sound failed to build.", task.Exception);
        result = task.IsCompletedSuccessfully ? task.Result : null!;
        return task.IsCompletedSuccessfully;
    }

    private static Lazy<Task<AudioClip>>[] Beds()
    {
        var places = Enum.GetValues<Ambience>();
        var beds = new Lazy<Task<AudioClip>>[places.Length];
        foreach (var place in places) beds[(int)place] = new(() => Task.Run(() => AmbienceBeds.Build(place)));
        return beds;
    }
}
