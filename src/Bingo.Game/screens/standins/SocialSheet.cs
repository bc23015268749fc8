/*
 * Collects a name and three birthday fields, checks them in LogIn and answers with a
 * SocialProfile. Show wires the fields so that submitting one leads to the next and the last one
 * logs in. A failed check shows its message through Complain and leaves the sheet open for another
 * try.
 */
using System.Globalization;

namespace Bingo.Game;

/// <summary>Asks for a first name and, where the game wants one, an optional birthday. Cancelling answers null.</summary>
public sealed class SocialSheet(Action<SocialProfile?> answered) : StandInSheet<SocialProfile?>("standin.social", answered)
{
    private const int LongestName = 20;
    private const int EarliestBirthYear = 1900;

    private readonly TextField _name = new("standin.social.name") { MaxLength = LongestName };
    private readonly TextField _day = new("standin.social.day", 120) { MaxLength = 2 };
    private readonly TextField _month = new("standin.social.month", 130) { MaxLength = 2 };
    private readonly TextField _year = new("standin.social.year", 138) { MaxLength = 4 };
    private readonly Label _problem =
        Kit.Value(Fonts.Caption.In(Palette.Danger)).Named("Problem").Sized(0, 24).FullWidth(Sheet.Margin);

    public void Show(bool withBirthday)
    {
        DefaultControl = _name;
        // Without a birthday the other fields are hidden, so the name must log in directly.
        _name.Submitted += withBirthday ? _day.Select : LogIn;
        _day.Submitted += _month.Select;
        _month.Submitted += _year.Select;
        _year.Submitted += LogIn;
        Present(onBack: null,
            _name,
            Kit.Column(Kit.Label("standin.social.birthday", Fonts.Caption), Kit.Row(_day, _month, _year))
                .Spaced(6).Having(birthday => birthday.Active = withBirthday),
            _problem,
            Kit.Row(CancelButton(), Kit.Button("standin.social.login", LogIn, Palette.Blue)));
    }

    private void LogIn()
    {
        // Hidden birthday fields stay empty and pass the second check, so the profile then has no
        // birthday.
        if (string.IsNullOrWhiteSpace(_name.Text))
            Complain("standin.social.noname", _name);
        else if (!TryReadBirthday(out var birthday))
            Complain("standin.social.nodate", _day);
        else
            Answer(new SocialProfile(_name.Text.Trim(), birthday));
    }

    private void Complain(string term, TextField field)
    {
        _problem.Text = Localization.Translate(term);
        field.Select();
    }

    /// <summary>Three empty fields are no birthday, which is fine.</summary>
    private bool TryReadBirthday(out DateOnly? birthday)
    {
        birthday = null;
        // Untouched fields give "--", and 7 March 1990 gives "1990-3-7".
        var typed = $"{_year.Text.Trim()}-{_month.Text.Trim()}-{_day.Text.Trim()}";
        // 30 February fails to parse, and a date before 1900 or after today is refused.
        // Half-filled fields, such as "1990--", fail here and differ from "--" too, so they count
        // as a mistake and not as a missing birthday.
        if (DateOnly.TryParseExact(typed, "yyyy-M-d", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            && date.Year >= EarliestBirthYear && date <= DateOnly.FromDateTime(App.Current.Clock.GetLocalNow().DateTime))
            birthday = date;
        return birthday is not null || typed == "--";
    }
}
