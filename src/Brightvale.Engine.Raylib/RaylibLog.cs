using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brightvale.Engine.Core;
using Raylib_cs;

namespace Brightvale.Engine.Raylib;

/// <summary>Routes raylib's own log lines into the game's log, tagged "[Raylib]".</summary>
internal static unsafe class RaylibLog
{
    [DllImport("libc", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int VsnPrintf(byte* buffer, nuint size, sbyte* format, sbyte* args);

    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return; // the va_list hand-over below is the SysV one
        // raylib reports every file and texture it touches; only its warnings are worth a line
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&OnLog);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(int level, sbyte* format, sbyte* args)
    {
        try
        {
            const int size = 1024;
            var buffer = stackalloc byte[size];
            var n = VsnPrintf(buffer, size, format, args);
            var text = n > 0 ? Marshal.PtrToStringUTF8((IntPtr)buffer, Math.Min(n, size - 1)) : "";
            var line = "[Raylib] " + text;
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Warning: Log.Warning(line); break;
                case TraceLogLevel.Error or TraceLogLevel.Fatal: Log.Error(line); break;
                case TraceLogLevel.Info: Log.Info(line); break;
            }
        }
        catch (Exception)
        {
            // never let a log line unwind into native code
        }
    }
}
