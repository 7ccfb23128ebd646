using System.Numerics;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// The built-in unit objects the registry of visible objects makes units from: "Player" and
/// "Monster". Each holds its unit component wired to a placeholder shown until the model is in
/// place, a body container the models and the record's scale go into, the click collider with its
/// three shapes, and the world's name-plate pool.
/// </summary>
internal static class UnitTemplates
{
    public const string Player = "Player", Monster = "Monster";
    const int UnitLayer = 10;

    static readonly Color PlayerSoulColor = new(0.55f, 0.62f, 0.75f, 0.55f);
    static readonly Color MonsterSoulColor = new(0.7f, 0.45f, 0.4f, 0.55f);

    /// <summary>A new unit object of the template at <paramref name="path"/>; none for a path that names no unit template.</summary>
    public static GameObject? Instantiate(string path) => path switch
    {
        Player => Build<WorldPlayer>(Player, PlayerSoulColor),
        Monster => Build<WorldCreature>(Monster, MonsterSoulColor),
        _ => null,
    };

    static GameObject Build<T>(string name, Color soulColor) where T : WorldUnit, new()
    {
        var root = new GameObject(name) { Layer = UnitLayer };
        var soul = Child(root, "InitialSoul");
        var figure = Child(soul, "Figure");
        figure.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        figure.Transform.LocalScale = new Vector3(0.6f, 0.9f, 0.6f);
        figure.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshPrimitives.Builtin("Capsule");
            r.Material.Color = soulColor;
        });
        var body = Child(root, "Body");
        var collider = BuildCollider(root);
        var unit = root.AddComponent<T>(u =>
        {
            u.Wire(ViewportManager.NamePool, collider);
            u.Wire(soul);
            u.BodyContainer = body.Transform;
        });
        collider.obj = unit;
        return root;
    }

    // Sized for a standing figure until a creature record gives its own shape.
    static WorldObjectCollider BuildCollider(GameObject root)
    {
        var holder = Child(root, "Collider");
        var capsule = holder.AddComponent<CapsuleCollider>(c =>
        {
            c.Center = new Vector3(0f, 1f, 0f);
            c.Radius = 0.5f;
            c.Height = 2f;
        });
        var sphere = holder.AddComponent<SphereCollider>(s =>
        {
            s.Center = new Vector3(0f, 1f, 0f);
            s.Radius = 1f;
            s.Enabled = false;
        });
        var box = holder.AddComponent<BoxCollider>(b =>
        {
            b.Center = new Vector3(0f, 1f, 0f);
            b.Size = new Vector3(1f, 2f, 1f);
            b.Enabled = false;
        });
        return holder.AddComponent<WorldObjectCollider>(w =>
        {
            w.go = holder;
            w.CapsuleCollider = capsule;
            w.SphereCollider = sphere;
            w.BoxCollider = box;
            w.Collider = capsule;
            w.ColliderType = WorldObjectCollider.Capsule;
        });
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        return go;
    }
}
