/*
 * Turns game events into named events with parameters and passes them to the analytics service.
 * The methods that report something go through Track, some by way of TrackRoom or TrackPage, to
 * TrackEvent, which checks the consent and sends. Init belongs at the start of a run, since it
 * sets the tracking limit and reports game_start. A value in a signature is no sign that it is
 * sent, so check the parameters that a method passes on.
 */
using System.Globalization;

namespace Bingo.Game;

/// <summary>
/// The catalogue of analytics events. Nothing is sent without the player's consent; many arguments are never sent.
/// </summary>
public static class BingoAnalytics
{
    private const int BestRating = 5;

    /// <summary>
    /// Read from the player at each use, so a changed choice counts from the next event on.
    /// </summary>
    private static bool HasConsent => PlayerController.Instance.Player.gdprAnalyticsConsent;

    public static void Init()
    {
        // Without consent the service is told to limit tracking, and game_start below is then
        // dropped by TrackEvent.
        if (!HasConsent)
            App.Service<IAnalytics>().LimitUserTracking = true;
        Track("game_start");
    }

    /// <summary>
    /// Drops the event silently when there is no consent. valueToSum goes no further than this
    /// method; the event carries its name and dimensions.
    /// </summary>
    public static void TrackEvent(string eventName, float valueToSum, Dictionary<string, object> dimensions)
    {
        if (HasConsent)
            App.Service<IAnalytics>().SendEvent(eventName, dimensions);
    }

    public static void TrackEventAchievedLevel(int level) => Track("fb_mobile_level_achieved", ("fb_level", level));

    public static void TrackEventCompletedTutorial() => Track("fb_mobile_tutorial_completion");

    /// <summary>
    /// The price is converted from decimal to double, so it is sent as a number and not as text.
    /// </summary>
    public static void TrackEventInitiatedCheckout(string productid, string isoCurrencyCode, decimal localizedPrice) =>
        Track("fb_mobile_initiated_checkout",
            ("productid", productid), ("price", (double)localizedPrice), ("fb_currency", isoCurrencyCode));

    /// <summary>
    /// Takes no rating: each call reports 5 of 5.
    /// </summary>
    public static void TrackEventRated() =>
        Track("fb_mobile_rate", ("rating", (double)BestRating), ("fb_max_rating_value", BestRating));

    // These two are uncalled on purpose: neither invitations nor shares are reported.
    public static void TrackEventAppRequest(int playersRequested, string[] ids)
    {
        // A request to 0 or fewer players is no event. The ids are not passed on.
        if (playersRequested >= 1)
            Track("facebook_app_request", ("players_requested", Text(playersRequested)));
    }

    public static void TrackEventFeedShare() => Track("facebook_feedshare");

    public static void TrackEventEconomicCollections(int selectedRoom) =>
        Track("economic_collections", ("selected_room", Text(selectedRoom)));

    public static void TrackEventEconomicObjectives() => Track("economic_objectives");

    public static void TrackEventEconomicFriends(bool IsLoggedIn) => Track("economic_friends", ("IsLoggedIn", IsLoggedIn));

    public static void TrackEventEconomicLeaderboard() => Track("economic_leaderboard");

    public static void TrackEventEconomicSettings() => Track("economic_settings");

    public static void TrackEventOnFacebookPage() => TrackPage("facebook");

    public static void TrackEventOnTwitterPage() => TrackPage("twitter");

    public static void TrackEventOnGooglePlusPage() => TrackPage("googleplus");

    public static void TrackEventOnInstagramPage() => TrackPage("instagram");

    public static void TrackEventJoinRoom(string roomName, string matchType, bool isTutorial) =>
        TrackRoom("room_join_room", roomName, isTutorial);

    /// <summary>
    /// The match, the number of cards and the tickets are left out; the event tells the room and
    /// the tutorial flag.
    /// </summary>
    public static void TrackEventMatchBuyCards(
        string groupName, string matchType, string matchID, bool isTutorial, int ncards, int tickets) =>
        TrackRoom("room_match_buy_cards", groupName, isTutorial);

    public static void TrackEventMatchLine(string groupName, string matchType, string matchID, bool isTutorial) =>
        TrackRoom("room_match_line", groupName, isTutorial);

    public static void TrackEventMatchDoubleLine(string groupName, string matchType, string matchID, bool isTutorial) =>
        TrackRoom("room_match_doubleline", groupName, isTutorial);

    public static void TrackEventMatchBingo(string groupName, string matchType, string matchID, bool isTutorial) =>
        TrackRoom("room_match_bingo", groupName, isTutorial);

    public static void TrackEventEndMatch(
        string groupName, string matchType, string matchID, bool isTutorial, int coins, int tickets) =>
        TrackRoom("room_match_end", groupName, isTutorial);

    /// <summary>
    /// Has no tutorial flag to report, so it bypasses TrackRoom and sends the room name alone.
    /// </summary>
    public static void TrackEventOpenChest(
        string groupName, string matchType, string matchID, int coins, int tickets, int collectionable) =>
        Track("room_match_open_chest", ("room_name", groupName));

    public static void TrackEventTutorialSkip(string groupName, string matchType, string matchID) =>
        Track("tutorial_skip", ("room_name", groupName));

    public static void TrackEventFriendNotifiqueYes() => Track("friend_notifique_yes");

    public static void TrackEventFriendNotifiqueNo() => Track("friend_notifique_no");

    public static void TrackEventReportPlayer() => Track("report_player");

    // These hooks are empty on purpose: purchases, the language and the chat are not reported.
    public static void TrackEventCoinsPurchase(string productid, int coins, string isoCurrencyCode, decimal localizedPrice) { }

    public static void TrackEventTicketsPurchase(
        string productid, int tickets, string isoCurrencyCode, decimal localizedPrice)
    { }

    public static void TrackEventLimitedTimeDealPurchase(
        string productid, int coins, int tickets, int energy, int keys, string isoCurrencyCode, decimal localizedPrice)
    { }

    public static void TrackEventEnergyPurchase(string productid, int coins, int energy) { }

    public static void TrackEventKeysPurchase(string productid, int coins, int keys) { }

    public static void TrackEventOptionsChangeLocale(string locale) { }

    public static void TrackMessageSent() { }

    /// <summary>
    /// Keeps the keys room_name and is_tutorial the same across the room events that use it.
    /// </summary>
    private static void TrackRoom(string eventName, string roomName, bool isTutorial) =>
        Track(eventName, ("room_name", roomName), ("is_tutorial", isTutorial));

    /// <summary>
    /// The scene picks the prefix: "loading_on_facebook_page" in the loading scene,
    /// "economic_on_facebook_page" in any other.
    /// </summary>
    private static void TrackPage(string network) =>
        Track($"{(Scenes.Loaded == SceneNames.Loading ? "loading" : "economic")}_on_{network}_page");

    /// <summary>
    /// Keys must differ within one call, since ToDictionary throws on a duplicate. No parameters
    /// give an empty dictionary.
    /// </summary>
    private static void Track(string eventName, params (string Key, object Value)[] parameters) =>
        TrackEvent(eventName, 0, parameters.ToDictionary());

    /// <summary>
    /// The invariant culture keeps the text of a number the same whatever the device's language.
    /// </summary>
    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
