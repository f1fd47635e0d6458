using System.Runtime.InteropServices;

namespace Savannah.Server;

/// <summary>
/// How many connections the server holds at once in all: fewer than the file handles and the memory that the process
/// may have, so that a crowd of connections is refused instead of leaving the server no handle to open or no memory
/// to grow. Run out of handles, the process failed with "Out of memory." and ended.
/// </summary>
internal static class ConnectionCeiling
{
    /// <summary>
    /// The fewest file handles kept for the database, the certificate, the runtime and the output. An idle server has
    /// some 220 open, most of them its own assemblies.
    /// </summary>
    private const long HandlesKept = 512;

    /// <summary>The part of its file handles, as a divisor, that the process keeps for all but connections.</summary>
    private const long HandlesKeptPart = 10;

    /// <summary>
    /// Bytes that one connection is allowed, in the worst case. A connection that has sent nothing holds about
    /// 14 KiB (19,800 of them held 290 MB), and a player's socket, with its buffers and its share of a room, more.
    /// </summary>
    private const long BytesPerConnection = 128 * 1024;

    /// <summary>The part of the memory available to the process, as a divisor, that connections may take.</summary>
    private const long MemoryPart = 2;

    /// <summary>The file-handle limit of the process, by the number that names it in getrlimit.</summary>
    private static readonly int FileHandleResource = OperatingSystem.IsLinux() ? 7 : 8;

    /// <param name="fileHandles">The handles that the process may have open; null for its own limit.</param>
    public static int Of(long? fileHandles)
    {
        long handles = fileHandles ?? OwnFileHandles() ?? long.MaxValue;
        long byHandles = handles - Math.Max(HandlesKept, handles / HandlesKeptPart);
        long memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        long byMemory = memory > 0 ? memory / MemoryPart / BytesPerConnection : long.MaxValue;
        return (int)Math.Clamp(Math.Min(byHandles, byMemory), 1, int.MaxValue);
    }

    /// <summary>
    /// The process's own limit, which the runtime has raised as far as the system lets it; null on Windows, whose
    /// handles are bounded only by memory.
    /// </summary>
    private static long? OwnFileHandles()
    {
        if (OperatingSystem.IsWindows())
            return null;
        return GetLimit(FileHandleResource, out Limit limit) == 0 ? (long)Math.Min(limit.Current, long.MaxValue) : null;
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct Limit
    {
        public ulong Current;
        public ulong Most;
    }
}
