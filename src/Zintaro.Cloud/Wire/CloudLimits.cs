namespace Zintaro.Cloud;

/// <summary>The sizes that the server accepts. Texts are counted in UTF-16 units.</summary>
public static class CloudLimits
{
    public const int MinNameLength = 3;
    public const int MaxNameLength = 20;
    public const int MaxEmailLength = 254;
    public const int MinPasswordLength = 6;
    public const int MaxPasswordLength = 256;
    public const int MinProviderSecretLength = 16;
    public const int MaxChatMessageLength = 1000;
    public const int MaxPictureEdgeInPixels = 512;
    public const int MaxPictureSizeInBytes = 1 << 20;
}
