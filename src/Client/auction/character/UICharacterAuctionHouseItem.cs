/*
 * Shows one CharacterListing as a row of the results and keeps its remaining time current.
 * UpdateView stores the listing and fills the widgets; a routine that lives only while the row is
 * enabled then rewrites the time each second. A click raises the stored listing's data on the info
 * channel. Wire must supply the widgets before OnCreated attaches the click handler.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Auction;

/// <summary>One listed character: class icon, name, class and level, the seller's text, the time and the price; a click inspects it.</summary>
internal sealed class UICharacterAuctionHouseItem : UIScrollComponent
{
    [RequiredReference] Button _button = null!;
    [RequiredReference] CharacterDataAHEventChannelSO _characterDataAHEventInfo = null!;
    [RequiredReference] Image _portrait = null!;
    [RequiredReference] Text _itemNameText = null!;
    [RequiredReference] Text _ownerText = null!;
    [RequiredReference] Text _timeText = null!;
    [RequiredReference] UICurrency _final = null!;
    /// <summary>
    /// Null until the first UpdateView; until then Id is 0, a click does nothing and the countdown
    /// writes no text.
    /// </summary>
    CharacterListing? _shown;
    Routine? _countdown;

    public void Wire(Button button, CharacterDataAHEventChannelSO info, Image portrait, Text name, Text owner, Text time, UICurrency final)
    {
        (_button, _characterDataAHEventInfo, _portrait, _itemNameText, _ownerText, _timeText, _final) = (button, info, portrait, name, owner, time, final);
        _ownerText.SupportRichText = false; // the seller's name: shown as typed
    }

    public uint Id => _shown?.Data.Id ?? 0;
    public string NameText => _itemNameText.Value;
    public string TimeText => _timeText.Value;
    public RectTransform Rect => RectTransform.Of(GameObject)!;

    protected override void OnCreated() => _button.OnClick.AddListener(HandleClick);

    protected override void OnDestroyed() => _button.OnClick.RemoveListener(HandleClick);

    protected override void OnEnabled() => _countdown = StartRoutine(Countdown());

    protected override void OnDisabled()
    {
        StopRoutine(_countdown);
        _countdown = null;
    }

    /// <summary>
    /// Compared by reference, so two listings with equal contents still count as different rows.
    /// </summary>
    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_shown, model);

    public override RectTransform? GetView() => RectTransform.Of(GameObject);

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not CharacterListing listing)
            return;
        _shown = listing;
        _itemNameText.SetTextAndClear(listing.NameText);
        _ownerText.SetTextAndClear(listing.OwnerText);
        _final.SetCurrency(listing.Data.currencyId);
        _final.SetValue(listing.Data.price, CurrencyConverter.ConvertToString(listing.Data.price));
        _portrait.SetCharacterIcon(listing.Data.baseClass);
        // Written at once, because the countdown waits a full second before its first refresh.
        ShowTime();
    }

    void ShowTime()
    {
        // The time left is worked out from the clock, not counted down, so a late tick causes no
        // drift: a wait of 5 s read at 10.0 has 2 s left at 13.4.
        if (_shown?.TimeText(Runtime.Time.Time) is { } text)
            _timeText.SetTextAndClear(text);
    }

    IEnumerator<Wait> Countdown()
    {
        var second = MyUtil.WaitForSeconds(1f);
        while (true)
        {
            yield return second;
            ShowTime();
        }
    }

    void HandleClick()
    {
        if (_shown is not null)
            _characterDataAHEventInfo.RaiseEvent(_shown.Data);
    }
}
