namespace Ashfront.Kit.Controls;

/// <summary>The on or off state of a stance action (sprint, crouch, aim) read as held or as toggled.</summary>
public struct PressLatch
{
    public bool On { get; private set; }

    /// <summary>Held: on exactly while held. Toggled: each press flips it.</summary>
    public bool Update(PressMode mode, bool held, bool wentDown)
    {
        On = mode == PressMode.Hold ? held : wentDown ? !On : On;
        return On;
    }

    /// <summary>Drops a toggled state, as when the player stops, dies or play stops.</summary>
    public void Release() => On = false;
}
