using System.Numerics;
using Client.UI;
using Engine;

namespace Client.Units;

/// <summary>The name plate's object: HP bar quad, name and guild labels with the emblem, the
/// elemental icon and the speech bubble, turned to the camera.</summary>
internal static class Name3DBuilder
{
    static readonly Color HpColor = new(0.80f, 0.15f, 0.12f);
    static readonly Color HpTrackColor = new(0.08f, 0.05f, 0.05f);
    static readonly Color BubbleColor = new(1f, 1f, 1f, 0.85f);
    static readonly Color SpeechColor = new(1f, 0.97f, 0.86f);

    // The plate faces the way the camera looks, and an object's forward is its local -z: a negative
    // depth lies behind the fill.
    const float TrackDepth = -0.01f;
    static readonly Vector3 HpSize = new(1.2f, 0.12f, 1f);

    public static UITemplate Template { get; } = UITemplate.Objects("Name3D", Create);

    /// <summary>A pool of plates for the objects of a scene.</summary>
    public static UIPool CreatePool() => new() { Template = Template };

    static GameObject Create(Transform? parent)
    {
        var root = parent is null ? new GameObject("Name3D") : new GameObject("Name3D", parent.GameObject.Scene);
        root.SetActive(false);
        if (parent is not null)
            root.Transform.SetParent(parent);
        var plate = root.AddComponent<Name3D>();
        // The bar's whole length in a dark shade just behind the fill (and drawn before it): a wolf at a
        // tenth of its life shows a short red end on a long bar, not a lone red speck.
        var track = Child(root, "HPTrack", new Vector3(0f, 0f, TrackDepth));
        track.Transform.LocalScale = HpSize;
        plate.HPTrack = track.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshPrimitives.Builtin("Quad");
            r.Material.Color = HpTrackColor;
        });
        var hp = Child(root, "HP", new Vector3(0f, 0f, 0f));
        hp.Transform.LocalScale = HpSize;
        plate.HPFill = hp.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshPrimitives.Builtin("Quad");
            r.Material.Color = HpColor;
            r.Material.SetFloat("_FillRate", 1f);
        });
        plate.NameText = Label(root, "Name", 16f);
        plate.GuildText = Label(root, "Guild", 14f);
        var emblem = Child(plate.GuildText.GameObject, "Emblem", new Vector3(-0.9f, 0f, 0f));
        emblem.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        plate.GuildEmblem = emblem.AddComponent<MeshRenderer>(r => r.Mesh = MeshPrimitives.Builtin("Quad"));
        var element = Child(root, "Element", new Vector3(-0.9f, 0.3f, 0f));
        element.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
        plate.ElementalAttribute = element.AddComponent<MeshRenderer>(r => r.Mesh = MeshPrimitives.Builtin("Quad"));
        element.SetActive(false);
        var bubble = Child(root, "Dialog", Vector3.Zero);
        plate.DialogBox = bubble.Transform;
        plate.DialogSprite = Child(bubble, "Background", Vector3.Zero).AddComponent<SpriteRenderer>(s =>
        {
            s.Color = BubbleColor;
            s.Billboard = true;
        });
        plate.DialogText = Label(bubble, "Text", 14f);
        // Light on its dark outline, as the name line: the words float over walls and ground of any shade.
        plate.DialogText.Color = SpeechColor;
        plate.DialogPadding = new Vector2(16f, 10f);
        bubble.SetActive(false);
        plate.CameraLook = root.AddComponent<UICameraLook>();
        // Built switched off, so that the plate's created step sees all of its parts.
        root.SetActive(true);
        return root;
    }

    static GameObject Child(GameObject parent, string name, Vector3 position)
    {
        var go = new GameObject(name, parent.Scene);
        go.Transform.SetParent(parent.Transform);
        go.Transform.LocalPosition = position;
        return go;
    }

    static TextMesh Label(GameObject parent, string name, float size) =>
        Child(parent, name, Vector3.Zero).AddComponent<TextMesh>(t =>
        {
            t.FontSize = size;
            t.Anchor = Engine.UI.TextAnchor.LowerCenter;
        });
}
