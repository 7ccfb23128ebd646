/*
 * Shows one guild record in a row of the scrolling list. UpdateView fills the labels and remembers
 * the record, and IsView compares against it by identity, so a row can be given another record
 * later.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Events.Siege.DataModel;
using Client.UI;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>One row of the siege NPC's guild list: place (from 1), name, signs and side.</summary>
internal sealed class UICastleSiegeGuild : UIScrollComponent
{
    public const int DefenderText = 1035, AttackerText = 1036, UndecidedText = 1037;

    [RequiredReference] internal Text _idText = null!;
    [RequiredReference] internal Text _nameText = null!;
    [RequiredReference] internal Text _signText = null!;
    [RequiredReference] internal Text _stateText = null!;
    CastleSiegeGuildData? _data;

    public void Wire(Text id, Text name, Text sign, Text state) => (_idText, _nameText, _signText, _stateText) = (id, name, sign, state);

    public string IdLabel => _idText.Value;
    public string NameLabel => _nameText.Value;
    public string SignLabel => _signText.Value;
    public string StateLabel => _stateText.Value;

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not CastleSiegeGuildData data)
            return;
        // Remembered only for a model of the right type; any other leaves the row as it was.
        _data = data;
        // Places count from 0 in the data, so the first guild shows 1.
        _idText.SetTextAndClear(TextFormat.Format("{0}", data.Id + 1));
        _nameText.SetTextAndClear(Engine.UI.Text.EscapeRichText(data.Name));
        _signText.SetTextAndClear(data.Sign.ToString(CultureInfo.InvariantCulture));
        // Every side but 0 and 1 reads as undecided.
        _stateText.SetTextAndClear(TextManager.GetText(data.Side switch { 0 => DefenderText, 1 => AttackerText, _ => UndecidedText }));
    }

    /// <summary>
    /// Two records with equal contents still count as different.
    /// </summary>
    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);
}
