using System.Numerics;
using Client.Core;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// The built-in unit objects the registry of visible objects makes units from: "Player" and
/// "Monster". Each holds its unit component wired to a placeholder shown until the model is in
/// place, a body container the models and the record's scale go into, the click collider with its
/// three shapes, the world's name-plate pool and the shared channels the own unit raises. <see cref="Restore"/> puts a used object back the
/// way it was built, so the registry can lend it out again instead of building another.
/// </summary>
internal static class UnitTemplates
{
    public const string Player = "Player", Monster = "Monster";

    /// <summary>The shared u16 channel raised with the own unit's new body model id.</summary>
    public static readonly ChannelKey<UshortEventChannelSO> SkinIdChannel = new("SkinId");
    const int UnitLayer = 10;
    const string SoulName = "InitialSoul", FigureName = "Figure", BodyName = "Body", ColliderName = "Collider";

    static readonly Color PlayerSoulColor = new(0.55f, 0.62f, 0.75f, 0.55f);
    static readonly Color MonsterSoulColor = new(0.7f, 0.45f, 0.4f, 0.55f);
    /// <summary>
    /// The unit's models face -Z, as the content bundles make them; the unit itself faces +Z, the way
    /// its turns, walks and looks are reckoned. The body holding the models is turned half round so
    /// the models face where the unit goes.
    /// </summary>
    public static readonly Quaternion ModelTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    static readonly Vector3 FigurePosition = new(0f, 0.9f, 0f), FigureScale = new(0.6f, 0.9f, 0.6f);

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
        var soul = Child(root, SoulName);
        var figure = Child(soul, FigureName);
        figure.Transform.LocalPosition = FigurePosition;
        figure.Transform.LocalScale = FigureScale;
        figure.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshPrimitives.Builtin("Capsule");
            r.Material.Color = soulColor;
        });
        var body = Child(root, BodyName);
        body.Transform.LocalRotation = ModelTurn;
        var collider = BuildCollider(root);
        var assets = EngineRuntime.Current?.Assets;
        var unit = root.AddComponent<T>(u =>
        {
            u.Wire(ViewportManager.NamePool, collider);
            // The own unit's body model and blinding and stun buffs reach the windows and the screen effects.
            u.Wire(soul, assets?.Get(SkinIdChannel), assets?.Get(ServiceChannels.VignetteBlind),
                assets?.Get(ServiceChannels.ChromaticAberration));
            u.BodyContainer = body.Transform;
            u.Template = name;
        });
        collider.obj = unit;
        return root;
    }

    /// <summary>
    /// Puts a unit object of a built-in template back the way <see cref="Instantiate"/> builds it:
    /// whatever features hung on it goes back to its pool (or is destroyed), components they added
    /// go, the placeholder shows again and the body and collider take the template's measures.
    /// False when the object is not of a built-in template's shape (it must not be lent out again).
    /// </summary>
    public static bool Restore(WorldUnit unit)
    {
        var root = unit.GameObject;
        if (unit.Template is not (Player or Monster) || Part(root, SoulName) is not { } soul || Part(soul, FigureName) is not { } figure
            || Part(root, BodyName) is not { } body || Part(root, ColliderName) is not { } holder
            || holder.GetComponent<WorldObjectCollider>() is not { } collider || figure.GetComponent<MeshRenderer>() is not { } renderer)
            return false;
        root.Layer = UnitLayer;
        ReleaseForeign(root, soul.Transform, body.Transform, holder.Transform);
        ReleaseForeign(soul, figure.Transform);
        ReleaseForeign(figure);
        ReleaseForeign(body);
        ReleaseForeign(holder);
        RemoveForeignComponents(root, unit);
        RemoveForeignComponents(soul);
        RemoveForeignComponents(figure, renderer);
        RemoveForeignComponents(body);
        RemoveForeignComponents(holder, collider, collider.CapsuleCollider, collider.SphereCollider, collider.BoxCollider);
        Place(soul.Transform, Vector3.Zero, Vector3.One);
        Place(figure.Transform, FigurePosition, FigureScale);
        Place(body.Transform, Vector3.Zero, Vector3.One);
        body.Transform.LocalRotation = ModelTurn;
        Place(holder.Transform, Vector3.Zero, Vector3.One);
        soul.SetActive(true);
        figure.SetActive(true);
        body.SetActive(true);
        holder.SetActive(true);
        renderer.Enabled = true;
        renderer.Material.Color = unit is WorldPlayer ? PlayerSoulColor : MonsterSoulColor;
        if (collider.CapsuleCollider is not { } capsule || collider.SphereCollider is not { } sphere || collider.BoxCollider is not { } box)
            return false;
        ConfigureCollider(collider, capsule, sphere, box);
        collider.Enabled = true;
        collider.obj = unit;
        return true;
    }

    // Sized for a standing figure until a creature record gives its own shape.
    static WorldObjectCollider BuildCollider(GameObject root)
    {
        var holder = Child(root, ColliderName);
        var capsule = holder.AddComponent<CapsuleCollider>();
        var sphere = holder.AddComponent<SphereCollider>();
        var box = holder.AddComponent<BoxCollider>();
        return holder.AddComponent<WorldObjectCollider>(w =>
        {
            w.go = holder;
            ConfigureCollider(w, capsule, sphere, box);
        });
    }

    static void ConfigureCollider(WorldObjectCollider w, CapsuleCollider capsule, SphereCollider sphere, BoxCollider box)
    {
        capsule.Center = new Vector3(0f, 1f, 0f);
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        capsule.Enabled = true;
        sphere.Center = new Vector3(0f, 1f, 0f);
        sphere.Radius = 1f;
        sphere.Enabled = false;
        box.Center = new Vector3(0f, 1f, 0f);
        box.Size = new Vector3(1f, 2f, 1f);
        box.Enabled = false;
        w.CapsuleCollider = capsule;
        w.SphereCollider = sphere;
        w.BoxCollider = box;
        w.Collider = capsule;
        w.ColliderType = WorldObjectCollider.Capsule;
        w.Height = 0f;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        return go;
    }

    static GameObject? Part(GameObject parent, string name)
    {
        foreach (var child in parent.Transform.Children)
            if (child.GameObject.Name == name && child.GameObject.IsAlive)
                return child.GameObject;
        return null;
    }

    // Children other than the template's own go back to their pools, or are destroyed when they
    // belong to none; a pooled one leaves the hierarchy at once, a destroyed one at the frame's end.
    static void ReleaseForeign(GameObject parent, params ReadOnlySpan<Transform> own)
    {
        var children = parent.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (i >= children.Count)
                continue;
            var child = children[i];
            if (Holds(own, child))
                continue;
            if (child.GameObject.GetComponent<PoolReference>() is not null)
            {
                PoolManager.Despawn(child.GameObject, 0f);
                continue;
            }
            child.SetParent(null, keepWorld: false);
            EngineObject.Destroy(child.GameObject);
        }
    }

    static void RemoveForeignComponents(GameObject go, params ReadOnlySpan<Component?> own)
    {
        var components = go.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            var component = components[i];
            if (Holds(own, component) || !component.IsAlive)
                continue;
            EngineObject.Destroy(component);
        }
    }

    static bool Holds<T>(ReadOnlySpan<T> own, T item) where T : class?
    {
        foreach (var o in own)
            if (ReferenceEquals(o, item))
                return true;
        return false;
    }

    static void Place(Transform transform, Vector3 position, Vector3 scale)
    {
        transform.LocalPosition = position;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = scale;
    }
}
