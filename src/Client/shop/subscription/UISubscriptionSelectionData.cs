/*
 * Fills one option card from a subscription record whenever SetData runs. A state number picked
 * there decides the visible panel, the text colour and whether a countdown runs; tokens skip that
 * choice and keep state 0. The running routine is remembered so that the next fill can stop it
 * before the remaining-time text is cleared.
 */
using Client.Core;
using Client.Login;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// One side of the plan-or-token choice: the level's picture, price, duration, one of three state
/// panels (buyable, included, current) and, for the plan, the button's text and the account's remaining time.
/// </summary>
internal sealed class UISubscriptionSelectionData : Component
{
    public const int UpgradeText = 2913, RenewText = 2906, SubscribeText = 2904;

    internal Image _image = null!;
    internal Sprite?[] _icon = [];
    internal Text _price = null!, _oldPrice = null!, _duration = null!, _buttonText = null!, _remaining = null!;
    internal GameObject[] _stateContent = [];
    int _panel = -1;
    Routine? _countdown;

    public Text Price => _price;
    public Text ButtonText => _buttonText;
    public Text Remaining => _remaining;
    public int ShownPanel => _panel;
    public Sprite? Picture => _image.Sprite;

    protected override void OnDisabled()
    {
        StopAllRoutines();
        _countdown = null;
        _remaining.Value = "";
    }

    public void SetData(SubscriptionData plan, bool isToken)
    {
        _image.Sprite = plan.Level < _icon.Length ? _icon[plan.Level] : _image.Sprite;
        StopRoutine(_countdown);
        _countdown = null;
        _remaining.Value = "";
        foreach (var panel in _stateContent) panel.SetActive(false);
        UISubscriptionItem.SetPrices(plan, isToken, _price, _oldPrice, _duration);
        int state = 0;
        if (!isToken)
        {
            // The lookup takes the level plus one, so level 0 asks for 1. CanRenew outranks the
            // returned state: it turns any state into 4 with the renew text, while state 1 without
            // it gives the upgrade text.
            state = UISubscription.BaseState(plan.Level + 1);
            int text;
            if (state == 1 && !plan.CanRenew)
                text = UpgradeText;
            else if (plan.CanRenew)
                (text, state) = (RenewText, 4);
            else
                text = SubscribeText;
            _buttonText.SetTextIDAndClear(text);
        }
        // State 4 falls through to panel 0, so a renewable plan shows the same panel as a buyable
        // one although its countdown runs.
        _panel = state switch { 2 => 2, 3 => 1, _ => 0 };
        if (_panel < _stateContent.Length) _stateContent[_panel].SetActive(true);
        UISubscriptionItem.Colour(state is 2 or 3, _price, _duration);
        if (state is 2 or 4)
            _countdown = StartRoutine(UISubscription.UpdateRemainingTimeC(_remaining, LoginData.Subscription.RemainingTime.GetRemainingTime()));
    }
}
