namespace Zintaro.Desktop;

/// <summary>Files and folders that only their owner may read. On Windows the user's data folder sees to that itself.</summary>
internal static class PrivateFiles
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static string CreateFolder(params ReadOnlySpan<string> parts)
    {
        var path = Path.Combine(parts);
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>Writes a draft and renames it, so that the file is whole at every moment.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content, string draftPath)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using (var draft = new FileStream(draftPath, options))
        {
            draft.Write(content);
            draft.Flush(flushToDisk: true);
        }

        File.Move(draftPath, path, overwrite: true);
    }

    public static bool IsFileFault(this Exception exception) => exception is IOException or UnauthorizedAccessException;
}
