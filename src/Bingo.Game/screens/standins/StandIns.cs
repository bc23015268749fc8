/*
 * Registers one object for three interfaces in Install and gives each request for an answer a new
 * sheet, which carries the caller's callback, so that requests share no state here.
 */
namespace Bingo.Game;

/// <summary>Gives the stand-in store, social network and ad service their sheets.</summary>
public sealed class StandIns : IStoreSheet, ISocialSheet, IAdSheet
{
    public static void Install(App app)
    {
        var sheets = new StandIns();
        app.Provide<IStoreSheet>(sheets);
        app.Provide<ISocialSheet>(sheets);
        app.Provide<IAdSheet>(sheets);
    }

    public void AskToBuy(Product product, Action<bool> answered) => new StoreSheet(answered).Show(product);

    /// <summary>
    /// A failure needs no answer, so a toast will do; reasons other than a pending purchase share
    /// one text.
    /// </summary>
    public void TellFailure(PurchaseFailureReason reason) => Toast.Show(Localization.Translate(
        reason == PurchaseFailureReason.ExistingPurchasePending ? "standin.store.pending" : "standin.store.unavailable"));

    public void AskProfile(bool withBirthday, Action<SocialProfile?> answered) => new SocialSheet(answered).Show(withBirthday);

    public void Play(Action<AdCompletion> ended) => new AdSheet(ended).Show();
}
