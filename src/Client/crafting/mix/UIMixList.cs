/*
 * Shows one recipe in a pooled list row and reports its id when the row is switched on. Wire hands
 * over the row's objects once, while SetData may be called again and again to show another recipe.
 * If the recipe has time left, SetData also starts a routine that rewrites the time about once a
 * second and bars the row when it runs out. Disabling the row stops that routine, and only SetData
 * starts it again.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>A recipe row of the mix window: its name and, for a recipe on a clock, the time left; switching it on selects the recipe.</summary>
internal sealed class UIMixList : UIScrollComponent
{
    /// <summary>
    /// The id a row carries until its first SetData.
    /// </summary>
    public const ushort NoRecipe = 0xFFFF;

    CanvasGroup? _canvasGroup;
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] UshortEventChannelSO _mixSelectEvent = null!;
    Text? _durationText;
    ushort _id = NoRecipe;
    MixInformation? _data;
    Routine? _countdown;

    public void Wire(CanvasGroup? group, Toggle toggle, Text name, UshortEventChannelSO select, Text? duration)
    {
        _canvasGroup = group;
        _toggle = toggle;
        _nameText = name;
        _mixSelectEvent = select;
        _durationText = duration;
    }

    public ushort Id => _id;
    public Toggle Toggle => _toggle;
    public string NameText => _nameText.Value;
    public string DurationText => _durationText?.Value ?? string.Empty;
    public bool IsDurationShown => _durationText?.GameObject.ActiveSelf ?? false;
    public bool IsSelectable => _canvasGroup?.Interactable ?? true;

    protected override void OnCreated()
    {
        // A group set beforehand is kept; otherwise the parent's is taken, so the row must already
        // hang under the list content when this runs.
        _toggle.Group ??= GameObject.Transform.Parent?.GameObject.GetComponent<ToggleGroup>();
        _toggle.OnValueChanged.AddListener(HandleToggle);
    }

    protected override void OnDestroyed() => _toggle.OnValueChanged.RemoveListener(HandleToggle);

    protected override void OnDisabled()
    {
        StopRoutine(_countdown);
        _countdown = null;
    }

    /// <summary>
    /// Choosing another row also switches the old one off, and that change is ignored so that one
    /// choice raises one event.
    /// </summary>
    void HandleToggle(bool on)
    {
        if (on)
            _mixSelectEvent.RaiseEvent(_id);
    }

    public void SetData(MixInformation data, bool isOn)
    {
        _data = data;
        _id = data.Id;
        _nameText.SetTextAndClear(data.Name);
        // Set without notifying, so that filling or refreshing the list does not count as the
        // player choosing a recipe.
        _toggle.SetIsOnWithoutNotify(isOn);
        // A reused row may still be barred by an earlier recipe's countdown.
        _canvasGroup?.SetState(true, true);
        StopRoutine(_countdown);
        _countdown = null;
        if (_durationText is null)
            return;
        // The cast drops any fraction, so less than one whole second counts as no time left, here
        // as in the routine.
        if (data.Timer is not { } timer || (long)timer.RemainingTime <= 0)
        {
            _durationText.SetTextAndClear(string.Empty);
            _durationText.GameObject.SetActive(false);
            return;
        }
        UpdateText((long)timer.RemainingTime);
        _durationText.GameObject.SetActive(true);
        _countdown = StartRoutine(UpdateTimeC());
    }

    /// <summary>
    /// Reads the timer afresh on each pass instead of counting down a number of its own, so a
    /// changed timer shows at the next pass. It also ends, leaving the text as it is, if the recipe
    /// no longer has a timer.
    /// </summary>
    IEnumerator<Wait> UpdateTimeC()
    {
        while (_data?.Timer is { } timer)
        {
            long left = (long)timer.RemainingTime;
            if (left <= 0)
            {
                _durationText?.SetTextAndClear(string.Empty);
                _durationText?.GameObject.SetActive(false);
                _canvasGroup?.SetState(false, true);
                yield break;
            }
            UpdateText(left);
            yield return Wait.RealSeconds(1f);
        }
    }

    /// <summary>
    /// The colour follows the seconds: 300 is still in the short palette, 301 to 3600 in the select
    /// palette, and 3601 starts the gain palette.
    /// </summary>
    void UpdateText(long seconds)
    {
        if (_durationText is null)
            return;
        _durationText.SetTextAndClear(MyUtil.SecToString(seconds, true));
        _durationText.Color = DatabaseManager.GetColor(DurationPalette(seconds));
    }

    /// <summary>Red up to five minutes, then the select colour up to an hour, then green.</summary>
    public static int DurationPalette(long seconds) => seconds <= 300 ? CraftingTexts.ShortPalette : seconds <= 3600 ? CraftingTexts.SelectPalette : CraftingTexts.GainPalette;
}
