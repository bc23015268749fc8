namespace Bingo.Platform;

/// <summary>The id that a device gives itself, under which its guest logs in.</summary>
public sealed record DeviceIdentity(string UniqueId)
{
    /// <summary>A desktop gives none, so each data folder is a guest of its own.</summary>
    public static DeviceIdentity None { get; } = new("");
}
