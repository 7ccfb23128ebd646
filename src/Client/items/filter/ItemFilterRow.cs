using Client.Data;
using Client.Items.DataModel;
using Client.UI;
using Engine.UI;

namespace Client.Items;

/// <summary>The part both item filter rows share: the model they show, its id and the item's name.</summary>
internal abstract class ItemFilterRow : UIScrollComponent
{
    protected ItemFilterModel? _data;
    protected int _id;

    public int Id => _id;

    protected abstract Text NameLabel { get; }

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not ItemFilterModel data)
            return;
        _data = data;
        _id = data.Id;
        NameLabel.Value = LanguageManager.GetText(LanguageFile.ItemName, _id);
        Show(data);
    }

    protected virtual void Show(ItemFilterModel data) { }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(model, _data);
}
