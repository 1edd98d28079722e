/*
 * Lays out the folders of one profile and keeps its lock file open as long as the object lives.
 * The constructor works inwards: the profile's folder, the lock, then a folder for the server with
 * its identity, cache and preferences. The shared preferences lie outside, directly in the data
 * folder, where other profiles find them too. Open turns file faults into a StartupException.
 */
using System.Security.Cryptography;
using System.Text;

namespace Zintaro.Desktop;

/// <summary>One installation's files, held by one process at a time. What it knows of each server is kept apart.</summary>
public sealed class Profile : IDisposable
{
    private readonly FileStream theLock;
    private readonly string theServerIdentityPath;

    private Profile(string dataFolder, string name, Uri server)
    {
        Folder = PrivateFiles.CreateFolder(PrivateFiles.CreateFolder(dataFolder), "profiles", name);
        // Must come before the preferences are opened, so that a second process is turned away
        // before it reads or writes them.
        theLock = TakeLock(Path.Combine(Folder, "lock"), name);
        var serverFolder = PrivateFiles.CreateFolder(Folder, FolderNameOf(server));
        theServerIdentityPath = Path.Combine(serverFolder, "server-identity");
        CacheFolder = PrivateFiles.CreateFolder(serverFolder, "cache");
        SharedPreferences = new PreferencesFolder(PrivateFiles.CreateFolder(dataFolder, "shared"));
        Preferences = new PreferencesFile(Path.Combine(serverFolder, "preferences.json"));
    }

    public string Folder { get; }

    public string CacheFolder { get; }

    public PreferencesFile Preferences { get; }

    public IPreferences SharedPreferences { get; }

    /// <summary>The server that holds this profile's signed-in user, as the game last said; null for none.</summary>
    public string? ServerIdentity
    {
        get
        {
            try
            {
                return File.Exists(theServerIdentityPath) ? File.ReadAllText(theServerIdentityPath).Trim() : null;
            }
            catch (Exception exception) when (exception.IsFileFault())
            {
                // A file that can't be read counts as no signed-in user, just like a missing one.
                return null;
            }
        }

        set
        {
            if (value == ServerIdentity)
                return;
            try
            {
                if (value is null)
                    File.Delete(theServerIdentityPath);
                else
                    PrivateFiles.Replace(theServerIdentityPath, Encoding.UTF8.GetBytes(value), $"{theServerIdentityPath}.draft");
            }
            catch (Exception exception) when (exception.IsFileFault())
            {
                Log.Error($"[Profile] The server's identity could not be kept: {exception.Message}");
            }
        }
    }

    public static Profile Open(string dataFolder, string name, Uri server)
    {
        try
        {
            return new Profile(dataFolder, name, server);
        }
        catch (Exception exception) when (exception.IsFileFault())
        {
            throw new StartupException($"The data folder {dataFolder} can't be written: {exception.Message}");
        }
    }

    public void Dispose()
    {
        // The last save has to be over before another process can take the profile, so the lock
        // goes last.
        Preferences.Dispose();
        theLock.Dispose();
    }

    // The system lets go of the lock when the process ends, however it ends.
    private static FileStream TakeLock(string path, string name)
    {
        // Shows that the folder can be written, so that a failure below means what it says.
        File.Create($"{path}.{Environment.ProcessId}", 1, FileOptions.DeleteOnClose).Dispose();
        try
        {
            // The open stream is the lock: FileShare.None makes a second open fail while it lives.
            // The file stays behind afterwards, and its mere presence doesn't block anyone.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartupException($"The profile '{name}' is already in use. Start a second player with --profile NAME.");
        }
    }

    /// <summary>
    /// The hash covers the whole address, so servers on one host with different ports or paths get
    /// different folders. Its first 8 bytes give 16 hex digits. The host is there for readability
    /// and loses characters such as the colons of '::1', which becomes '1'.
    /// </summary>
    private static string FolderNameOf(Uri server)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(server.AbsoluteUri)), 0, 8);
        return $"{string.Concat(server.IdnHost.Where(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-').Take(60))}-{hash}";
    }
}
