using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Furlong.Engine.Audio;
using static Raylib_cs.Raylib;

namespace Furlong.Audio;

/// <summary>
/// The master bus: raylib mixes every sound and music stream into one buffer for the sound card,
/// and hands it here first, so the game's limiter sits where the sum is formed and no pile of
/// sounds at once can clip. raylib's device runs 32-bit float stereo; its rate is the card's,
/// most often 48 kHz, which the limiter's look-ahead is set for (2 ms, 2.2 ms at 44.1 kHz).
/// </summary>
internal static unsafe class MasterBus
{
    private const int Channels = 2;
    private const int AssumedRate = 48000;
    private static PeakLimiter? s_limiter;

    public static bool IsAttached => Volatile.Read(ref s_limiter) is not null;

    /// <summary>
    /// The lowest gain the limiter applied since the last call (1 is none): how hard the mix was
    /// pushed. Read across threads without a lock: a figure for the log, which may miss the last buffer.
    /// </summary>
    public static double TakeLowestGain() => Volatile.Read(ref s_limiter)?.TakeLowestGain() ?? 1.0;

    public static void Attach()
    {
        if (IsAttached)
        {
            return;
        }

        Volatile.Write(ref s_limiter, new PeakLimiter(Channels, AssumedRate));
        AttachAudioMixedProcessor(&Process);
    }

    public static void Detach()
    {
        if (!IsAttached)
        {
            return;
        }

        DetachAudioMixedProcessor(&Process);
        Volatile.Write(ref s_limiter, null);
    }

    // Called on the sound device's thread with the mixed frames; nothing here allocates or throws.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames)
    {
        PeakLimiter? limiter = Volatile.Read(ref s_limiter);
        if (limiter is not null && buffer is not null)
        {
            limiter.Process(new Span<float>(buffer, (int)frames * Channels));
        }
    }
}
