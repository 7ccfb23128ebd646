/*
 * Keeps a list of option texts and the chosen text, and steps through the list by arrow or by
 * Continue. The choice is stored as text and its index is looked up through GetOptionIndex, so
 * options that are equal when case is ignored share the first one's index. Arrow clicks and
 * SelectOption lead to SelectOptionByIndex, which stores the text, raises the change through
 * TriggerChangeEvent and then refreshes the arrows. Adding options selects nothing and leaves the
 * arrows as they are until a later selection or removal.
 */
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// An option switcher: previous and next arrows around the chosen text. Stepping past an end wraps
/// around unless <see cref="m_loop"/> is off, in which case the arrow at that end hides.
/// </summary>
internal class UISwitchSelect : UIBehaviour
{
    [RequiredReference] internal Text m_Text = null!;
    [RequiredReference] internal Button m_PrevButton = null!;
    [RequiredReference] internal Button m_NextButton = null!;
    internal bool m_loop = true;
    internal bool use_validate = true;
    internal string m_SelectedItem = string.Empty;
    internal List<string> m_Options = new();
    bool _isNext = true;

    /// <summary>Raised with (index, text) of the newly chosen option.</summary>
    public readonly IndexTextEvent onChange = new();

    public string value => m_SelectedItem;
    public IReadOnlyList<string> options => m_Options;
    public int OptionCount => m_Options.Count;
    public int selectedOptionIndex => GetOptionIndex(m_SelectedItem);

    /// <summary>The direction of the last step.</summary>
    public bool IsNext => _isNext;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Text.SetTextAndClear(m_SelectedItem);
        m_PrevButton.OnClick.AddListener(OnPrevButtonClick);
        m_NextButton.OnClick.AddListener(OnNextButtonClick);
        UpdateButtonState();
    }

    public void AddOption(string text) => m_Options.Add(text);

    public void AddOptionAtIndex(string text, int index) => m_Options.Insert(Math.Clamp(index, 0, m_Options.Count), text);

    public void RemoveOption(string text)
    {
        if (m_Options.Remove(text))
            ValidateOptions();
    }

    public void RemoveOptionAtIndex(int index)
    {
        if (index < 0 || index >= m_Options.Count)
            return;
        m_Options.RemoveAt(index);
        ValidateOptions();
    }

    public void RemoveOptions()
    {
        // m_SelectedItem is kept, so if the same text is added again it counts as chosen.
        m_Options.Clear();
        _isNext = true;
        ValidateOptions();
    }

    /// <summary>The first option equal to <paramref name="text"/> ignoring case; -1 for none or an empty text.</summary>
    public int GetOptionIndex(string? text)
    {
        if (m_Options.Count == 0 || string.IsNullOrEmpty(text))
            return -1;
        return m_Options.FindIndex(o => string.Equals(o, text, StringComparison.OrdinalIgnoreCase));
    }

    public void SelectOption(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        int index = GetOptionIndex(text);
        if (index >= 0)
            SelectOptionByIndex(index);
    }

    public void SelectOptionByIndex(int index)
    {
        if (index < 0 || index >= m_Options.Count)
            return;
        if (use_validate && m_Options[index] == m_SelectedItem)
        {
            // Options may have been added since the last selection, so the arrows are refreshed
            // even though no change is raised.
            UpdateButtonState();
            return;
        }
        m_SelectedItem = m_Options[index];
        TriggerChangeEvent();
        UpdateButtonState();
    }

    /// <summary>Repeats the last step's direction.</summary>
    public void Continue()
    {
        if (_isNext)
            OnNextButtonClick();
        else
            OnPrevButtonClick();
    }

    public void SetColor(Color color) => m_Text.Color = color;

    public void SetColor(int colorId) => m_Text.SetColorId(colorId);

    public void OnNextButtonClick()
    {
        int index = selectedOptionIndex;
        if (!m_loop && index >= m_Options.Count - 1)
            return;
        _isNext = true;
        // With 3 options index 2 steps to 3 and wraps to 0; with nothing chosen the index is -1
        // and the first option is taken. An empty list also yields 0, which SelectOptionByIndex
        // rejects.
        int next = index + 1;
        SelectOptionByIndex(next >= m_Options.Count ? 0 : next);
    }

    public void OnPrevButtonClick()
    {
        int index = selectedOptionIndex;
        if (!m_loop && index <= 0)
            return;
        _isNext = false;
        // From index 0 of 3 this gives -1 and wraps to 2; with nothing chosen it gives -2 and also
        // lands on the last option.
        int previous = index - 1;
        SelectOptionByIndex(previous < 0 ? m_Options.Count - 1 : previous);
    }

    /// <summary>Shows the chosen text, then reports it.</summary>
    protected virtual void TriggerChangeEvent()
    {
        m_Text.SetTextAndClear(m_SelectedItem);
        onChange.Invoke(GetOptionIndex(m_SelectedItem), m_SelectedItem);
    }

    void ValidateOptions()
    {
        // If the chosen text was removed the first option takes over, raising the change event; an
        // emptied list only refreshes the arrows.
        if (m_Options.Count > 0 && GetOptionIndex(m_SelectedItem) < 0)
            SelectOptionByIndex(0);
        else
            UpdateButtonState();
    }

    void UpdateButtonState()
    {
        int index = selectedOptionIndex;
        // Without looping, index 0 hides the previous arrow and the last index hides the next one;
        // an empty list compares -1 with -1 and hides both.
        m_PrevButton.GameObject.SetActive(m_loop || index > 0);
        m_NextButton.GameObject.SetActive(m_loop || index < m_Options.Count - 1);
    }
}
