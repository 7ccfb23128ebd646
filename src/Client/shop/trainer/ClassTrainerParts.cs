using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>The pieces of the trainer's window: the list with its row pool, the information area, the price, the learn button and the waiting mark.</summary>
internal sealed class ClassTrainerParts
{
    public required UIWindow Window { get; init; }
    public required PopUpEventChannelSO PopUpEvent { get; init; }
    public required UshortEventChannelSO SelectEvent { get; init; }
    public required Transform List { get; init; }
    public required UIPool Pool { get; init; }
    public required GameObject Information { get; init; }
    public required UISpellSlot Slot { get; init; }
    public required Text Name { get; init; }
    public required Text ToolTip { get; init; }
    public required UICurrency Price { get; init; }
    public required Button LearnButton { get; init; }
    public required CanvasGroup LearnGroup { get; init; }
    public required GameObject Spinner { get; init; }
    public required GameObject Empty { get; init; }
}
