namespace Zintaro.Cloud;

/// <summary>A cloud service refused a call or could not be reached.</summary>
public sealed class CloudException(string message, Exception? inner = null) : Exception(message, inner);
