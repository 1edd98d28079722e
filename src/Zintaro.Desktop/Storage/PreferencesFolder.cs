/*
 * Goes to the key's file on every call, with no cache, so that a value set by one process is what
 * another reads next.
 */
using System.Text;

namespace Zintaro.Desktop;

/// <summary>Preferences that several processes use at once: a file for each key, so that none overwrites another's.</summary>
internal sealed class PreferencesFolder(string folder) : IPreferences
{
    private const string Extension = ".txt";

    public string? Get(string key)
    {
        try
        {
            // Lets another process replace or delete the file while it is being read.
            var options = new FileStreamOptions { Share = FileShare.ReadWrite | FileShare.Delete };
            using var reader = new StreamReader(PathOf(key), options);
            return reader.ReadToEnd();
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The process number in the draft's name keeps two processes from writing the same draft.
    /// </summary>
    public void Set(string key, string value) =>
        PrivateFiles.Replace(PathOf(key), Encoding.UTF8.GetBytes(value), Path.Combine(folder, $"{Environment.ProcessId}.new"));

    public void Delete(string key) => File.Delete(PathOf(key));

    public void Clear()
    {
        foreach (var path in Directory.GetFiles(folder, "*" + Extension))
            File.Delete(path);
    }

    /// <summary>
    /// Escaping turns a slash into %2F, so no key leads into another folder.
    /// </summary>
    private string PathOf(string key) => Path.Combine(folder, Uri.EscapeDataString(key) + Extension);
}
