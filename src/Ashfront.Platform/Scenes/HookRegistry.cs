/*
 * Keeps one list of live components per hook kind and calls their hooks in list order. Components
 * register on going live and unregister on leaving, and each remembers its position per list in
 * HookSlots, where -1 means not listed. A newly live component is also queued for RunStarts, and
 * Run passes over it until that start has happened. Removal only blanks an entry, and Compact
 * closes the gaps once a pass has ended.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Ashfront.Platform.Scenes;

/// <summary>
/// Lists of live components per hook. Only types that override a hook are listed for it, so an
/// empty hook costs nothing per frame. Removal leaves a hole that is closed after the pass.
/// </summary>
public sealed class HookRegistry
{
    private static readonly ConcurrentDictionary<Type, bool[]> Overrides = new();
    /// <summary>
    /// The order must match the HookKind values, since one index selects the name here, the list,
    /// the hole flag and the component's slot.
    /// </summary>
    private static readonly string[] HookMethods = { nameof(Component.OnFrame), nameof(Component.OnLateFrame), nameof(Component.OnFixedStep), nameof(Component.OnAppPaused) };

    private readonly List<Component?>[] _lists = { new(), new(), new(), new() };
    private readonly bool[] _holes = new bool[4];
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _starting = new();

    internal void Register(Component c)
    {
        var flags = Overrides.GetOrAdd(c.GetType(), Detect);
        for (int k = 0; k < _lists.Length; k++)
        {
            if (!flags[k] || c.HookSlots[k] >= 0) continue;
            c.HookSlots[k] = _lists[k].Count;
            _lists[k].Add(c);
        }
    }

    internal void Unregister(Component c)
    {
        for (int k = 0; k < _lists.Length; k++)
        {
            int slot = c.HookSlots[k];
            if (slot < 0) continue;
            // Blanking instead of removing keeps later indexes valid for a pass that is under way,
            // which then skips this component if not yet reached.
            _lists[k][slot] = null;
            c.HookSlots[k] = -1;
            _holes[k] = true;
        }
    }

    internal void QueueStart(Component c) => _pendingStart.Add(c);

    internal void RunStarts()
    {
        // Starts may add components that start in the same pass, as a scene's first frame expects.
        while (_pendingStart.Count > 0)
        {
            // The batch is moved out first because OnStart may queue more components, and adding
            // to the list being enumerated would throw.
            _starting.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _starting) c.RunStart();
            _starting.Clear();
        }
    }

    internal void Run(HookKind kind)
    {
        var list = _lists[(int)kind];
        // The count is fixed up front, so components registered by a hook wait for the next pass.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.Started) continue;
            switch (kind)
            {
                case HookKind.Frame: c.OnFrame(); break;
                case HookKind.LateFrame: c.OnLateFrame(); break;
                case HookKind.FixedStep: c.OnFixedStep(); break;
            }
        }
        Compact((int)kind);
    }

    internal void BroadcastApplicationPause(bool paused)
    {
        var list = _lists[(int)HookKind.AppPaused];
        int count = list.Count;
        // Started is not checked here, so a component can get this hook before its OnStart.
        for (int i = 0; i < count; i++)
            list[i]?.OnAppPaused(paused);
        Compact((int)HookKind.AppPaused);
    }

    private void Compact(int k)
    {
        if (!_holes[k]) return;
        _holes[k] = false;
        var list = _lists[k];
        int w = 0;
        for (int r = 0; r < list.Count; r++)
        {
            var c = list[r];
            if (c is null) continue;
            // With entries A, null, B, component B moves from slot 2 to 1, and one trailing entry
            // is then cut.
            c.HookSlots[k] = w;
            list[w++] = c;
        }
        list.RemoveRange(w, list.Count - w);
    }

    private static bool[] Detect(Type type)
    {
        var result = new bool[HookMethods.Length];
        for (int k = 0; k < HookMethods.Length; k++)
        {
            var m = type.GetMethod(HookMethods[k], BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            result[k] = m is not null && m.DeclaringType != typeof(Component);
        }
        return result;
    }
}
