/*
 * Pins down the static helpers of UtilsBingo with tables of inputs and expected results, above all
 * for input that is malformed, out of range or missing. Pure conversions are called directly.
 * Helpers that reach the device, the settings, the clipboard, the links or the keyboard run inside
 * a TestGame, which the test prepares first and inspects afterwards.
 */
using System.Globalization;
using Bingo.Wire;

namespace Bingo.Tests;

public sealed class UtilsBingoTests
{
    /// <summary>
    /// 03/04 is read as March 4, and only when the first number cannot be a month, as in 13/04, is
    /// it taken for the day. A time with an offset is turned into UTC: 17:05 at +02:00 becomes
    /// 15:05.
    /// </summary>
    [Theory]
    [InlineData("03/04/2020", "2020-03-04T00:00:00")]
    [InlineData("13/04/2020 17:05:00", "2020-04-13T17:05:00")]
    [InlineData("4/13/2020 5:05:09 PM", "2020-04-13T17:05:09")]
    [InlineData("2020-04-13T17:05:09+02:00", "2020-04-13T15:05:09")]
    [InlineData("never", "2026-03-11T12:00:00")]
    public void Dates_are_read_month_first_then_day_first(string text, string expected)
    {
        using var game = new TestGame();
        Assert.Equal(expected, UtilsBingo.Parse2DataTime(text).ToString("s", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A lone comma counts as a thousands separator, so "4,99" is 499, but after a point it is the
    /// decimal mark. The integer reader accepts neither, and gives zero for 4000000000, which
    /// exceeds int.
    /// </summary>
    [Theory]
    [InlineData(" -12 ", -12f, -12)]
    [InlineData("4,99", 499f, 0)]
    [InlineData("1.234,5", 1234.5f, 0)]
    [InlineData("4000000000", 4e9f, 0)]
    [InlineData("12a", 0f, 0)]
    [InlineData("NaN", 0f, 0)]
    [InlineData(null, 0f, 0)]
    public void Numbers_that_cannot_be_read_are_zero(string? text, float real, int whole) =>
        Assert.Equal((real, whole), (UtilsBingo.Parse2Float(text), UtilsBingo.Parse2Int(text)));

    /// <summary>
    /// Eight digits lose their last two. " 1 2 3" passes because it is cut into pairs, and each
    /// pair may begin with a space. Names are matched with their case, so "Yellow" is white.
    /// </summary>
    [Theory]
    [InlineData("FF8000", 0xFF8000)]
    [InlineData("0a0B0cEE", 0x0A0B0C)]
    [InlineData(" 1 2 3", 0x010203)]
    [InlineData("yellow", 0xFFEB04)]
    [InlineData("Yellow", 0xFFFFFF)]
    [InlineData("#FF8000", 0xFFFFFF)]
    [InlineData("F80", 0xFFFFFF)]
    [InlineData(null, 0xFFFFFF)]
    public void A_colour_is_a_name_or_six_digits_or_else_white(string? text, int rgb) =>
        Assert.Equal(Color.Hex(rgb), UtilsBingo.HexToColor(text));

    /// <summary>
    /// USD scales by 100 and drops the rest: 4.999 becomes 499.9 and then 499. JPY has no minor
    /// unit. Codes are matched with their case, so "usd" is not scaled, and 3e7 EUR would be 3e9,
    /// which is capped at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("USD", 4.999, 499)]
    [InlineData("JPY", 120.9, 120)]
    [InlineData("", 2.5, 250)]
    [InlineData("usd", 4.99, 4)]
    [InlineData("EUR", 3e7, int.MaxValue)]
    public void Prices_are_truncated_to_minor_units(string currency, decimal price, int expected) =>
        Assert.Equal(expected, UtilsBingo.ToLowestDenomination(currency, price));

    [Fact]
    public void Each_sign_begins_on_its_first_day()
    {
        (int Day, int Month)[] firstDays =
            [(21, 3), (20, 4), (21, 5), (21, 6), (23, 7), (23, 8), (23, 9), (23, 10), (22, 11), (22, 12), (20, 1), (19, 2)];
        // Signs are numbered from 0 at 21 March. The day before a sign begins must give the
        // previous one, and (sign + 11) % 12 wraps sign 0 back to 11.
        Assert.All(firstDays, (first, sign) => Assert.Equal(
            ((sign + 11) % 12, sign),
            (UtilsBingo.GetSignByDate(first.Day - 1, first.Month), UtilsBingo.GetSignByDate(first.Day, first.Month))));
        Assert.Equal(0, UtilsBingo.GetSignByDate(1, 13));
    }

    [Fact]
    public void Regions_outside_the_lists_fall_back()
    {
        // Continent 7 falls back to a real code, "NA", while a country past the last entry, 248,
        // gives null; callers have to expect both.
        Assert.Equal(["EU", "NA"], new[] { 3, 7 }.Select(value => UtilsBingo.GetContinentCode((ContinentCode)value)));
        Assert.Equal(["AF", "ZW", null], new[] { 0, 248, 249 }.Select(value => UtilsBingo.GetCountryCode((CountryCode)value)));
    }

    [Fact]
    public void Only_web_and_mail_addresses_are_opened()
    {
        using var game = new TestGame(new TestSetup { Language = "ca" });
        string[] addresses =
        [
            UtilsBingo.GetPrivacyPolicyLink(), "mailto:help@example.com?subject=a b", "file:///etc/passwd", "/bin/sh", "--help",
            "javascript:alert(1)", "",
        ];

        Array.ForEach(addresses, UtilsBingo.OpenURL);

        // The list is compared whole, so the five refused addresses must leave no trace. The space
        // in the mail subject is escaped on the way.
        Assert.Equal(["https://www.example.com/privacy-policy/ca/", "mailto:help@example.com?subject=a%20b"], game.Links.Opened);
    }

    /// <summary>
    /// Values are split first and decoded afterwards: %26 inside the source does not begin a new
    /// field, and %34%32 reads as 42. Only utm_campaign counts, and one that is not a number gives
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("utm_source=a%26b&utm_campaign=%34%32", 42)]
    [InlineData("utm_campaign=spring", 0)]
    [InlineData("utm_source=7", 0)]
    [InlineData(null, 0)]
    public void The_campaign_comes_from_the_install_referrer(string? referrer, int campaign)
    {
        using var game = new TestGame();
        // The referrer has to be in place before the fetch; the campaign is read after one more
        // frame.
        game.App.Provide(Settings.Current with { InstallReferrer = referrer });

        UtilsBingo.FetchGooglePlayUserCampaign();
        game.Frame();

        Assert.Equal(campaign, UtilsBingo.GetNewUserCampaign());
    }

    [Fact]
    public void Sharing_copies_the_subject_with_the_link_and_says_so()
    {
        using var game = new TestGame(new TestSetup { Language = "fr" });
        var shares = 0;

        // With null as the third argument, the link in the current language is still added on a
        // new line, and the callback runs once.
        UtilsBingo.ShareText("Title", "Bingo !", null, () => shares++);
        game.Run(1);

        Assert.Equal(("Bingo !\nhttps://www.example.com/r/?hl=fr", 1), (Clipboard.Text, shares));
        Assert.Contains(Localization.Translate("share.copied"), game.Texts);
    }

    [Fact]
    public void Escape_counts_while_held_and_the_other_keys_only_as_they_go_down()
    {
        using var game = new TestGame();
        // With nothing selected, the first arrow would be used up in finding a control.
        Scenes.Keep(new InertControl()).Select();

        // Nothing releases the left key, yet the next check finds it up, because only the frame of
        // the press counts.
        game.Send(new KeyPressed(Key.Left));
        Assert.Equal((true, false, false, false), Remote());
        game.Send(new KeyPressed(Key.JoystickButton0));
        Assert.Equal((false, false, true, false), Remote());
        game.Send(new KeyPressed(Key.Escape));
        // The extra frame separates a held key from a fresh press: Escape must still read as down.
        game.Frame();
        Assert.Equal((false, false, false, true), Remote());
        game.Send(new KeyReleased(Key.Escape), new KeyPressed(Key.Right));
        Assert.Equal((false, true, false, false), Remote());

        static (bool, bool, bool, bool) Remote() =>
            (UtilsBingo.IsKeyDownLeft(), UtilsBingo.IsKeyDownRight(), UtilsBingo.IsKeyDownEnter(), UtilsBingo.IsKeyEscape());
    }

    [Fact]
    public void A_failed_tv_test_is_not_repeated()
    {
        using var game = new TestGame(new TestSetup { Tv = true });
        // Announces the error that the throwing device will cause.
        game.ExpectError("Couldn't Retrieve IsAndroidOrFireTv");
        game.App.Provide<IDevice>(new BrokenDevice());
        Assert.False(UtilsBingo.IsTV());

        // Even with a working device in place the answer stays false, because the result of the
        // failed try is kept.
        game.App.Provide<IDevice>(new DesktopDevice());
        Assert.False(UtilsBingo.IsTV());
    }

    private sealed class InertControl : Control;

    private sealed class BrokenDevice : IDevice
    {
        public bool IsTv() => throw new InvalidOperationException("No answer");
    }
}
