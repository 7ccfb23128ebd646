namespace Client.Shop;

/// <summary>One premium-currency package the server offers; <see cref="icon_id"/> is its place in the list.</summary>
internal sealed record PaymentPackage(uint id, string name, string price, int sarvians, int extra_sarvians, string extra_name, string extra_price, string color)
{
    public int icon_id { get; init; }
}
