/*
 * Draws a GuildListEntry into the texts and emblem of one row. UpdateView binds the row to a model
 * and fills it; IsView then tells whether the row currently shows a given model.
 */
using Client.Core;
using Client.Data;
using Client.Social.DataModel;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>One row of the guild list; the relation to the own guild colours its texts.</summary>
internal sealed class UIGuildListItem : UIScrollComponent
{
    /// <summary>
    /// Keys for DatabaseManager.GetColor, not colours themselves; they differ from the relation
    /// values 1 and 2 that select them.
    /// </summary>
    public const int AlliedColor = 4, HostileColor = 2;

    [RequiredReference] internal Image _emblemImage = null!;
    [RequiredReference] internal Text _nameText = null!;
    [RequiredReference] internal Text _membersText = null!;
    [RequiredReference] internal Text _scoreText = null!;
    [RequiredReference] internal Text _allianceText = null!;
    GuildListEntry? _data;

    public void Wire(Image emblem, Text name, Text members, Text score, Text alliance)
    {
        (_emblemImage, _nameText, _membersText, _scoreText, _allianceText) = (emblem, name, members, score, alliance);
        // Players choose guild and alliance names: shown as typed.
        _nameText.SupportRichText = _allianceText.SupportRichText = false;
    }

    public Text NameText => _nameText;

    public override void UpdateView(UIScrollViewItem model)
    {
        // A model of another type leaves the row and its binding as they were.
        if (model is not GuildListEntry data)
            return;
        _data = data;
        _nameText.SetTextAndClear(data.Name);
        _membersText.SetTextAndClear(data.Members.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _scoreText.SetTextAndClear(data.Score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _emblemImage.Sprite = GuildEmblemColor.CreateEmblemSprite(data.Emblem);
        _allianceText.SetTextAndClear(data.Alliance);
        // Relation 0 gives white, 1 the allied and 2 the hostile colour; anything else gives null,
        // and the texts keep the colour they have.
        Color? color = data.Relation switch
        {
            0 => Color.White,
            1 => DatabaseManager.GetColor(AlliedColor),
            2 => DatabaseManager.GetColor(HostileColor),
            _ => null,
        };
        if (color is { } c)
            _nameText.Color = _membersText.Color = _scoreText.Color = _allianceText.Color = c;
    }

    /// <summary>
    /// Compares the object, not its contents, so two entries with equal values remain separate
    /// rows.
    /// </summary>
    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);
}
