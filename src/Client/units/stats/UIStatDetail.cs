/*
 * Shows one stat line, picked by section and id, from the data CharacterManager holds. SetData
 * stores the pair and fills name, colours and value; SetValue can then change the value alone.
 * SetTransferData must come after SetData, which clears the transfer record and its mark. While a
 * record is set, pressing the line shows a tooltip built from both lines, and releasing hides it.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Units;

/// <summary>One line of a stats list: the server-described label and value, and a warning mark
/// with a tooltip when part of the value moves to another line.</summary>
internal sealed class UIStatDetail : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [RequiredReference] RectTransform _rectTransform = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _valueText = null!;
    [RequiredReference] GameObject _warning = null!;
    int _section;
    int _id;
    StatTransferData? _transferData;

    public void Wire(RectTransform anchor, Text name, Text value, GameObject warning)
    {
        _rectTransform = anchor;
        _nameText = name;
        _valueText = value;
        _warning = warning;
    }

    public int Section => _section;
    public int Id => _id;
    public string NameLabel => _nameText.Value;
    public string ValueLabel => _valueText.Value;
    public bool IsWarningShown => _warning.ActiveSelf;

    public void SetData(StatData data)
    {
        // Stored before the value is set, since SetValue looks the line up by these two fields.
        _section = data.Section;
        _id = data.Id;
        if (CharacterManager.GetStatData(_section, _id) is { } line)
        {
            _nameText.Value = LanguageManager.GetText(LanguageFile.CharacterStatToolTip, line.ToolTipId);
            _nameText.Color = ItemColorType.GetColor(line.Color);
            _valueText.Color = ItemColorType.GetColor(line.ValueColor);
            SetValue(line.Value1, line.Value2);
        }
        else
        {
            // An unknown line gets an empty name and, through SetValue, a dash.
            _nameText.Value = string.Empty;
            SetValue(0, 0);
        }
        SetTransferData(null);
    }

    public void SetValue(float value1, float value2)
    {
        var line = CharacterManager.GetStatData(_section, _id);
        if (line is null)
            value1 = value2 = 0;
        // The dash needs both to be 0: for type 1, 0 and 5 still go through the format. The test
        // comes before truncation, so 0.5 in type 0 is formatted as 0, not as a dash.
        if (value1 == 0 && value2 == 0)
        {
            _valueText.Value = "-";
            return;
        }
        if (line is null)
            return;
        string? text = FormatValue(line, value1, value2);
        if (text is not null)
            _valueText.Value = text;
    }

    /// <summary>The line's format with its values: type 0 one integer, 1 two integers, 2 one decimal
    /// number; integers are truncated toward zero. Another type leaves the label (none).</summary>
    internal static string? FormatValue(StatData line, float value1, float value2) => line.Type switch
    {
        0 => TextFormat.Format(line.Value, (int)value1),
        1 => TextFormat.Format(line.Value, (int)value1, (int)value2),
        2 => TextFormat.Format(line.Value, value1.ToString(CultureInfo.InvariantCulture)),
        _ => null,
    };

    public void SetTransferData(StatTransferData? data)
    {
        _transferData = data;
        _warning.SetActive(data is not null);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (ToolTipText() is { } text)
            UIToolTipManager.Display(_rectTransform, text, false);
    }

    public void OnPointerUp(PointerEventData eventData) => UIToolTipManager.Hide(_rectTransform);

    /// <summary>
    /// The two hover handlers are empty and only meet the interfaces; the tooltip follows press and
    /// release.
    /// </summary>
    public void OnPointerEnter(PointerEventData eventData) { }

    public void OnPointerExit(PointerEventData eventData) { }

    /// <summary>How much of this line moves to which line, or none without a transfer record or either line.</summary>
    internal string? ToolTipText()
    {
        // SubId is looked up in this line's own section, so a transfer cannot point to a line of
        // another section.
        if (_transferData is not { } transfer
            || CharacterManager.GetStatData(_section, _id) is not { } line
            || CharacterManager.GetStatData(_section, transfer.SubId) is not { } receiving)
            return null;
        // Each amount is passed twice so that a two-integer format has both its numbers: a limit
        // of 40 fills in 40 and 40. The limit uses this line's format, the transfer the receiving
        // line's.
        return TextFormat.Format(TextManager.GetText(StatsTexts.TransferToolTip),
            LanguageManager.GetText(LanguageFile.CharacterStatToolTip, line.ToolTipId),
            FormatValue(line, transfer.Limit, transfer.Limit),
            LanguageManager.GetText(LanguageFile.CharacterStatToolTip, receiving.ToolTipId),
            transfer.TransferRate,
            FormatValue(receiving, transfer.Transfer, transfer.Transfer));
    }
}
