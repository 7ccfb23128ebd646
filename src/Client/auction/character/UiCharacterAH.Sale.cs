/*
 * Handles selling the player's own character, from the price field to the server's answer. Price
 * changes refresh the fee text and withdraw the agreement, and the sell button follows the
 * agreement and the input's validity. HandleClickSell leads through two popups to SendSell, which
 * sends the request and shows the spinner until HandleSell reads the result.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Auction;

// The sale of the own character: description, price, fee, agreement and the two confirmations.
internal sealed partial class UiCharacterAH
{
    /// <summary>
    /// Maps a result code to its text id. Codes 4, 5 and 9 are left out because HandleSell reads a
    /// further number from the packet for them; a code known to neither shows no message.
    /// </summary>
    static readonly Dictionary<byte, int> SellResults = new()
    {
        [0] = 2291, [1] = 2279, [2] = 1907, [3] = 2280, [6] = 2283, [7] = 2295, [8] = 2287, [10] = 2518, [11] = 2678,
    };

    void HandlePriceChanged(long value)
    {
        // Agreement covers only the price it was given for, so a new price has to be agreed to
        // again.
        _parts.SellToggle.IsOn = false;
        RefreshFee(value);
    }

    void HandlePriceValidate(bool valid)
    {
        if (!valid)
            _parts.SellToggle.IsOn = false;
        UpdateSellButton();
    }

    void HandleAgreement(bool _) => UpdateSellButton();

    void RefreshFee(long value)
    {
        if (_feePercent > 0)
        {
            // Decimal keeps the product from overflowing a long, and the cast drops the fraction:
            // 999 at 5 percent gives 49.95, a fee of 49, and the text shows 950 left for the
            // seller.
            long fee = (long)((decimal)value * _feePercent / 100);
            string colour = ItemColorType.GetColorString(ItemColorType.LEVEL);
            _parts.SellChargeText.SetTextAndClear(TextFormat.Format(TextManager.GetText(2270), colour, _feePercent, colour,
                CurrencyConverter.ConvertToString(value - fee), LanguageManager.GetText(LanguageFile.ItemName, _currencyId)));
        }
        else
            _parts.SellChargeText.Reset();
        UpdateSellButton();
    }

    public bool IsSellEnabled => _parts.SellButton.Interactable;

    void UpdateSellButton() => _parts.SellButton.SetState(_parts.SellToggle.IsOn && _parts.SellFinalInput.IsValid, true, 1f, 0.5f);

    /// <summary>
    /// Both limits are themselves allowed prices.
    /// </summary>
    bool PriceInRange(long price) => price >= _minSellPrice && price <= _maxSellPrice;

    /// <summary>Two confirmations: the terms, then the final word; the price is checked again between them.</summary>
    public void HandleClickSell()
    {
        if (!PriceInRange(_parts.SellFinalInput.Value) || !IsSellEnabled)
            return;
        _popupEvent.RaiseEvent(new PopUpData(Title, 2271)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = 608,
            Cancel = 609,
            Source = Transform,
            OnAccept = () =>
            {
                // The input may have changed while the first popup was open, so the value is read
                // anew here.
                if (!PriceInRange(_parts.SellFinalInput.Value))
                {
                    _popupEvent.RaiseEvent(new PopUpData(Title, 2269));
                    return;
                }
                _popupEvent.RaiseEvent(new PopUpData(Title, 2306)
                {
                    TypePopUp = PopUpData.PopUpType.FULL,
                    Accept = 98,
                    Cancel = 99,
                    OnAccept = SendSell,
                });
            },
        });
    }

    void SendSell()
    {
        OutPacket.Create(PacketCode.CHARACTER_AUCTION_HOUSE_SELL).AddString(_parts.SellTextInput.Text).AddInt64(_parts.SellFinalInput.Value).Send();
        SetSpinner(true);
    }

    void HandleSell(InPacket packet)
    {
        // Cleared before the code is looked at, so that an unlisted result also ends the wait.
        SetSpinner(false);
        byte result = packet.GetUInt8();
        switch (result)
        {
            // The width read must match the code: 4 carries an Int32, 5 and 9 an Int64.
            case 4: UIPopUpManager.Show(new PopUpData(Title, TextFormat.Format(TextManager.GetText(2281), packet.GetInt32()))); break;
            case 5: UIPopUpManager.Show(new PopUpData(Title, TextFormat.Format(TextManager.GetText(2282), packet.GetInt64()))); break;
            case 9:
                UIPopUpManager.Show(new PopUpData(356, TextFormat.Format(TextManager.GetText(2356),
                    ItemColorType.GetColorString(ItemColorType.LOW_LEVEL), MyUtil.SecToString(packet.GetInt64(), true))));
                break;
            default:
                if (SellResults.TryGetValue(result, out int text))
                    UIPopUpManager.Show(Title, text);
                break;
        }
    }
}
