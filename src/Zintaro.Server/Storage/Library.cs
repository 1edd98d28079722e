namespace Zintaro.Server;

/// <summary>How SQLite itself runs in this process. It is set before the first database is opened, and holds for all.</summary>
internal static class Library
{
    static Library()
    {
        SQLitePCL.Batteries_V2.Init();
        // No connection is ever used by two threads at once, so SQLite's lock around each of its calls only costs time. Once
        // a database has been opened SQLite refuses these, and goes on as before, which is no less safe.
        SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MULTITHREAD);
        // Counting the memory in use takes one lock, shared by every connection, around each allocation; nothing reads it.
        SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

    /// <summary>Sets SQLite up, once; to be called before anything opens a database.</summary>
    public static void Start()
    {
        // Reaching the class is what sets it up.
    }
}
