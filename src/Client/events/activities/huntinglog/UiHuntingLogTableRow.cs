/*
 * Shows one day in the table and gives the graph's elements a common face. A row gets its cells
 * once through Wire, and SetData then rewrites them all each time the table is redrawn. A graph
 * element has an image, a text or both, and its setters ignore the part it lacks, so the graph
 * code can treat dots, bars and labels alike.
 */
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>One day's row of the hunting log's table.</summary>
internal sealed class UiHuntingLogTableRow : Component
{
    [RequiredReference] Text _dateText = null!;
    [RequiredReference] Text _lvl = null!;
    [RequiredReference] Text _hTime = null!;
    [RequiredReference] Text _nDamage = null!;
    /// <summary>
    /// The one optional cell: SetData skips it and Texts gives "" when it is null.
    /// </summary>
    Text? _eDamage;
    [RequiredReference] Text _hAmount = null!;
    [RequiredReference] Text _mKills = null!;
    [RequiredReference] Text _expGained = null!;

    /// <summary>
    /// Needs at least eight cells, in the order of the builder's Columns; fewer throw an index
    /// error.
    /// </summary>
    public void Wire(Text[] cells) =>
        (_dateText, _lvl, _hTime, _nDamage, _eDamage, _hAmount, _mKills, _expGained) =
        (cells[0], cells[1], cells[2], cells[3], cells[4], cells[5], cells[6], cells[7]);

    /// <summary>The row's texts, in column order.</summary>
    public string[] Texts => [_dateText.Value, _lvl.Value, _hTime.Value, _nDamage.Value, _eDamage?.Value ?? "", _hAmount.Value, _mKills.Value, _expGained.Value];

    public void SetData(bool accumulated, UIHuntingLog.EntryData d)
    {
        _dateText.Value = HuntingLogFormat.Date(d.Year, d.Month, d.Day);
        _lvl.Value = d.lvl.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _hTime.Value = HuntingLogFormat.Time(d.timeInSec);
        _nDamage.Value = Value(d.nDamage, d.nDamagePS);
        if (_eDamage is not null) _eDamage.Value = Value(d.eDamage, d.eDamagePS);
        _hAmount.Value = Value(d.healAmount, d.healAmountPS);
        _mKills.Value = Value(d.monsterKills, d.monsterKillsPS);
        _expGained.Value = Value(d.expGained, d.expGainedPS);

        // With 7200 damage in 3600 seconds, this gives "7,200" as a total and "2.00" per second. A
        // day without hunting time gives "0.00" per second.
        string Value(long total, float perSecond) =>
            accumulated ? HuntingLogFormat.Whole(total) : HuntingLogFormat.TwoDecimals(perSecond);
    }
}

/// <summary>A dot, bar or label of the hunting log's graph.</summary>
internal sealed class UIHuntingLogGraphElement : Component
{
    public Image? _image;
    public Text? _text;

    /// <summary>
    /// Looked up at each use, so it needs no wiring.
    /// </summary>
    public RectTransform rectTransform => GameObject.GetComponent<RectTransform>()!;

    public void SetColor(Color color)
    {
        if (_image is not null) _image.Color = color;
    }

    public void SetText(string text)
    {
        if (_text is not null) _text.Value = text;
    }

    public string Text => _text?.Value ?? "";
}
