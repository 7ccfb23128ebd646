/*
 * Sizes and positions flow from children to parents. Creation records the starting size, start-up
 * looks up a group on the direct parent, and UpdateContent then does the work: it collects the
 * marked active children, places them in hierarchy order, resizes its own rectangle and calls the
 * parent's UpdateContent. The chain ends at a group whose Group is null.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A light own layout: stacks its marked children (<see cref="UILayoutCommon"/>) vertically or
/// horizontally with padding and spacing, can grow to fit them, and asks its parent group to lay
/// out again so that changes ripple up through nested groups.
/// </summary>
public sealed class UILayoutGroup : UILayoutCommon
{
    public enum LayoutType { Vertical = 0, Horizontal = 1 }

    /// <summary>
    /// None keeps the current size, MinSize takes the larger of the content and the size recorded
    /// at creation, and Dynamic follows the content, so it can also shrink.
    /// </summary>
    public enum ContentFit { None = 0, MinSize = 1, Dynamic = 2 }

    public record struct PaddingStruct(float Left, float Right, float Top, float Down);

    public LayoutType Layout = LayoutType.Horizontal;
    public PaddingStruct Padding;
    public float Spacing;
    public TextAnchor ChildAlignment;
    public ContentFit HorizontalFit;
    public ContentFit VerticalFit;
    public UILayoutGroup? Group;
    public RectTransform? Rect;
    /// <summary>
    /// Lower limit for MinSize; layout reads it but never writes it, so a grown group can shrink
    /// back to it.
    /// </summary>
    public float Width;
    public float Height;

    readonly List<RectTransform> _children = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        Rect = RectTransform;
        var size = Rect.Rect.Size;
        Width = size.X;
        Height = size.Y;
    }

    protected override void OnStart()
    {
        Group = Transform.Parent?.GameObject.GetComponent<UILayoutGroup>();
        UpdateContent();
    }

    protected override void OnEnabled() => UpdateContent();

    protected override void OnDisabled() => Group?.UpdateContent();

    protected override void OnDestroyed()
    {
        Group?.UpdateContent();
        base.OnDestroyed();
    }

    public void UpdateContent()
    {
        // Before creation or after the rectangle has died, the call does nothing and does not
        // reach the parent.
        if (Rect is null || !Rect.IsAlive)
            return;
        _children.Clear();
        foreach (var child in Transform.Children)
        {
            var go = child.GameObject;
            if (go.ActiveInHierarchy && go.GetComponent<UILayoutCommon>() is not null)
                _children.Add(RectTransform.Of(go));
        }
        // Vertical example: Top 5, Down 5, Spacing 2 and two children 10 high sit at -5 and -17; y
        // ends at 27, giving a content height of 32.
        float x = Padding.Left, y = Padding.Top;
        for (int i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            var size = child.Rect.Size;
            if (Layout == LayoutType.Vertical)
            {
                child.AnchoredPosition = new Vector2(Padding.Left, -y);
                y += size.Y;
                x = MathF.Max(x, size.X + Padding.Left);
                if (i < _children.Count - 1)
                    y += Spacing;
            }
            else
            {
                child.AnchoredPosition = new Vector2(x, Padding.Top);
                x += size.X;
                y = MathF.Max(y, size.Y + Padding.Top);
                if (i < _children.Count - 1)
                    x += Spacing;
            }
        }
        var current = Rect.Rect.Size;
        float width = Fit(HorizontalFit, x + Padding.Right, Width, current.X);
        float height = Fit(VerticalFit, y + Padding.Down, Height, current.Y);
        Rect.SetSizeWithCurrentAnchors(0, width);
        Rect.SetSizeWithCurrentAnchors(1, height);
        _children.Clear();
        // Must follow the resize, because the parent reads this rectangle's size to place its
        // children.
        Group?.UpdateContent();
    }

    static float Fit(ContentFit fit, float content, float recorded, float current) => fit switch
    {
        ContentFit.None => current,
        ContentFit.MinSize => MathF.Max(content, recorded),
        _ => content,
    };
}
