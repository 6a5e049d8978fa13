using Ashfront.Platform.Hosting;
using Ashfront.Platform.Input;

namespace Ashfront.Tests.Game.Core;

/// <summary>A keyboard for a headless engine: the keys set down here read as held from the next frame.</summary>
internal sealed class HeldKeys : IInputSource
{
    public readonly bool[] Down = new bool[(int)Key.Count];

    public void Poll(InputState state)
    {
        for (int i = 1; i < Down.Length; i++) state.SetKey((Key)i, Down[i]);
    }

    /// <summary>Presses and releases a key, a frame each, as a player would.</summary>
    public void Press(Key key, Action step)
    {
        Down[(int)key] = true;
        step();
        Down[(int)key] = false;
        step();
    }
}
