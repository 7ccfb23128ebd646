using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.Core;

internal static partial class MyUtil
{
    /// <summary>The corners of a rectangle, numbered as the toolkit's world corners.</summary>
    public enum Corner
    {
        BottomLeft = 0,
        TopLeft = 1,
        TopRight = 2,
        BottomRight = 3,
    }

    /// <summary>Shows or hides a group: alpha, interactable and pointer blocking all follow <paramref name="value"/>.</summary>
    public static void SetCanvasGroup(CanvasGroup? group, bool value, bool go = true)
    {
        if (group is null)
            return;
        if (go)
            group.GameObject.SetActive(value);
        group.Alpha = value ? 1f : 0f;
        group.Interactable = value;
        group.BlocksRaycasts = value;
    }

    /// <summary>True when the pointer is over an element of the interface that takes pointer rays.</summary>
    public static bool IsPointerOverElement() =>
        EngineRuntime.Current is { } runtime && UISystem.For(runtime).IsPointerOverUI;

    public static void SetPivot(RectTransform transform, Corner corner) => transform.Pivot = corner switch
    {
        Corner.BottomLeft => new Vector2(0, 0),
        Corner.TopLeft => new Vector2(0, 1),
        Corner.TopRight => new Vector2(1, 1),
        _ => new Vector2(1, 0),
    };

    /// <summary>Puts the pivot at the corner nearest the pointer, so the panel opens towards the screen's centre.</summary>
    public static void UpdatePivot(RectTransform transform)
    {
        var runtime = transform.Runtime;
        var pointer = RectTransformUtility.WindowToInterface(runtime.Input.MousePosition, runtime.Screen.Height);
        bool right = pointer.X > runtime.Screen.Width * 0.5f;
        bool top = pointer.Y > runtime.Screen.Height * 0.5f;
        SetPivot(transform, (right, top) switch
        {
            (false, true) => Corner.TopLeft,
            (false, false) => Corner.BottomLeft,
            (true, true) => Corner.TopRight,
            _ => Corner.BottomRight,
        });
    }

    /// <summary>Places a floating panel at a world position (interface space for screen canvases).</summary>
    public static void UpdatePositionAndPivot(Vector3 worldPosition, RectTransform transform, RectTransform canvasTransform)
    {
        UpdatePivot(transform);
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasTransform, new Vector2(worldPosition.X, worldPosition.Y), out var local))
            transform.AnchoredPosition = local;
    }

    /// <summary>
    /// Places a floating panel corner to corner with the widget it belongs to, extending away from
    /// it towards the screen's centre; a minimap panel always hangs up and to the right.
    /// </summary>
    public static void UpdatePositionAndPivot(RectTransform parent, RectTransform transform, RectTransform canvasTransform, bool isMinimap = false)
    {
        if (isMinimap)
            transform.Pivot = Vector2.Zero;
        else
            UpdatePivot(transform);
        Span<Vector3> corners = stackalloc Vector3[4];
        parent.GetWorldCorners(corners);
        var pivot = transform.Pivot;
        var corner = pivot == new Vector2(0, 0) ? corners[2]
            : pivot == new Vector2(0, 1) ? corners[3]
            : pivot == new Vector2(1, 0) ? corners[1]
            : corners[0];
        if (RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasTransform, new Vector2(corner.X, corner.Y), out var local))
            transform.AnchoredPosition = local;
    }
}
