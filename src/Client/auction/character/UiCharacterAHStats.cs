/*
 * Shows one character's main stats in a set of labels and a radar chart. Wire hands over the
 * widgets, Show writes what the chosen character's data already holds and blanks the rest, and
 * Fill replaces the blanks with numbers from the server's packet. Both go through the same base
 * stat array and radar, while the range fields are written in Fill alone.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;
using Engine.UI;

namespace Client.Auction;

/// <summary>The inspected character's name, class, level, free points, stat tonics and five stats (base, and what was added).</summary>
internal sealed class UiCharacterAHStats : CharacterAHTab
{
    /// <summary>
    /// Fill reads this many pairs from the packet, so the number is part of the packet's layout as
    /// well as the size of the base stat array.
    /// </summary>
    public const int Stats = 5;

    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _classText = null!;
    [RequiredReference] Text _levelText = null!;
    [RequiredReference] Text _pointsText = null!;
    [RequiredReference] Text _tonicAddText = null!;
    [RequiredReference] Text _tonicDecText = null!;
    [RequiredReference] Text[] _statText = null!;
    [RequiredReference] Client.UI.RadarStats _radarStats = null!;
    int _minStats, _maxStats;
    readonly int[] _baseStats = new int[Stats];

    public void Wire(Text name, Text @class, Text level, Text points, Text tonicAdd, Text tonicDec, Text[] stats, Client.UI.RadarStats radar) =>
        (_nameText, _classText, _levelText, _pointsText, _tonicAddText, _tonicDecText, _statText, _radarStats) = (name, @class, level, points, tonicAdd, tonicDec, stats, radar);

    public Client.UI.RadarStats Radar => _radarStats;

    protected override ushort Opcode => PacketCode.CHARACTER_ACTION_HOUSE_INFO_MAINSTATS;

    public IReadOnlyList<string> StatTexts => [.. _statText.Select(t => t.Value)];
    public string PointsText => _pointsText.Value;
    public (int Min, int Max) Range => (_minStats, _maxStats);

    protected override void Show(UiCharacterAH.CharacterData data)
    {
        // The name is escaped because the label reads rich text, and tags in a name would
        // otherwise act as markup.
        _nameText.SetTextAndClear(Text.EscapeRichText(data.charName));
        _classText.SetTextAndClear(DatabaseManager.GetCharacterName(data.baseClass));
        _levelText.SetTextAndClear(data.lvl.ToString(CultureInfo.InvariantCulture));
        _pointsText.Reset();
        _tonicAddText.Reset();
        _tonicDecText.Reset();
        foreach (var label in _statText)
            label.SetTextAndClear("-");
        Array.Clear(_baseStats);
        _radarStats.Initialize(_baseStats, 0, 0, true);
    }

    protected override void Fill(InPacket packet)
    {
        _pointsText.SetTextAndClear(packet.GetInt32().ToString(CultureInfo.InvariantCulture));
        // The order of the reads is the packet's order: added, its maximum, removed, its maximum.
        int added = packet.GetInt32(), addedMax = packet.GetInt32(), removed = packet.GetInt32(), removedMax = packet.GetInt32();
        _tonicAddText.SetTextAndClear(TextFormat.Format("{0} / {1}", added, addedMax));
        _tonicDecText.SetTextAndClear(TextFormat.Format("{0} / {1}", removed, removedMax));
        // The range starts over for each character: nothing of one inspected before carries over.
        _minStats = _maxStats = 0;
        for (int i = 0; i < Stats; i++)
        {
            int stat = packet.GetInt32(), plus = packet.GetInt32();
            int total = stat + plus;
            if (total > _maxStats) _maxStats = total;
            // Here 0 means no minimum yet, so the first total is taken as it is. Totals of 30, 20
            // and 50 give minimums 30, 20, 20 and maximums 30, 30, 50.
            if (_minStats == 0 || total < _minStats) _minStats = total;
            // The radar takes the range as it stands so far and the stat's base value.
            _baseStats[i] = stat;
            _radarStats.Initialize(_baseStats, _minStats, _maxStats, true);
            // With fewer labels than stats the pair has still been read and counted in the range;
            // it just gets no text.
            if (i >= _statText.Length)
                continue;
            _statText[i].SetTextAndClear(StatText(stat, plus));
        }
    }

    /// <summary>
    /// A base of 0 or less gives "-" whatever was added; 25 with 0 gives "25", and 25 with 5 gives
    /// "25 (+5)" with the addition coloured.
    /// </summary>
    public static string StatText(int stat, int plus) => stat <= 0 ? "-"
        : plus <= 0 ? stat.ToString(CultureInfo.InvariantCulture)
        : TextFormat.Format("{0} (<color=#{1}>+{2}</color>)", stat, ItemColorType.GetColorString(ItemColorType.OPTION), plus);
}
