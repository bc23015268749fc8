namespace Bingo.Game;

/// <summary>The two looks that the game can be built with.</summary>
public enum BingoSkin
{
    KavuBingo,
    DrasilBingo,
}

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

/// <summary>What is fixed when the program is built.</summary>
public sealed record Build(BingoSkin Skin)
{
    public const float ClientVersion = 1.3f;
    public const AndroidMarket Market = AndroidMarket.GooglePlay;

    public static Build Current => App.Service<Build>();

    public static DevicePlatform Platform =>
        OperatingSystem.IsWindows() ? DevicePlatform.Windows
        : OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
        : OperatingSystem.IsAndroid() ? DevicePlatform.Android
        : DevicePlatform.Linux;
}
