namespace Bingo.Game;

/// <summary>The stores that a build can be made for.</summary>
public enum AndroidMarket
{
    GooglePlay,
    Amazon,
    AmazonUnderground,
    SamsungApps,
    Catappult,
    Huawei,
}

/// <summary>The systems that the game runs on. The back end stores these numbers.</summary>
public enum DevicePlatform
{
    Windows = 1,
    MacOS = 2,
    Linux = 3,
    Android = 11,
}

public sealed partial record Build
{
    public const AndroidMarket Market = AndroidMarket.GooglePlay;

    public static DevicePlatform Platform =>
        OperatingSystem.IsWindows() ? DevicePlatform.Windows
        : OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
        : OperatingSystem.IsAndroid() ? DevicePlatform.Android
        : DevicePlatform.Linux;
}
