namespace Ashfront.Platform.Display;

/// <summary>
/// The AUTO render scale: steps the world's drawn size down when frames take longer than the frame budget and
/// back up when they would still fit at the next size. It judges a frame by its work (everything but the cap's
/// wait), by the median of a stretch of frames so one slow frame moves nothing, and waits a while after each
/// step before judging again. A step up is taken only when the work, grown by the next size's extra pixels,
/// stays well inside the budget, so the scale settles instead of swinging between two sizes.
/// </summary>
public sealed class DynamicRenderScale
{
    /// <summary>Frames judged together.</summary>
    public const int StretchFrames = 20;

    /// <summary>Frames not judged after a step: the new size's first frames (a new picture made) are not typical.</summary>
    public const int SettleFrames = 10;

    /// <summary>Work over this share of the budget steps down.</summary>
    public const double StepDownAbove = 1.0;

    /// <summary>Work that would stay under this share of the budget at the next size steps up.</summary>
    public const double StepUpBelow = 0.8;

    private readonly int[] _steps;
    private readonly double[] _stretch = new double[StretchFrames];
    private readonly double[] _sorted = new double[StretchFrames];
    private int _index;
    private int _count;
    private int _settle;

    /// <param name="steps">The sizes offered, in percent, ascending.</param>
    public DynamicRenderScale(IReadOnlyList<int> steps)
    {
        if (steps.Count == 0) throw new ArgumentException("No render scales to choose from.", nameof(steps));
        _steps = steps.ToArray();
        for (int i = 1; i < _steps.Length; i++)
            if (_steps[i] <= _steps[i - 1]) throw new ArgumentException("Render scales must rise.", nameof(steps));
        _index = _steps.Length - 1;
    }

    /// <summary>The size chosen now, in percent.</summary>
    public int Percent => _steps[_index];

    /// <summary>Starts again from the offered size nearest <paramref name="percent"/>, forgetting every frame seen.</summary>
    public void Restart(int percent)
    {
        int nearest = 0;
        for (int i = 1; i < _steps.Length; i++)
            if (Math.Abs(_steps[i] - percent) < Math.Abs(_steps[nearest] - percent)) nearest = i;
        _index = nearest;
        _count = 0;
        _settle = 0;
    }

    /// <summary>
    /// Takes one frame's work and the budget a frame has (both in seconds); true when <see cref="Percent"/> changed.
    /// </summary>
    public bool Offer(double workSeconds, double budgetSeconds)
    {
        if (_settle > 0)
        {
            _settle--;
            return false;
        }
        if (!double.IsFinite(workSeconds) || workSeconds < 0 || !(budgetSeconds > 0)) return false;
        _stretch[_count++] = workSeconds;
        if (_count < StretchFrames) return false;
        _count = 0;
        Array.Copy(_stretch, _sorted, StretchFrames);
        Array.Sort(_sorted);
        double median = (_sorted[StretchFrames / 2 - 1] + _sorted[StretchFrames / 2]) / 2;

        if (median > budgetSeconds * StepDownAbove && _index > 0) return Step(-1);
        if (_index < _steps.Length - 1)
        {
            double growth = _steps[_index + 1] / (double)_steps[_index];
            if (median * growth * growth < budgetSeconds * StepUpBelow) return Step(+1);
        }
        return false;
    }

    private bool Step(int direction)
    {
        _index += direction;
        _settle = SettleFrames;
        return true;
    }
}
