/*
 * Displays one rank as a row of the upgrade window. The owner fills in skill, level, price and
 * description, then calls `SetState`, which picks a set of colours, opacity and size and applies
 * it through `Show`. `SetState` comes after `SetData`, because `SetData` replaces the rank mark's
 * whole colour, including the opacity chosen by the state.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>One rank of the upgrade window: the skill at that rank, the level and price it asks, its description and whether it is next, owned or locked.</summary>
internal sealed class UISkillUpgradeItem : Component
{
    /// <summary>
    /// These values arrive in the server's packet and are compared as they come, so they must match
    /// what it sends.
    /// </summary>
    public const byte Locked = 0, Next = 1, Owned = 2;

    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    static readonly Color OwnedGrey = new(0.75f, 0.75f, 0.75f, 1f);

    [RequiredReference] RectTransform _rectTransform = null!;
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] UISpellSlot _slot = null!;
    [RequiredReference] Image _icon = null!;
    [RequiredReference] Image _rankImage = null!;
    [RequiredReference] GameObject _enabledMarker = null!;
    [RequiredReference] UICurrency _currency = null!;
    [RequiredReference] Text _requiredLevelText = null!;
    [RequiredReference] Text _descriptionText = null!;
    float _activeSize = 1.1f;
    /// <summary>
    /// The unscaled size, taken once on creation; every later size is worked out from it.
    /// </summary>
    Vector2 _initialSize;

    public void Wire(RectTransform rect, CanvasGroup group, UISpellSlot slot, Image icon, Image rank, GameObject marker, UICurrency currency,
        Text requiredLevel, Text description)
    {
        (_rectTransform, _canvasGroup, _slot, _icon, _rankImage, _enabledMarker) = (rect, group, slot, icon, rank, marker);
        (_currency, _requiredLevelText, _descriptionText) = (currency, requiredLevel, description);
    }

    public string Description => _descriptionText.Value;

    public string RequiredLevel => _requiredLevelText.Value;

    public bool IsMarked => _enabledMarker.ActiveSelf;

    /// <summary>
    /// Compares widths: 484 against 440 gives 1.1. Before creation the initial width is 0, and 1 is
    /// returned instead of dividing by it.
    /// </summary>
    public float Scale => _initialSize.X == 0f ? 1f : _rectTransform.SizeDelta.X / _initialSize.X;

    public bool IsEnabled => _canvasGroup.Interactable;

    protected override void OnCreated() => _initialSize = _rectTransform.SizeDelta;

    public void SetData(ushort skillId, byte rank)
    {
        // The rank travels as the skill's chained level, so the slot holds the skill at this rank,
        // not at the player's current one.
        _slot.Assign(new Skill(skillId).AddChainedValue(SkillChainedId.LEVEL, rank));
        _rankImage.Color = SkillRank.GetColor(rank);
    }

    public void SetRequiredLevel(int level) => _requiredLevelText.Value = TextFormat.Format(TextManager.GetText(UISkillUpgrade.RequiredLevelText), level);

    public void SetCurrencyData(ushort currencyId, long amount)
    {
        _currency.SetCurrency(currencyId);
        _currency.SetValue(amount);
    }

    public void SetDescription(string text) => _descriptionText.Value = text;

    /// <summary>
    /// The two met flags matter only for `Next`, where an unmet level or price takes the warning
    /// colour. A state outside the three leaves the row's look unchanged.
    /// </summary>
    public void SetState(byte state, bool levelMet, bool currencyMet)
    {
        var missing = ItemColorType.GetColor(ItemColorType.LOW_LEVEL);
        switch (state)
        {
            case Locked:
                Show(enabled: false, marker: false, Grey, Grey, Grey, DatabaseManager.GetColor(10) with { A = 0.5f }, 0.25f, 1f);
                break;
            case Next:
                Show(enabled: true, marker: true, Color.White, levelMet ? Color.White : missing, currencyMet ? Color.White : missing, Color.White, 1f, _activeSize);
                break;
            case Owned:
                Show(enabled: true, marker: false, OwnedGrey, OwnedGrey, OwnedGrey, Color.White, 0.5f, 1f);
                break;
        }
    }

    /// <summary>
    /// Sets each aspect on every call, so a row that moves from one state to another keeps nothing
    /// of the former look.
    /// </summary>
    void Show(bool enabled, bool marker, Color description, Color level, Color currency, Color icon, float rankAlpha, float size)
    {
        _canvasGroup.SetState(enabled, alpha: true);
        _enabledMarker.SetActive(marker);
        _descriptionText.Color = description;
        _requiredLevelText.Color = level;
        _currency.SetColor(currency);
        _icon.Color = icon;
        // Only the opacity changes; the hue given by `SetData` stays.
        _rankImage.Color = _rankImage.Color with { A = rankAlpha };
        // Scales the initial size, not the current one, so repeated calls do not add up: a 440
        // wide row marked next twice is 484 both times.
        _rectTransform.SizeDelta = _initialSize * size;
    }
}
