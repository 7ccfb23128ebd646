/*
 * Holds the data of one running duel and the row that displays it. The list passes a model to
 * UpdateView, which copies it into the labels, and a click raises the duel's instance on the
 * select channel, where Duel asks for confirmation.
 */
using Client.Core;
using Client.UI;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>A running duel in the duel list.</summary>
internal sealed class SV_DuelListItem_Model(int instance, string name01, string name02) : UIScrollViewItem
{
    /// <summary>
    /// The number that travels on a click: through the channel to Duel and from there into the
    /// request to watch.
    /// </summary>
    public int Instance { get; } = instance;
    public string Name01 { get; } = name01;
    public string Name02 { get; } = name02;
}

/// <summary>A row of the duel list: the two duellists; a click asks to watch the duel.</summary>
internal sealed class UIDuelListItem : UIScrollComponent
{
    [RequiredReference] internal IntEventChannelSO _selectDuelEvent = null!;
    [RequiredReference] internal Text _name1 = null!;
    [RequiredReference] internal Text _name2 = null!;
    [RequiredReference] internal Button _button = null!;
    int _instance;
    SV_DuelListItem_Model? _model;

    public int Instance => _instance;

    /// <summary>
    /// One listener is enough for a reused row, since OnClick reads the instance of whichever model
    /// was bound last.
    /// </summary>
    protected override void OnCreated() => _button.OnClick.AddListener(OnClick);

    public override void UpdateView(UIScrollViewItem model)
    {
        // A model of another type is ignored and the row keeps what it showed.
        if (model is not SV_DuelListItem_Model row)
            return;
        _model = row;
        _instance = row.Instance;
        _name1.Value = Text.EscapeRichText(row.Name01);
        _name2.Value = Text.EscapeRichText(row.Name02);
    }

    /// <summary>
    /// Compares by identity, so two models with equal contents still count as different rows.
    /// </summary>
    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_model, model);

    public void OnClick() => _selectDuelEvent.RaiseEvent(_instance);
}
