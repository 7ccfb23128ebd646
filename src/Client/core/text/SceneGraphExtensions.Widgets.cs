using System.Text;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Core;

internal static partial class SceneGraphExtensions
{
    const int DisabledColorId = 10;

    // ---- children ----

    public static List<Transform> GetChilds(this Transform transform) => [.. transform.Children];

    /// <summary>
    /// The first direct child named <paramref name="name"/>; failing that, the same search below
    /// each child in turn (a child's whole subtree before the next child).
    /// </summary>
    public static Transform? GetChild(this Transform transform, string name)
    {
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.Name == name)
                return children[i];
        for (int i = 0; i < children.Count; i++)
            if (children[i].GetChild(name) is { } found)
                return found;
        return null;
    }

    public static void DestroyChilds(this Transform transform)
    {
        foreach (var child in transform.GetChilds())
            EngineObject.Destroy(child.GameObject);
    }

    public static void RemoveItems(this ScrollRect scrollView)
    {
        if (scrollView.Content is { } content)
            content.Transform.DestroyChilds();
    }

    public static void SetChildsActive(this Transform transform, bool value)
    {
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.SetActive(value);
    }

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/>, answered as its
    /// <typeparamref name="T"/>; a copy without one is removed again and the answer is null.
    /// </summary>
    public static T? CreateInstance<T>(this UITemplate? template, Transform parent) where T : class
    {
        if (template is null)
            return null;
        var copy = template.Instantiate(parent);
        if (copy.GetComponent<T>() is { } component)
            return component;
        EngineObject.Destroy(copy);
        return null;
    }

    /// <summary>The object's <typeparamref name="T"/>, added when it has none.</summary>
    public static T GetOrAddComponent<T>(this GameObject gameObject) where T : Component, new() =>
        gameObject.GetComponent<T>() ?? gameObject.AddComponent<T>();

    // ---- labels and input fields ----

    /// <summary>Rewrites the label only when its text differs (a rewrite costs a new layout).</summary>
    public static void SetTextAndClear(this Text label, string? text)
    {
        text ??= string.Empty;
        if (label.Value == text)
            return;
        label.Value = text;
        label.CleanSubMesh();
    }

    public static void SetTextAndClear(this Text label, StringBuilder builder)
    {
        if (builder.Equals(label.Value.AsSpan()))
            return;
        label.Value = builder.ToString();
        label.CleanSubMesh();
    }

    public static void SetTextAndClear(this InputField field, string? text)
    {
        field.TextComponent?.SetTextAndClear(text);
        field.Text = text ?? string.Empty;
    }

    /// <summary>Sets a general text without comparing first.</summary>
    public static void SetTextIDAndClear(this Text label, int id)
    {
        label.Value = TextManager.GetText(id);
        label.CleanSubMesh();
    }

    public static void Reset(this Text label)
    {
        label.Value = string.Empty;
        label.CleanSubMesh();
    }

    public static void Reset(this InputField field, bool fixTextAlignment = false)
    {
        field.Text = string.Empty;
        field.TextComponent?.Reset();
        if (fixTextAlignment)
            field.FixTextAlignment();
    }

    public static void FixTextAlignment(this InputField field)
    {
        if (field.TextComponent is { } label)
        {
            label.RectTransform.OffsetMin = System.Numerics.Vector2.Zero;
            label.RectTransform.OffsetMax = System.Numerics.Vector2.Zero;
        }
        field.CaretPosition = field.CaretPosition;
    }

    /// <summary>
    /// Removes the extra child renderers a text renderer may leave under a label. The toolkit's
    /// labels draw every glyph themselves and leave none, so there is nothing to remove.
    /// </summary>
    public static void CleanSubMesh(this Text label) { }

    public static bool IsEmpty(this InputField? field) => string.IsNullOrEmpty(field?.Text);

    public static bool IsEmptyStrict(this InputField? field) => string.IsNullOrWhiteSpace(field?.Text);

    public static bool IsEmpty(this Text? label) => string.IsNullOrEmpty(label?.Value);

    // ---- colours and states ----

    /// <summary>Palette colour <paramref name="colorId"/> (white when the palette has no such id).</summary>
    public static void SetColorId(this Graphic graphic, int colorId) => graphic.Color = DatabaseManager.GetColor(colorId);

    public static void SetColorId(this InputField field, byte colorId) => field.TextComponent?.SetColorId(colorId);

    public static void SetAlpha(this Graphic graphic, float value) => graphic.Color = graphic.Color with { A = value };

    public static void SetAlpha(this SpriteRenderer renderer, float value) => renderer.Color = renderer.Color with { A = value };

    public static void SetDisabled(this Graphic graphic, float alpha = 0.5f)
    {
        graphic.SetColorId(DisabledColorId);
        graphic.SetAlpha(alpha);
    }

    /// <summary>
    /// Interactable and blocking exactly when <paramref name="enabled"/>; dimmed to
    /// <paramref name="minAlpha"/> only when switched off with <paramref name="alpha"/>.
    /// </summary>
    public static void SetState(this CanvasGroup group, bool enabled, bool alpha = false, float maxAlpha = 1f, float minAlpha = 0.5f)
    {
        group.Interactable = enabled;
        group.BlocksRaycasts = enabled;
        group.Alpha = alpha && !enabled ? minAlpha : maxAlpha;
    }
}
