using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Hookfall.Raylib.Audio;

/// <summary>
/// Collects raylib's own info lines for the length of one call (opening the sound device), so the game can say in
/// one line of its log what raylib found; raylib's console output goes back to warnings only afterwards.
/// </summary>
internal sealed unsafe class RaylibTraceCapture : IDisposable
{
    private static readonly List<string> s_lines = new();
    private static string[] s_prefixes = [];

    private RaylibTraceCapture()
    {
    }

    /// <summary>Starts capturing the lines that begin with one of <paramref name="prefixes"/>.</summary>
    public static RaylibTraceCapture Start(params string[] prefixes)
    {
        lock (s_lines)
        {
            s_lines.Clear();
            s_prefixes = prefixes;
        }

        RL.SetTraceLogLevel(TraceLogLevel.Info);
        RL.SetTraceLogCallback(&OnTrace);
        return new RaylibTraceCapture();
    }

    /// <summary>
    /// The captured detail lines joined as "key value" pairs, e.g. "Backend: miniaudio | PulseAudio, Sample rate: ...",
    /// leaving out the keys in <paramref name="skip"/>.
    /// </summary>
    public string? Summary(params string[] skip)
    {
        lock (s_lines)
        {
            var details = s_lines.Where(l => l.StartsWith("    > ", StringComparison.Ordinal))
                .Select(l => string.Join(' ', l.Trim().TrimStart('>').Split(' ', StringSplitOptions.RemoveEmptyEntries)))
                .Where(l => !skip.Any(k => l.StartsWith(k, StringComparison.Ordinal)))
                .ToList();
            return details.Count == 0 ? null : string.Join(", ", details);
        }
    }

    public void Dispose()
    {
        RL.SetTraceLogCallback((delegate* unmanaged[Cdecl]<int, sbyte*, sbyte*, void>)null);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
    }

    [DllImport("libc", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int VsnPrintf(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* format, sbyte* args)
    {
        try
        {
            const int size = 512;
            var buffer = stackalloc byte[size];
            var n = VsnPrintf(buffer, size, format, args);
            if (n <= 0)
            {
                return;
            }

            var line = Encoding.UTF8.GetString(buffer, Math.Min(n, size - 1));
            lock (s_lines)
            {
                if (s_prefixes.Any(p => line.StartsWith(p, StringComparison.Ordinal)))
                {
                    s_lines.Add(line);
                }
            }
        }
        catch
        {
            // Never let a log line break the device.
        }
    }
}
