using System.Collections.Concurrent;

namespace Zintaro.Cloud;

/// <summary>A store for clients that need not outlive their process.</summary>
public sealed class MemoryCloudStore : ICloudStore
{
    private readonly ConcurrentDictionary<string, string?> theValues = [];

    public string? Read(string key) => theValues.GetValueOrDefault(key);

    public void Write(string key, string? value) => theValues[key] = value;
}
