using Ashfront.Platform.Input;

namespace Ashfront.Backend;

/// <summary>
/// Per key, the presses the window's press queue held this frame and the merge that shows each one to the
/// game, so two taps of one key between two frames are two presses, not one.
/// </summary>
internal sealed class KeyPressTally
{
    public int[] Presses { get; } = new int[(int)Key.Count];

    public QueuedPressMerge[] Merges { get; } = CreateMerges();

    private static QueuedPressMerge[] CreateMerges()
    {
        var merges = new QueuedPressMerge[(int)Key.Count];
        for (int i = 0; i < merges.Length; i++) merges[i] = new QueuedPressMerge();
        return merges;
    }
}
