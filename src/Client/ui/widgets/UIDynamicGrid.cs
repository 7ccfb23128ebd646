using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Keeps a grid's cells sized so that <see cref="Col"/> columns and <see cref="Row"/> rows fill its rectangle, following size changes.</summary>
internal sealed class UIDynamicGrid : UIBehaviour
{
    public int Col;
    public int Row;
    RectTransform? parent;
    GridLayoutGroup? grid;

    protected override void OnStart()
    {
        parent = RectTransform;
        grid = GetComponent<GridLayoutGroup>();
        if (grid is null)
            return;
        SetCellSize();
        StartRoutine(Follow());
    }

    IEnumerator<Wait> Follow()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            SetCellSize();
        }
    }

    /// <summary>Without columns or rows the cells are left as they are.</summary>
    public void SetCellSize()
    {
        if (parent is null || grid is null || Col <= 0 || Row <= 0)
            return;
        var size = parent.Rect.Size;
        var padding = grid.Padding;
        grid.CellSize = new Vector2(
            (size.X - padding.Left - padding.Right) / Col - grid.Spacing.X,
            (size.Y - padding.Top - padding.Bottom) / Row - grid.Spacing.Y);
    }
}
