/*
 * Shows one prize-shop section and runs its countdown. UpdateView fills the view from a model and,
 * when the model has seconds, starts the CountDown routine, which shares _seconds with UpdateText
 * and closes the section at zero. Turning the toggle on or off is written back to that model, and
 * turning it on also raises the select event with the section's id.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>One section of the prize shop: its name (the language text of its id, else the server's
/// name) and, for a section that closes, its time left counting down once a second; a closed section
/// is dimmed. Turning it on selects it.</summary>
internal sealed class UISpecialEventSection : Component
{
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Text _name = null!;
    [RequiredReference] Text _duration = null!;
    [RequiredReference] CanvasGroup _group = null!;
    [RequiredReference] UintEventChannelSO _selectEvent = null!;
    SpecialEventSectionModel? _model;
    uint _id;
    int _seconds;
    Routine? _countdown;

    public void Wire(Toggle toggle, Text name, Text duration, CanvasGroup group, UintEventChannelSO select) =>
        (_toggle, _name, _duration, _group, _selectEvent) = (toggle, name, duration, group, select);

    public uint Id => _id;

    public Toggle Toggle => _toggle;

    public string SectionName => _name.Value;

    public string Duration => _duration.Value;

    public bool IsDurationShown => _duration.GameObject.ActiveSelf;

    public bool IsEnabled => _group.Interactable;

    protected override void OnCreated()
    {
        _toggle.JoinParentGroup(Transform);
        _toggle.OnValueChanged.AddListener(HandleValueChanged);
    }

    protected override void OnDisabled()
    {
        // Only UpdateView starts a countdown, so a section disabled midway needs a new UpdateView
        // to count again.
        StopRoutine(_countdown);
        _countdown = null;
    }

    public void UpdateView(SpecialEventSectionModel model)
    {
        _model = model;
        _id = model.Id;
        string text = LanguageManager.GetText(LanguageFile.SpecialRewardSection, model.Id);
        _name.Value = string.IsNullOrEmpty(text) ? model.Name : text;
        // Undoes the dimming a finished countdown left, since the same section can be filled
        // again.
        _group.SetState(true, alpha: true);
        // The old routine must end before _seconds is set anew, or two routines would each take a
        // second off it.
        StopRoutine(_countdown);
        _countdown = null;
        if (model.Seconds is { } seconds)
        {
            _seconds = seconds;
            _duration.GameObject.SetActive(true);
            UpdateText();
            _countdown = StartRoutine(CountDown());
        }
        else
        {
            _duration.Value = string.Empty;
            _duration.GameObject.SetActive(false);
        }
        _toggle.JoinParentGroup(Transform);
        // Set without notifying, so filling the view doesn't raise the select event.
        _toggle.SetIsOnWithoutNotify(model.IsOn);
    }

    /// <summary>The time left: colour 2 up to five minutes, 3 up to an hour, 4 above.</summary>
    public void UpdateText()
    {
        _duration.Value = MyUtil.SecToString(_seconds, true);
        // At the edges, 300 gives 2, 301 gives 3 and 3601 gives 4.
        _duration.SetColorId(_seconds <= 300 ? 2 : _seconds <= 3600 ? 3 : 4);
    }

    IEnumerator<Wait> CountDown()
    {
        while (_seconds > 0)
        {
            yield return Wait.RealSeconds(1);
            _seconds--;
            // The text is not redrawn at 0, because the lines after the loop clear and hide it.
            if (_seconds > 0)
                UpdateText();
        }
        _duration.Value = string.Empty;
        _duration.GameObject.SetActive(false);
        _group.SetState(false, alpha: true);
        _countdown = null;
    }

    void HandleValueChanged(bool on)
    {
        if (_model is not null)
            _model.IsOn = on;
        if (on)
            _selectEvent.RaiseEvent(_id);
    }
}
