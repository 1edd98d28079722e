using System.Net.Sockets;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Zintaro.Server;

/// <summary>The process's limit of open files, which every socket counts against.</summary>
public static class Descriptors
{
    private const int LinuxNoFile = 7;
    private const int MacNoFile = 8;

    // SQLite's own code when it can't open a file, and the system's, which the runtime keeps in an IOException.
    private const int CantOpen = 14;
    private const int TooManyOpenInSystem = 23;
    private const int TooManyOpen = 24;

    // The most that macOS grants a process whose hard limit reads as unlimited.
    private const ulong MacOpenMax = 10240;

    /// <summary>
    /// Raises the soft limit as far as the hard limit lets it, and returns the soft limit then in force; null where the
    /// system counts no such limit.
    /// </summary>
    public static long? RaiseLimit()
    {
        var resource = OperatingSystem.IsLinux() ? LinuxNoFile : OperatingSystem.IsMacOS() ? MacNoFile : 0;
        if (resource == 0 || getrlimit(resource, out var limit) != 0)
            return null;

        var wanted = OperatingSystem.IsMacOS() ? Math.Min(limit.Max, MacOpenMax) : limit.Max;
        if (limit.Current < wanted && setrlimit(resource, limit with { Current = wanted }) == 0)
            limit = limit with { Current = wanted };
        return (long)Math.Min(limit.Current, long.MaxValue);
    }

    /// <summary>How many files the process has open now; null where that can't be seen.</summary>
    public static int? CountOpen()
    {
        var folder = OperatingSystem.IsLinux() ? "/proc/self/fd" : OperatingSystem.IsMacOS() ? "/dev/fd" : null;
        return folder is not null && Directory.Exists(folder) ? Directory.GetFileSystemEntries(folder).Length : null;
    }

    /// <summary>
    /// Whether a failure came of the process or the system having no descriptor free. The connection budget keeps this
    /// rare, but files opened beside the connections (the database's readers, logs, mails) can still meet it.
    /// </summary>
    public static bool RanOut(Exception error)
    {
        for (Exception? cause = error; cause is not null; cause = cause.InnerException)
        {
            if (cause is SqliteException { SqliteErrorCode: CantOpen }
                or IOException { HResult: TooManyOpen or TooManyOpenInSystem }
                or SocketException { SocketErrorCode: SocketError.TooManyOpenSockets })
                return true;
        }

        return false;
    }

    [DllImport("libc")]
    private static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc")]
    private static extern int setrlimit(int resource, in Limit limit);

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Current, ulong Max);
}
