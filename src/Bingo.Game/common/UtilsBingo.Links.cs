using System.Web;

namespace Bingo.Game;

// Links, sharing and the install campaign.
public static partial class UtilsBingo
{
    /// <summary>Called once a share has been handed to the system, whether or not the player goes on to share.</summary>
    public delegate void ShareTextCallback();

    /// <summary>Opens a web or mail address. Any other kind could start a program, so it is refused.</summary>
    public static void OpenURL(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "mailto")
            App.Service<ILinkOpener>().Open(link);
        else
            Log.Warning($"[OpenURL] Not a web or mail address: {address}");
    }

    public static string GetPrivacyPolicyLink() => $"{Settings.Current.WebSite}/privacy-policy/{GetLangCode()}/";

    public static string GetShareLink() => $"{Settings.Current.WebSite}/r/?hl={GetLangCode()}";

    /// <summary>Shares the subject and the game's link. Only text is shared, so the image is not used.</summary>
    public static void ShareText(string shareTitle, string shareSubject, string? image, ShareTextCallback? callback)
    {
        ShareTextAndroid(shareTitle, shareSubject, GetShareLink());
        callback?.Invoke();
    }

    public static void ShareTextAndroid(string shareTitle, string shareSubject, string uri)
    {
        var text = $"{shareSubject}\n{uri}";
        // Not the subject: an invitation holds a private room's password.
        Log.Info($"[ShareTextAndroid] {uri}");
        App.Service<IShareSheet>().Share(shareTitle, shareSubject, text);
    }

    public static void FetchGooglePlayUserCampaign() => App.Service<IInstallReferrer>().Fetch(referrer =>
    {
        Log.Info($"[FetchGooglePlayUserCampaign] {referrer}");
        App.State<Kept>().googlePlayCampaign = HttpUtility.ParseQueryString(referrer)["utm_campaign"];
    });

    /// <summary>The number of the campaign that led to this installation; 0 for none.</summary>
    public static int GetNewUserCampaign() => Parse2Int(App.State<Kept>().googlePlayCampaign);
}
