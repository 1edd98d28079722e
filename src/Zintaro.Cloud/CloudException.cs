namespace Zintaro.Cloud;

/// <summary>A cloud service refused a call or could not be reached.</summary>
public sealed class CloudException(CloudError error, string message, Exception? inner = null) : Exception(message, inner)
{
    public CloudError Error => error;

    /// <summary>The server judged the call itself, so sending it again is of no use.</summary>
    public bool IsFinal =>
        error is not (CloudError.Unreachable or CloudError.ServerFault or CloudError.ServerBusy
            or CloudError.TooManyRequests or CloudError.SessionExpired);
}
