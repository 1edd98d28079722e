/*
 * On Unix, gives folders and files an owner-only mode: the folder also needs the execute bit,
 * without which its owner couldn't enter it. On Windows neither method sets any permissions.
 */
namespace Zintaro.Server;

/// <summary>Keeps the signing key and mailed links from the computer's other users.</summary>
internal static class OwnerOnly
{
    private const UnixFileMode ReadAndWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static DirectoryInfo CreateFolder(string path) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path)
        : Directory.CreateDirectory(path, ReadAndWrite | UnixFileMode.UserExecute);

    public static void Restrict(string file)
    {
        if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(file) != ReadAndWrite)
            File.SetUnixFileMode(file, ReadAndWrite);
    }
}
