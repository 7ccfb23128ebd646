using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>The war's result: won or lost, which guild took the obelisk of each element, and the own scores.</summary>
internal sealed class UIDadoWarResult : Component
{
    const int WinText = 1702, LossText = 1703;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] internal Text ResultText = null!;
    // Label i names the guild that took the obelisk of element i + 1.
    [RequiredReference] internal Text[] ObeliskText = null!;
    // Label 0 the PvM score, label 1 the PvP score.
    [RequiredReference] internal Text[] ScoreText = null!;

    public UIWindow Window => _window;
    public string Result => ResultText.Value;
    public IEnumerable<string> Obelisks => ObeliskText.Select(t => t.Value);
    public IEnumerable<string> Scores => ScoreText.Select(t => t.Value);

    public void Wire(UIWindow window, Text result, Text[] obelisks, Text[] scores)
    {
        (_window, ResultText, ObeliskText, ScoreText) = (window, result, obelisks, scores);
        // Each obelisk names the guild that holds it: shown as typed.
        foreach (var label in obelisks)
            label.SupportRichText = false;
    }

    protected override void OnCreated()
    {
        DadoWar.OnResult += HandleResult;
        DadoWar.OnAddResultObelisk += HandleAddResultObelisk;
        DadoWar.OnResultWinner += HandleResultWinner;
        DadoWar.OnResultSingle += HandleResultSingle;
    }

    protected override void OnDestroyed()
    {
        DadoWar.OnResult -= HandleResult;
        DadoWar.OnAddResultObelisk -= HandleAddResultObelisk;
        DadoWar.OnResultWinner -= HandleResultWinner;
        DadoWar.OnResultSingle -= HandleResultSingle;
    }

    void HandleResult()
    {
        ResultText.Value = string.Empty;
        foreach (var label in ScoreText)
            label.Value = "0";
        foreach (var label in ObeliskText)
            label.Value = "-";
        _window.Show();
    }

    void HandleAddResultObelisk(DadoWar.ResultObelisk obelisk)
    {
        int index = obelisk.ElementalAttribute - 1;
        if (index >= 0 && index < ObeliskText.Length)
            ObeliskText[index].Value = obelisk.GuildName;
    }

    void HandleResultWinner(bool winner) => ResultText.Value = TextManager.GetText(winner ? WinText : LossText);

    void HandleResultSingle(DadoWar.ResultSingle scores)
    {
        SetScore(0, scores.PVMScore);
        SetScore(1, scores.PVPScore);
    }

    void SetScore(int index, int score)
    {
        if (index < ScoreText.Length)
            ScoreText[index].Value = CurrencyConverter.ConvertToString(score);
    }
}
