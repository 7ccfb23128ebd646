using System.Globalization;
using Client.Core;
using Client.Data;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Wraps one slider: shows its value (or a name given to that value) in a label, can report other
/// values for chosen positions, steps by one with buttons and reports changes with its id.
/// </summary>
internal sealed class UISlider : UIBehaviour
{
    /// <summary>What a slider position reports and shows instead of itself.</summary>
    public record struct SliderValue(float Value, float Value_Mod, string? Name = null, int NameID = 0);

    [RequiredReference] public Slider Slider = null!;
    [RequiredReference] public Text ValueText = null!;
    public string ValueTextAdd = string.Empty;
    public int ID;
    public SliderValue[] ValueMod = [];
    readonly UIEvent<int> _onChangeValue = new();
    public readonly MySliderEvent onPageChange = new();

    /// <summary>The value last handled, after mapping.</summary>
    public float Value;

    public bool interactable
    {
        get => Slider.Interactable;
        set => Slider.Interactable = value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        LanguageManager.OnChangeLanguage += OnChangeLanguage;
    }

    protected override void OnStart()
    {
        Value = -1;
        UpdateValue(false);
    }

    protected override void OnDestroyed()
    {
        LanguageManager.OnChangeLanguage -= OnChangeLanguage;
        base.OnDestroyed();
    }

    void OnChangeLanguage() => UpdateValue(true);

    public float GetValue() => Slider.Value;

    public void SetValue(float value) => Slider.Value = value;

    public void SetValueRange(float min, float max)
    {
        Slider.MinValue = min;
        Slider.MaxValue = max;
    }

    /// <summary>The slider goes to its maximum (true) or minimum (false).</summary>
    public void ResetValue(bool max) => Slider.Value = max ? Slider.MaxValue : Slider.MinValue;

    /// <summary>Raises the slider to at least <paramref name="value"/>, then reports its value.</summary>
    public void SetMinValue(float value)
    {
        if (value > Slider.Value)
            Slider.Value = value;
        UpdateValue(false);
    }

    /// <summary>The slider's change report (the slider itself is read).</summary>
    public void OnValueChange(float value) => UpdateValue(false);

    /// <summary>One step up (true) or down, only while it stays within the slider's bounds.</summary>
    public void OnClickChange(bool add)
    {
        float next = Slider.Value + (add ? 1f : -1f);
        if (next >= Slider.MinValue && next <= Slider.MaxValue)
            Slider.Value = next;
    }

    public void AddListener(Action<int> listener) => _onChangeValue.AddListener(listener);

    void UpdateValue(bool simple)
    {
        float position = GetValue();
        if (!simple && position == Value)
            return;
        Value = position;
        int found = -1;
        for (int i = 0; i < ValueMod.Length; i++)
        {
            if (ValueMod[i].Value == position)
            {
                found = i;
                Value = ValueMod[i].Value_Mod;
                break;
            }
        }
        ValueText.SetTextAndClear(Value.ToString(CultureInfo.InvariantCulture) + ValueTextAdd);
        if (found >= 0)
        {
            var entry = ValueMod[found];
            if (!string.IsNullOrEmpty(entry.Name))
                ValueText.SetTextAndClear(entry.Name);
            if (entry.NameID != 0)
                ValueText.SetTextAndClear(TextManager.GetText(entry.NameID));
        }
        if (simple)
            return;
        onPageChange.Invoke(ID, Value);
        _onChangeValue.Invoke((int)Value);
    }
}
