/*
 * Reduces a run of samples to a set of figures and prints them as text. Of makes one pass for
 * level, clipping and step sizes, another over short windows for loudness, then calls Spectrum,
 * which sums the power of blocks put through Fft. Describe formats a finished record and draws its
 * loudness with Sparkline. Nothing is kept between calls, and the samples are only read.
 */
using System.Globalization;
using System.Text;

namespace Ashfront.Bench.Sound;

/// <summary>
/// What can be told of a sound without hearing it: its peak and loudness, clipped samples, loudness over time,
/// where its energy lies in the spectrum, and for a loop the step across its seam against its ordinary
/// sample-to-sample steps (a click shows as a seam step far above them).
/// </summary>
public sealed record SoundFigures(string Name, float Seconds, float Peak, float Rms, int Clipped, float Dc, float StartLevel, float EndLevel,
    float SeamStep, float TypicalStep, float LargestStep, float CentroidHz, float[] Bands, float[] RmsOverTime)
{
    /// <summary>Edges of the spectrum bands: below 200 Hz, to 800, to 2.5 k, to 8 k, above.</summary>
    public static readonly float[] BandEdges = { 200f, 800f, 2500f, 8000f };

    private const float WindowSeconds = 0.1f;
    /// <summary>
    /// Must stay a power of two, because Fft halves and doubles its way through the block.
    /// </summary>
    private const int FftSize = 4096;

    public static SoundFigures Of(string name, ReadOnlySpan<float> s, int rate)
    {
        double sum = 0, squares = 0;
        float peak = 0, largest = 0;
        int clipped = 0;
        // Entry i - 1 holds the jump from sample i - 1 to sample i; the floor of one gives a
        // single-sample sound an entry for the 99% lookup.
        var steps = new float[Math.Max(1, s.Length - 1)];
        for (int i = 0; i < s.Length; i++)
        {
            sum += s[i];
            squares += s[i] * s[i];
            peak = MathF.Max(peak, MathF.Abs(s[i]));
            if (MathF.Abs(s[i]) >= 0.999f) clipped++;
            if (i > 0) largest = MathF.Max(largest, steps[i - 1] = MathF.Abs(s[i] - s[i - 1]));
        }
        var sorted = (float[])steps.Clone();
        Array.Sort(sorted);
        // With 1000 steps this takes sorted entry 990, so a few sharp jumps do not raise the
        // typical figure.
        float typical = sorted[(int)(sorted.Length * 0.99)];
        int window = (int)(WindowSeconds * rate);
        // Only whole windows count: 0.25 s gives two entries and the last 0.05 s is left out. A
        // sound shorter than one window still gets one entry, divided by the full window length.
        var overTime = new float[Math.Max(1, s.Length / window)];
        for (int w = 0; w < overTime.Length; w++)
        {
            double e = 0;
            for (int i = w * window; i < Math.Min(s.Length, (w + 1) * window); i++) e += s[i] * s[i];
            overTime[w] = (float)Math.Sqrt(e / window);
        }
        var (centroid, bands) = Spectrum(s, rate);
        return new SoundFigures(name, s.Length / (float)rate, peak, (float)Math.Sqrt(squares / s.Length), clipped, (float)(sum / s.Length),
            MathF.Abs(s[0]), MathF.Abs(s[^1]), MathF.Abs(s[0] - s[^1]), typical, largest, centroid, bands, overTime);
    }

    public string Describe(bool loop)
    {
        var b = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        b.Append(c, $"{Name,-28} {Seconds,6:0.00} s  peak {Peak:0.000}  rms {Rms:0.000}  clipped {Clipped}  dc {Dc:+0.0000;-0.0000}");
        b.Append(c, $"  centroid {CentroidHz,5:0} Hz  bands <200/800/2.5k/8k/> {string.Join(" ", Bands.Select(x => x.ToString("0.00", c)))}");
        // A loop is judged by the jump from its last sample to its first, a one-shot by how near
        // zero it starts and ends.
        if (loop) b.Append(c, $"  seam step {SeamStep:0.0000} (99% of steps under {TypicalStep:0.0000}, largest {LargestStep:0.0000})");
        else b.Append(c, $"  first {StartLevel:0.0000} last {EndLevel:0.0000}");
        b.AppendLine();
        b.Append("    rms per 0.1 s: ").Append(Sparkline(RmsOverTime));
        return b.ToString();
    }

    private static string Sparkline(float[] levels)
    {
        const string marks = " ▁▂▃▄▅▆▇█";
        float top = levels.Length == 0 ? 0 : levels.Max();
        var b = new StringBuilder();
        // 600 levels give a stride of 5 and 120 marks; below 240 levels each one gets its own
        // mark.
        int stride = Math.Max(1, levels.Length / 120);
        for (int i = 0; i < levels.Length; i += stride)
            b.Append(top <= 0 ? ' ' : marks[(int)MathF.Round(levels[i] / top * (marks.Length - 1))]);
        return b.ToString();
    }

    // Power averaged over up to 64 windows spread through the sound.
    private static (float Centroid, float[] Bands) Spectrum(ReadOnlySpan<float> s, int rate)
    {
        var power = new double[FftSize / 2];
        var re = new double[FftSize];
        var im = new double[FftSize];
        int windows = Math.Clamp(s.Length / FftSize, 1, 64);
        int stride = Math.Max(1, (s.Length - FftSize) / windows);
        for (int w = 0; w < windows; w++)
        {
            int start = Math.Min(w * stride, Math.Max(0, s.Length - FftSize));
            for (int i = 0; i < FftSize; i++)
            {
                // The Hann curve fades both ends of the block to zero, so its cut edges do not
                // smear energy across the spectrum.
                double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (FftSize - 1));
                // A sound shorter than the block is padded with zeros.
                re[i] = start + i < s.Length ? s[start + i] * hann : 0;
                im[i] = 0;
            }
            Fft(re, im);
            for (int k = 0; k < power.Length; k++) power[k] += re[k] * re[k] + im[k] * im[k];
        }
        double total = 0, weighted = 0;
        var bands = new double[BandEdges.Length + 1];
        // Bin 0 is the constant offset, already reported as Dc, so it is kept out of the centroid
        // and the band shares.
        for (int k = 1; k < power.Length; k++)
        {
            // At 44100 Hz a bin is about 10.8 Hz wide, so bin 100 lies near 1077 Hz and falls in
            // band 2, from 800 to 2500 Hz.
            double hz = k * (double)rate / FftSize;
            total += power[k];
            weighted += power[k] * hz;
            int band = 0;
            while (band < BandEdges.Length && hz >= BandEdges[band]) band++;
            bands[band] += power[k];
        }
        return (total > 0 ? (float)(weighted / total) : 0f, bands.Select(x => total > 0 ? (float)(x / total) : 0f).ToArray());
    }

    /// <summary>
    /// Radix-2 transform in place: both arrays are overwritten with the spectrum and must share one
    /// power-of-two length.
    /// </summary>
    private static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        // Reorders the input by reversed index bits, j being the reverse of i: for n = 8, entry 1
        // swaps with 4. Testing i < j swaps each pair once.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
                for (int k = 0; k < len / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = i + k, b = a + len / 2;
                    double xr = re[b] * wr - im[b] * wi, xi = re[b] * wi + im[b] * wr;
                    // The b half is written first because it needs the a values before the next
                    // line changes them.
                    re[b] = re[a] - xr; im[b] = im[a] - xi;
                    re[a] += xr; im[a] += xi;
                }
        }
    }
}
