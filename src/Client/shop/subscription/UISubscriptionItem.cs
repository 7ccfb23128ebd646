using Client.Core;
using Client.Data;
using Client.Login;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>One benefit line of a plan, in the palette's plain colour when the plan gives it and its dim one when not.</summary>
internal sealed class UISubscriptionBenefit(Text label)
{
    public const int AvailableColor = 0, UnavailableColor = 10;

    public Text Label => label;

    public void SetText(string text, bool available)
    {
        label.Value = text;
        label.Color = DatabaseManager.GetColor(available ? AvailableColor : UnavailableColor);
    }
}

/// <summary>
/// A plan's row: its prices, duration and benefits, one state panel of five (buy, upgrade, current,
/// included, renew) with the acquire, upgrade and renew buttons, and the account's remaining time for
/// the current or renewable plan. A benefit list taller than the row scrolls, with a scroll button.
/// </summary>
internal sealed class UISubscriptionItem : Component
{
    public const int States = 5;
    public const int PriceColor = 4, DurationColor = 0, OwnedColor = 10;

    internal Text _oldPrice = null!, _price = null!, _duration = null!, _remaining = null!;
    internal ScrollRect _benefitList = null!;
    internal Func<Text> _newBenefit = null!;
    internal GameObject[] _stateContent = [];
    internal Button _acquireButton = null!, _upgradeButton = null!, _renewButton = null!;
    internal Button _scrollButton = null!;
    internal GameObject _scrollImage = null!;
    internal VerticalLayoutGroup _layout = null!;
    internal float _maxContentHeight = 150f, _scrollStep = 2f;
    internal int _paddingValue = 28;
    uint _id;
    int _state = -1;
    readonly List<UISubscriptionBenefit> _benefits = [];
    Routine? _countdown, _fitting;

    /// <summary>Raised by any of the three buttons with the row's plan id.</summary>
    public event Action<uint>? Purchase;

    public uint Id => _id;
    public int StateIndex => _state;
    public Text Price => _price;
    public Text OldPrice => _oldPrice;
    public Text Duration => _duration;
    public Text Remaining => _remaining;
    public IEnumerable<UISubscriptionBenefit> Benefits => _benefits.Where(b => b.Label.GameObject.ActiveSelf);
    public Button AcquireButton => _acquireButton;
    public Button UpgradeButton => _upgradeButton;
    public Button RenewButton => _renewButton;
    public bool ScrollShown => _scrollButton.GameObject.ActiveSelf;
    public Button ScrollButton => _scrollButton;
    public ScrollRect BenefitList => _benefitList;

    /// <summary>The button of the shown state panel, if it has one.</summary>
    public Button? ShownButton => new[] { _acquireButton, _upgradeButton, _renewButton }.FirstOrDefault(b => b.GameObject.ActiveInHierarchy);

    protected override void OnCreated()
    {
        foreach (var button in new[] { _acquireButton, _upgradeButton, _renewButton })
            button.OnClick.AddListener(() => Purchase?.Invoke(_id));
        _scrollButton.OnClick.AddListener(ScrollDown);
    }

    protected override void OnUpdate()
    {
        if (_scrollButton.GameObject.ActiveSelf)
            _scrollButton.Interactable = _benefitList.VerticalNormalizedPosition > 0f;
    }

    protected override void OnDisabled()
    {
        StopRoutine(_countdown);
        StopRoutine(_fitting);
        _countdown = _fitting = null;
    }

    public void Init()
    {
        OnDisabled();
        _oldPrice.Value = "";
        _oldPrice.GameObject.SetActive(false);
        _price.Value = _duration.Value = _remaining.Value = "";
        foreach (var b in _benefits) b.Label.GameObject.SetActive(false);
        _scrollImage.SetActive(false);
        _scrollButton.GameObject.SetActive(false);
        SetPadding(0);
        foreach (var panel in _stateContent) panel.SetActive(false);
        _state = -1;
        GameObject.SetActive(false);
    }

    public void SetData(int levelNumber, SubscriptionData plan, bool tokenContext)
    {
        GameObject.SetActive(true);
        _id = plan.Id;
        SetPrices(plan, tokenContext, _price, _oldPrice, _duration);
        _state = tokenContext ? 0 : plan.CanRenew ? 4 : UISubscription.BaseState(levelNumber);
        foreach (var text in plan.Benefits)
            AddBenefit(text, true);
        for (int i = 0; i < _stateContent.Length; i++)
            _stateContent[i].SetActive(i == _state);
        Colour(_state is 2 or 3, _price, _duration);
        if (_state is 2 or 4)
            _countdown = StartRoutine(UISubscription.UpdateRemainingTimeC(_remaining, LoginData.Subscription.RemainingTime.GetRemainingTime()));
        _fitting = StartRoutine(UpdateContentC());
    }

    /// <summary>The price shown in a token's context or for a plan that can be neither bought nor renewed is the second one, the first struck beside it.</summary>
    internal static void SetPrices(SubscriptionData plan, bool tokenContext, Text price, Text oldPrice, Text duration)
    {
        bool second = tokenContext || (!plan.CanPurchase && !plan.CanRenew);
        price.Value = second ? plan.PriceB : plan.PriceA;
        bool old = second && plan.PriceA != plan.PriceB;
        oldPrice.Value = old ? plan.PriceA : "";
        oldPrice.GameObject.SetActive(old);
        duration.Value = MyUtil.SecToString(plan.Duration, false);
    }

    /// <summary>The account's own plan and those it includes are drawn dim.</summary>
    internal static void Colour(bool owned, Text price, Text duration)
    {
        price.Color = DatabaseManager.GetColor(owned ? OwnedColor : PriceColor);
        duration.Color = DatabaseManager.GetColor(owned ? OwnedColor : DurationColor);
    }

    public void AddBenefit(string text, bool available)
    {
        var row = _benefits.FirstOrDefault(b => !b.Label.GameObject.ActiveSelf);
        if (row is null)
        {
            row = new UISubscriptionBenefit(_newBenefit());
            _benefits.Add(row);
        }
        row.Label.GameObject.SetActive(true);
        row.Label.Transform.SiblingIndex = _benefits.Count(b => b.Label.GameObject.ActiveSelf) - 1;
        row.SetText(text, available);
    }

    public void SetPadding(int bottom) => _layout.Padding = _layout.Padding with { Bottom = bottom };

    /// <summary>Once the list is laid out: a list taller than the row gets the scroll button and hint and room for them.</summary>
    IEnumerator<Wait> UpdateContentC()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        bool tall = (_benefitList.Content?.Rect.Height ?? 0) > _maxContentHeight;
        _scrollButton.GameObject.SetActive(tall);
        _scrollButton.Interactable = tall;
        _scrollImage.SetActive(tall);
        SetPadding(tall ? _paddingValue : 0);
        _layout.Enabled = false;
        yield return Wait.NextFrame;
        _layout.Enabled = true;
        _fitting = null;
    }

    void ScrollDown()
    {
        if (_benefitList.VerticalScrollbar is { } bar)
            bar.Value = Math.Clamp(bar.Value - _scrollStep * Time.DeltaTime, 0f, 1f);
        else
            _benefitList.VerticalNormalizedPosition = Math.Clamp(_benefitList.VerticalNormalizedPosition - _scrollStep * Time.DeltaTime, 0f, 1f);
    }
}
