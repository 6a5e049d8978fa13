using System.Numerics;
using Ashfront.Tween;

namespace Veskor;

/// <summary>An actor's settings: timing, looping and the values it animates between.</summary>
public sealed class ActorData
{
    /// <summary>Acting is enabled at all.</summary>
    public bool IsActive { get; set; } = true;

    /// <summary>Set while a started looping tween runs, cleared when it completes.</summary>
    public bool IsActing { get; set; }

    /// <summary>Seconds of one leg.</summary>
    public float Time { get; set; } = 1f;

    public float DelayTime { get; set; }

    /// <summary>Legs to play where a count applies.</summary>
    public int TweenCount { get; set; } = 1;

    /// <summary>Act when the component starts and on every later activation.</summary>
    public bool IsAutoPlay { get; set; }

    public bool IsLoop { get; set; }

    public bool IsOnce { get; set; }

    public Ease TweenType { get; set; } = Ease.Linear;

    public LoopType LoopType { get; set; }

    /// <summary>x, y, z for scale, rotation (Euler degrees) and position (screen fractions); r, g, b, a for colour.</summary>
    public Vector4 From { get; set; }

    public Vector4 To { get; set; }

    /// <summary>Legs to play: for ever when looping, else the count.</summary>
    internal int Loops => IsLoop ? -1 : TweenCount;
}
