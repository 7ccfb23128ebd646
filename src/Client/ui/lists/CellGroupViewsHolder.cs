using Engine;

namespace Client.UI;

/// <summary>One row of a recycling grid: a fixed number of cell holders side by side.</summary>
internal sealed class CellGroupViewsHolder<TCell> : ItemViewsHolder where TCell : CellViewsHolder
{
    // A recipe, not an object: the rows it makes belong to the run that instantiates them.
    static readonly UITemplate GroupTemplate = UITemplate.Build("CellGroup", _ => { });

    public TCell[] Cells { get; private set; } = [];

    internal void Init(Transform content, int groupIndex, UITemplate cellTemplate, int cellsPerGroup, Func<TCell> createCell)
    {
        Init(GroupTemplate, content, groupIndex);
        Cells = new TCell[cellsPerGroup];
        for (int i = 0; i < cellsPerGroup; i++)
        {
            var cell = createCell();
            cell.Init(cellTemplate, Root.Transform, groupIndex * cellsPerGroup + i);
            Cells[i] = cell;
        }
    }
}
