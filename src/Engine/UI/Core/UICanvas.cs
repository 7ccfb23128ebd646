using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A root of interface drawn on the screen. Root canvases draw in <see cref="SortOrder"/> (ties
/// in the order they were enabled); a nested canvas draws in place among its siblings unless it
/// overrides sorting, and switching its component off hides its whole branch and its input.
/// A root canvas covers the screen: its rectangle is the screen size divided by its scale
/// factor (from a <see cref="CanvasScaler"/> on the same object when there is one).
/// </summary>
public sealed class UICanvas : UIBehaviour
{
    int _sortOrder;
    bool _overrideSorting;
    float _scaleFactor = 1f;

    internal int Sequence;

    public int SortOrder { get => _sortOrder; set { _sortOrder = value; Runtime.InterfaceStamp++; } }

    /// <summary>A nested canvas with this set draws (and is hit) by its own sort order, above or below others as a root does.</summary>
    public bool OverrideSorting { get => _overrideSorting; set { _overrideSorting = value; Runtime.InterfaceStamp++; } }

    /// <summary>Interface units to screen pixels for a root canvas without a scaler.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            _scaleFactor = value > 0 ? value : 1f;
            Runtime.InterfaceStamp++;
        }
    }

    /// <summary>The scale the canvas was last placed with (from its scaler, or <see cref="ScaleFactor"/>).</summary>
    public float AppliedScale { get; private set; } = 1f;

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The nearest enabled canvas above this one, if any.</summary>
    public UICanvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var rt = RectTransform.Find(t.GameObject);
                if (rt?.Canvas is { } c && c.IsActiveAndEnabled)
                    return c;
            }
            return null;
        }
    }

    /// <summary>
    /// True when a canvas above this one is switched off: the whole branch is hidden with it, this
    /// canvas included, and it is neither drawn nor placed on the screen as a root of its own.
    /// </summary>
    public bool IsHiddenByParent
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (RectTransform.Find(t.GameObject)?.Canvas is { Enabled: false })
                    return true;
            return false;
        }
    }

    /// <summary>The canvas at the top of this one's chain (itself when it is a root).</summary>
    public UICanvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p)
                c = p;
            return c;
        }
    }

    /// <summary>Whether pointer rays reach this canvas's branch (a raycaster on it that is switched off stops them).</summary>
    internal bool ReceivesPointer => GetComponent<GraphicRaycaster>() is not { } r || r.IsActiveAndEnabled;

    /// <summary>Puts a root canvas over the whole screen at its scale.</summary>
    internal void PlaceOnScreen(int width, int height)
    {
        float scale = GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler
            ? scaler.ComputeScaleFactor(width, height)
            : _scaleFactor;
        if (!(scale > 0) || float.IsInfinity(scale))
            scale = 1f;
        AppliedScale = scale;
        var rt = RectTransform;
        var t = Transform;
        t.LocalScale = new Vector3(scale, scale, 1f);
        t.LocalRotation = Quaternion.Identity;
        t.Position = new Vector3(width * 0.5f, height * 0.5f, 0f);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(width / scale, height / scale);
    }

    protected override void OnEnabled()
    {
        UISystem.AddCanvas(this);
        // Placed at once, so rectangles read before the next frame are already on the screen.
        if (IsRootCanvas && !IsHiddenByParent)
            PlaceOnScreen(Runtime.Screen.Width, Runtime.Screen.Height);
    }
    protected override void OnDisabled() => UISystem.RemoveCanvas(this);
}
