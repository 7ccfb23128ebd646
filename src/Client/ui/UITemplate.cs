using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Something that makes copies of one interface object: rows, cells, pop-ups. Either an object
/// template read from content, or code that builds the object with the toolkit's builder (what a
/// visual editor's prefab would hold). A copy is built whole before it is switched on.
/// </summary>
public sealed class UITemplate
{
    readonly Func<Transform?, GameObject> _create;

    UITemplate(string name, Func<Transform?, GameObject> create)
    {
        Name = name;
        _create = create;
    }

    public string Name { get; }

    /// <summary>Copies of an object template read from a bundle.</summary>
    public static UITemplate From(ObjectTemplate template) => new(template.Name, parent => template.Instantiate(parent));

    /// <summary>
    /// Copies built by <paramref name="build"/> on a fresh element named <paramref name="name"/>;
    /// the copy is left in <paramref name="active"/> state once built.
    /// </summary>
    public static UITemplate Build(string name, Action<UIBuilder> build, bool active = true) => new(name, parent =>
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent.GameObject.Scene);
        go.SetActive(false);
        if (parent is not null)
            go.Transform.SetParent(parent);
        build(UIBuilder.For(RectTransform.Of(go), UITheme.Skin));
        go.SetActive(active);
        return go;
    });

    /// <summary>Copies of scene objects made in code (a world label with its renderers) rather than of interface elements.</summary>
    public static UITemplate Objects(string name, Func<Transform?, GameObject> create) => new(name, create);

    /// <summary>A new copy under <paramref name="parent"/> (world position not kept), or at the scene's root.</summary>
    public GameObject Instantiate(Transform? parent = null) => _create(parent);
}
