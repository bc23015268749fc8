namespace Bingo.Game;

/// <summary>Opens the product's pages, for every screen that has a button for one.</summary>
public static class Links
{
    /// <summary>The game's pages on the social networks: the term of each link, and what opens it.</summary>
    public static IReadOnlyList<(string Term, Action Open)> SocialPages =>
    [
        ("links.facebook", OnFacebookPage), ("links.twitter", OnTwitterPage),
        ("links.googleplus", OnGooglePlusPage), ("links.instagram", OnInstagramPage),
    ];

    public static void OnFacebookPage() => OpenPage(Settings.Current.FacebookPage, BingoAnalytics.TrackEventOnFacebookPage);

    public static void OnTwitterPage() => OpenPage(Settings.Current.TwitterPage, BingoAnalytics.TrackEventOnTwitterPage);

    public static void OnGooglePlusPage() => OpenPage(Settings.Current.GooglePlusPage, BingoAnalytics.TrackEventOnGooglePlusPage);

    public static void OnInstagramPage() => OpenPage(Settings.Current.InstagramPage, BingoAnalytics.TrackEventOnInstagramPage);

    public static void OnPrivacyPolicy()
    {
        Log.Info("OnPrivacyPolicy");
        UtilsBingo.OpenURL(UtilsBingo.GetPrivacyPolicyLink());
    }

    public static void OnUGCPolicy()
    {
        Log.Info("OnUGCPolicy");
        UtilsBingo.OpenURL(Settings.Current.UgcPolicyPage);
    }

    /// <summary>The game's page in the store, where it is updated and rated.</summary>
    public static void OpenUpdateSite() => UtilsBingo.OpenURL(Settings.Current.StorePage);

    /// <summary>Starts a mail to the support address, with the player's id in its subject.</summary>
    public static void OpenSupportMail()
    {
        var playerId = Uri.EscapeDataString(PlayerController.Instance.GetPlayerId());
        UtilsBingo.OpenURL($"mailto:{Settings.Current.SupportEmail}?subject=Support%20player%20ID:{playerId}");
    }

    private static void OpenPage(string address, Action track)
    {
        UtilsBingo.OpenURL(address);
        track();
    }
}
