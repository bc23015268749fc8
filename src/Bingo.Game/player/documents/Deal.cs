namespace Bingo.Game;

/// <summary>What every offer has: the ids by which the stores know it. An empty id means <see cref="productid"/>.</summary>
public abstract record StoreOffer
{
    public string productid { get; set; } = "";
    public string apple { get; set; } = "";
    public string google { get; set; } = "";

    /// <summary>The name of the offer's page on the content server.</summary>
    public string facebook { get; set; } = "";

    public string tizen { get; set; } = "";
    public string macosx { get; set; } = "";
    public string amazon { get; set; } = "";
    public string samsung { get; set; } = "";
    public string windows { get; set; } = "";
    public string stripe { get; set; } = "";
}

/// <summary>A pack of coins or tickets sold in the store, or of energy or keys sold for coins.</summary>
public sealed record Deal : StoreOffer
{
    /// <summary>The energy or keys credited; in a store pack, the amount before the bonus.</summary>
    public int number { get; set; }

    /// <summary>The bonus label.</summary>
    public string free { get; set; } = "+0%";

    /// <summary>The coins or tickets credited.</summary>
    public int total { get; set; }

    /// <summary>The price of an energy or key pack.</summary>
    public int coins { get; set; }

    public bool best { get; set; }
    public bool popular { get; set; }

    /// <summary>The price label, which the store's localized price replaces.</summary>
    public string? price { get; set; }

    /// <summary>What counts as paid when the store names no price.</summary>
    public float amount { get; set; }

    /// <summary>The pack can be had once at <see cref="onetimeprice"/>.</summary>
    public bool onetime { get; set; }

    public string onetimefacebook { get; set; } = "";
    public string onetimetizen { get; set; } = "";
    public string onetimestripe { get; set; } = "";
    public string? onetimeprice { get; set; }
    public float onetimeamount { get; set; }
}

/// <summary>A bundle of all four currencies, offered for a limited time.</summary>
public sealed record TimeDeal : StoreOffer
{
    public string desc { get; set; } = "Deal";
    public string discount { get; set; } = "80%";
    public int coins { get; set; } = 900;
    public int tickets { get; set; } = 100;
    public int energy { get; set; } = 40;
    public int keys { get; set; } = 40;

    /// <summary>The term of its title.</summary>
    public string localization { get; set; } = "";

    /// <summary>How long it lasts, in seconds.</summary>
    public double time { get; set; } = 3600;

    // The date on which it is offered every year.
    public int day { get; set; } = 1;
    public int month { get; set; } = 1;

    /// <summary>The label of what the contents are worth.</summary>
    public string value { get; set; } = "$35";

    /// <summary>The price label, which the store's localized price replaces.</summary>
    public string price { get; set; } = "$6,99";

    /// <summary>What counts as paid when the store names no price.</summary>
    public float amount { get; set; } = 6.99f;
}
