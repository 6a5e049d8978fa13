using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ashfront.Backend;

/// <summary>
/// A low-pass over everything raylib mixes, for the dull ears after a blast: two poles a channel, the cutoff
/// sliding from beyond hearing down to a muffled thud as the muffle rises. It runs on the audio thread; the
/// main thread only hands it a new share. At no muffle it leaves the samples alone.
/// </summary>
internal static unsafe class MixMuffle
{
    private const float MixRate = 48000f;
    private const float OpenHz = 18000f;
    private const float ClosedHz = 320f;

    private static float _share = 1f;
    private static float _left1, _left2, _right1, _right2;
    private static bool _attached;

    public static void Attach()
    {
        if (_attached) return;
        Raylib.AttachAudioMixedProcessor(&Process);
        _attached = true;
    }

    public static void Detach()
    {
        if (!_attached) return;
        Raylib.DetachAudioMixedProcessor(&Process);
        _attached = false;
    }

    /// <summary>0 leaves the mix clear, 1 closes it down to <see cref="ClosedHz"/>.</summary>
    public static void Set(float muffle) => Volatile.Write(ref _share, ShareFor(muffle));

    /// <summary>The share each pole moves per sample for <paramref name="muffle"/>; 1 passes the sound through.</summary>
    internal static float ShareFor(float muffle)
    {
        if (!(muffle > 0.001f)) return 1f;
        float cutoff = OpenHz * MathF.Pow(ClosedHz / OpenHz, Math.Clamp(muffle, 0f, 1f));
        return 1f - MathF.Exp(-2f * MathF.PI * cutoff / MixRate);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames)
    {
        float share = Volatile.Read(ref _share);
        var samples = (float*)buffer;
        if (share >= 1f)
        {
            // Keep the poles on the signal, so closing them later starts without a jump.
            if (frames > 0)
            {
                _left1 = _left2 = samples[2 * (frames - 1)];
                _right1 = _right2 = samples[2 * (frames - 1) + 1];
            }
            return;
        }
        for (uint i = 0; i < frames; i++)
        {
            _left1 += share * (samples[2 * i] - _left1);
            _left2 += share * (_left1 - _left2);
            samples[2 * i] = _left2;
            _right1 += share * (samples[2 * i + 1] - _right1);
            _right2 += share * (_right1 - _right2);
            samples[2 * i + 1] = _right2;
        }
    }
}
