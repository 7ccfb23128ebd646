using System.Globalization;
using Client.Core;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>One line of the ember pit's ranking: rank, name, score, experience and dram.</summary>
internal sealed class UIEmberPitRanking : Component
{
    [RequiredReference] Text _ranking = null!;
    [RequiredReference] Text _name = null!;
    [RequiredReference] Text _score = null!;
    [RequiredReference] Text _experience = null!;
    [RequiredReference] Text _dram = null!;

    public void Wire(Text ranking, Text name, Text score, Text experience, Text dram)
    {
        (_ranking, _name, _score, _experience, _dram) = (ranking, name, score, experience, dram);
        _name.SupportRichText = false; // players choose their names: shown as typed
    }

    public Text Ranking => _ranking;
    public Text PlayerName => _name;
    public Text Score => _score;
    public Text Experience => _experience;
    public Text Dram => _dram;

    /// <summary>Reads one entry of the ranking message into the line; <paramref name="rank"/> is 0-based.</summary>
    /// <summary>Reads one entry and shows nothing of it.</summary>
    public static void SkipInformation(InPacket packet)
    {
        packet.GetString();
        packet.Skip(20);
    }

    public void SetInformation(int rank, InPacket packet)
    {
        _ranking.Value = (rank + 1).ToString(CultureInfo.InvariantCulture);
        _name.Value = packet.GetString();
        _score.Value = packet.GetInt32().ToString(CultureInfo.InvariantCulture);
        _experience.Value = packet.GetInt64().ToString(CultureInfo.InvariantCulture);
        _dram.Value = packet.GetInt64().ToString(CultureInfo.InvariantCulture);
    }
}
