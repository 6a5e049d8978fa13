namespace Ashfront.Kit.Controls;

/// <summary>How a stance action answers its input: on while the input is held, or switched by each press.</summary>
public enum PressMode
{
    Hold,
    Toggle,
}
