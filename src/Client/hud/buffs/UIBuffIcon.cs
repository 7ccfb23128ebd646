/*
 * Holds one buff's record and the moment it was received, and turns them into an icon and a
 * tooltip. UIBuff takes the icon from its pool and calls SetData; pressing then builds the tooltip
 * text from the record, and releasing hides it. The text is assembled in the shared
 * StringBuilderManager, so a failure halfway has to clear it.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>One icon of the buff bar; holding it shows the buff's tooltip with its remaining time.</summary>
internal sealed class UIBuffIcon : Component, IPointerDownHandler, IPointerUpHandler
{
    public const int LevelText = 1357, RemainingText = 212;
    const int NameColor = 3, TimeColor = 6;
    static readonly Color LevelColor = new(255 / 255f, 153 / 255f, 51 / 255f);

    [RequiredReference] internal Image _icon = null!;
    [RequiredReference] internal RectTransform _rectTransform = null!;

    /// <summary>
    /// An empty record to begin with, so Id can be read before SetData has run.
    /// </summary>
    BuffRecord _record = new();
    /// <summary>
    /// Game time in seconds when the record was set; the remaining time is counted from here.
    /// </summary>
    float _time;

    public void Wire(Image icon, RectTransform rect)
    {
        _icon = icon;
        _rectTransform = rect;
    }

    public ushort Id => _record.Id;

    /// <summary>
    /// Also resets a reused icon: record, start time and picture are all replaced, so nothing of
    /// its previous buff remains.
    /// </summary>
    public void SetData(BuffRecord record)
    {
        _record = record;
        _time = (float)Time.Time;
        _icon.SetBuffIcon(record.IconId);
    }

    public void OnPointerDown(PointerEventData eventData) => CreateToolTip();

    public void OnPointerUp(PointerEventData eventData) => UIToolTipManager.Hide(_rectTransform);

    public void CreateToolTip()
    {
        try
        {
            UIToolTipManager.Display(_rectTransform, BuildToolTip(), false);
        }
        catch (Exception e)
        {
            // Drops the half-built text, which would otherwise turn up at the start of the next
            // text built there.
            StringBuilderManager.Clear();
            Logger.LogException(e, true);
        }
    }

    /// <summary>
    /// Builds the name first, then the description, attributes, level and remaining time, each
    /// starting on a new line and left out when it has nothing to show. The record's own name and
    /// description are passed along with the id to the text lookup.
    /// </summary>
    public string BuildToolTip()
    {
        var r = _record;
        StringBuilderManager.AppendColor(LanguageManager.GetText(LanguageFile.BuffName, r.Id, r.Name), NameColor);
        string description = LanguageManager.GetText(LanguageFile.BuffDescription, r.Id, r.Description);
        if (description.Length > 0)
        {
            StringBuilderManager.AppendLine();
            // Without parameters the description is appended as it is and never goes through the
            // formatter.
            StringBuilderManager.Append(r.Parameters is { Count: > 0 } p ? TextFormat.Format(description, [.. p]) : description);
        }
        // A record without an attribute list counts as one with an empty list.
        foreach (var a in r.Attributes ?? [])
        {
            string line = a.IsInteger
                ? ItemToolTipManager.BuildAttribute(a.Id, a.IntValue, a.IntValue, a.Type, a.IsNegative)
                : ItemToolTipManager.BuildAttribute(a.Id, a.FloatValue, a.FloatValue, a.Type, a.IsNegative);
            StringBuilderManager.AppendLine();
            if (line.Length > 0)
                StringBuilderManager.AppendColor(line, a.ColorId);
        }
        if (r.Level > 0)
        {
            StringBuilderManager.AppendLine();
            StringBuilderManager.AppendFormatColor(LevelText, LevelColor, r.Level);
        }
        // Elapsed time is cut to whole seconds before it is subtracted: a duration of 90 set at
        // 100 and read at 130.7 leaves 90 - 30 = 60. At zero or below the line is left out, which
        // also covers a buff with no duration.
        long remaining = r.Duration - (long)(Time.Time - _time);
        if (remaining > 0)
        {
            StringBuilderManager.AppendLine();
            StringBuilderManager.AppendFormatColor(RemainingText, TimeColor, MyUtil.SecToString(remaining, false));
        }
        return StringBuilderManager.ToString(true);
    }
}
