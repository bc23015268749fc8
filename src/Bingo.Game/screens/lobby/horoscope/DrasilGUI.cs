/*
 * Runs the horoscope panel: which sign and day are on show, what tomorrow costs, and when texts
 * are loaded. Opening the panel picks the player's own sign, and each later click changes either
 * the sign or the day and then calls SetDrasilInfo, which shows the text if it is there or a
 * placeholder while a load is started. The day lives in this node, whereas the sign, the purchase
 * and the first-visit flag live in Kept and so survive a new lobby. Closing takes two steps: the
 * motion out, then ClosePanelDrasil when it has ended.
 */
namespace Bingo.Game;

/// <summary>The second skin's horoscope for yesterday, today or, for a price, tomorrow.</summary>
public sealed partial class DrasilGUI : Node
{
    private const int DRASIL_YESTERDAY = 0;
    private const int DRASIL_TODAY = 1;
    private const int DRASIL_TOMORROW = 2;
    private const int PRICE_TOMORROW = 500;
    /// <summary>
    /// With a price of 0 the test in CheckTomorrowButton passes for a player with no coins left, so
    /// a day already paid for stays open.
    /// </summary>
    private const int PRICE_TOMORROW_BOUGHT = 0;

    private int drasilDay = DRASIL_TODAY;
    private Control? selectableOnClose;

    private static PlayerController Players => PlayerController.Instance;
    private static Kept Memory => App.State<Kept>();

    /// <summary>Tomorrow is paid for by the account that plays now; another account's purchase does not count.</summary>
    private static bool tomorrowHasBougth
    {
        // The pattern fails on null, so having no buyer never matches a missing player id.
        get => Memory.tomorrowBoughtBy is { } buyer && buyer == Players.GetPlayerId();
        set => Memory.tomorrowBoughtBy = value ? Players.GetPlayerId() : null;
    }

    /// <summary>Opens the panel unasked, at the first visit to the lobby in a run.</summary>
    public void OpenDrasilFirstTime()
    {
        selectableOnClose = Focus.Selected;
        if (!Memory.firstTime || Build.Current.Skin != BingoSkin.DrasilBingo)
            return;
        // Cleared before the next test, so a first visit made offline or in the tutorial also uses
        // up the automatic opening. Under another skin the flag is left as it is.
        Memory.firstTime = false;
        if (!Players.Player.tutorial && PlayerController.online)
            After(0.5, OpenPanelDrasil);
    }

    /// <summary>
    /// Reorders the pieces of a year-month-day text without parsing them, so a month written "03"
    /// keeps its zero. Text that does not split into exactly three pieces comes back unchanged, as
    /// does the empty string that SetDrasilInfo passes when there is no date.
    /// </summary>
    private static string WrittenDate(string date) => date.Split('-') is [var year, var month, var day]
        ? UtilsBingo.GetLangCode() is "ca" or "es" or "it" or "pt" or "fr" ? $"{day}/{month}/{year}" : $"{month}/{day}/{year}"
        : date;

    private void OpenPanelDrasil()
    {
        Log.Info(nameof(OpenPanelDrasil));
        // Drops the delayed opening set by OpenDrasilFirstTime, in case the player clicks the dock
        // button within that half second.
        Cancel(OpenPanelDrasil);
        var (player, today) = (Players.Player, BackendController.GetServerTime());
        // The setter runs whatever the result: true records the current account as the buyer, and
        // false clears a purchase left by another account. The stamp in tomDras lets a purchase
        // from an earlier run count again.
        tomorrowHasBougth |= player.tomDras != default
            && (player.tomDras.Day, player.tomDras.Month) == (today.Day, today.Month);
        // Each opening returns to the sign of the player's birthday, whereas drasilDay keeps the
        // day viewed last.
        Memory.drasil = UtilsBingo.GetSignByDate(player.birthDay, player.birthMonth);
        panel.Motion.MoveIn();
        CheckTomorrowButton();
        SetDrasilInfo();
        // Must come before the Select below, or closing would hand the focus back to a day button
        // inside the hidden panel.
        selectableOnClose = Focus.Selected;
        dayButtons[drasilDay].Select();
    }

    private void ClosePanelDrasilWithAnim()
    {
        Log.Info(nameof(ClosePanelDrasil));
        panel.Motion.MoveOut();
    }

    private void ClosePanelDrasil()
    {
        Log.Info(nameof(ClosePanelDrasil));
        panel.Active = false;
        Focus.Selected = selectableOnClose;
    }

    private void CheckTomorrowButton()
    {
        // With 300 coins, tomorrow is disabled and its price shown in red while it costs 500; once
        // bought it costs 0 and is enabled.
        var price = tomorrowHasBougth ? PRICE_TOMORROW_BOUGHT : PRICE_TOMORROW;
        var isAffordable = Players.GetCoins() >= price;
        dayButtons[DRASIL_TOMORROW].Interactable = isAffordable;
        tomorrowCoinsText.Text = Kit.Digits(price);
        (tomorrowCoinsText.Color, _priceTag.Color) = isAffordable ? (Color.White, Palette.Ink) : (Color.Red, Color.White);
    }

    private void ShowYestedayDrasil() => ShowDay(DRASIL_YESTERDAY);

    private void ShowTodayDrasil() => ShowDay(DRASIL_TODAY);

    private void ShowTomorrowDrasil()
    {
        if (!tomorrowHasBougth)
        {
            var player = Players.Player;
            var lastPurchase = player.tomDras;
            // Stamped before the charge, so that the save that takes the coins keeps the purchase too.
            player.tomDras = BackendController.GetServerTime();
            // A refused charge puts the old stamp back and leaves the day on show unchanged.
            if (!Players.SpendCoins(PRICE_TOMORROW))
            {
                player.tomDras = lastPurchase;
                CheckTomorrowButton();
                return;
            }
            // Set before ShowDay, whose call to CheckTomorrowButton then finds the price at 0.
            tomorrowHasBougth = true;
        }
        ShowDay(DRASIL_TOMORROW);
    }

    private void ShowDay(int day)
    {
        // The two calls below read this field, directly or through MarkChoice, so it has to change
        // first.
        drasilDay = day;
        CheckTomorrowButton();
        SetDrasilInfo();
        Kit.Click();
    }

    private void OnDrasil(int sign)
    {
        Log.Info(nameof(OnDrasil));
        Memory.drasil = sign;
        SetDrasilInfo();
        Kit.Click();
    }

    private void SetDrasilInfo()
    {
        var sign = Memory.drasil;
        MarkChoice(sign);
        sunsign.Text = Localization.Translate($"drasil.{sign + 1}");
        // A day not loaded, a sign without an entry and an entry without content all lead to the
        // placeholder below, but a load is started for the first case alone.
        var ofTheDay = Drasils[drasilDay]?.First;
        if (ofTheDay?.horoscope?.ElementAtOrDefault(sign)?.content is { } content)
        {
            (signImage.Picture, signImage.Active) = (SignPicture(sign), true);
            dateText.Text = WrittenDate(ofTheDay.horoscopeDate ?? "");
            horoscope.Text = content;
            return;
        }

        ResetDrasilInfo();
        // Add returns false for a day already in the set, so clicking through the signs during a
        // load does not start it again.
        if (ofTheDay is null && _loadingDays.Add(drasilDay))
            Run(LoadDrasilInfo(drasilDay));
    }

    private void ResetDrasilInfo() => (signImage.Active, horoscope.Text, dateText.Text) = (false, "...", "");

    /// <summary>What outlives the lobby scene.</summary>
    private sealed class Kept
    {
        public bool firstTime = true;

        /// <summary>The sign on show.</summary>
        public int drasil;

        /// <summary>The player id of the account that paid for tomorrow in this run, if any.</summary>
        public string? tomorrowBoughtBy;
    }
}
