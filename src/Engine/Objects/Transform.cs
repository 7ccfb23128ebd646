/*
 * Keeps the scene tree and turns each node's local pose into world values. A change to a local
 * value, the parent or the sibling order goes through MarkDirty, which raises versions and
 * invalidates cached matrices down the subtree. LocalToWorld rebuilds a matrix only when it is
 * next read, pulling in the parent's first. World setters convert their input into the parent's
 * space and store it as local values, so only the local pose is authoritative.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation and scale of a game object relative to its parent. World values are
/// computed on demand and cached until this transform or an ancestor changes.
/// </summary>
public sealed class Transform
{
    /// <summary>
    /// List order is sibling order. This list and each child's _parent describe the same link, so
    /// both must change together. Children and ChildList expose the live list, not a copy.
    /// </summary>
    readonly List<Transform> _children = new();
    Transform? _parent;
    Vector3 _localPosition;
    Quaternion _localRotation = Quaternion.Identity;
    Vector3 _localScale = Vector3.One;
    Matrix4x4 _localToWorld = Matrix4x4.Identity;
    bool _worldDirty = true;
    int _version;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent => _parent;
    public Transform Root => _parent is null ? this : _parent.Root;
    public IReadOnlyList<Transform> Children => _children;
    internal List<Transform> ChildList => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>Grows whenever this transform or an ancestor moves; lets caches (layout, draw lists) check cheaply.</summary>
    public int Version => _version;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        // Writing an equal value leaves the version and the caches alone, which spares a walk over
        // the subtree.
        set { if (_localPosition != value) { _localPosition = value; MarkDirty(); } }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { if (_localRotation != value) { _localRotation = value; MarkDirty(); } }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { if (_localScale != value) { _localScale = value; MarkDirty(); } }
    }

    /// <summary>Sets the whole local pose with one change (animators write every bone every frame).</summary>
    public void SetLocalPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Compares the three parts together so that a changed pose walks the subtree once; the
        // separate setters could walk it three times.
        if (_localPosition == position && _localRotation == rotation && _localScale == scale)
            return;
        _localPosition = position;
        _localRotation = rotation;
        _localScale = scale;
        MarkDirty();
    }

    /// <summary>Local rotation as Euler angles in degrees (X pitch, Y yaw, Z roll).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                // System.Numerics multiplies row vectors, so the leftmost matrix applies first:
                // scale, rotation, translation, then the parent. With scale 2 and offset 5, a
                // local x of 1 lands at 7.
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
                // Reading the parent's property refreshes any dirty ancestor first, so a clean
                // matrix is never built from a stale one.
                _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (_parent is null)
            {
                LocalPosition = value;
                return;
            }
            // The parent's inverse brings the world point into local space: under an unrotated
            // parent at x 10 with scale 2, world x 14 is stored as 2.
            Matrix4x4.Invert(_parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        // The right-hand quaternion applies first, so the local turn comes before the parent's.
        // Nothing is cached here: each read climbs to the root. Normalizing keeps rounding from
        // building up along the chain.
        get => _parent is null ? _localRotation : Quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(_parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>
    /// Multiplies scales axis by axis and ignores rotation, so it is only approximate when a
    /// rotated node sits under an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public void LookAt(Vector3 target)
    {
        var dir = target - Position;
        // The limit is on the squared length, so a target closer than about 0.000001 units gives
        // no usable direction and the rotation is kept.
        if (dir.LengthSquared() < 1e-12f)
            return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? GameObject.Runtime.Scenes.RootIndexOf(this);
        set
        {
            // Root order belongs to the scene manager, so setting the index of a root does
            // nothing.
            if (_parent is null)
                return;
            _parent._children.Remove(this);
            // The clamp uses the count after removal, so the highest index appends. Moving A to 2
            // in A, B, C leaves B, C and then inserts at 2, giving B, C, A. This is also why
            // int.MaxValue means last.
            _parent._children.Insert(Math.Clamp(value, 0, _parent._children.Count), this);
            GameObject.Runtime.InterfaceStamp++;
            // No pose has changed, but this raises the versions of the parent and its subtree, so
            // caches that check Version notice the new order.
            _parent.MarkDirty();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Re-parents the transform. With <paramref name="keepWorld"/> the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool keepWorld = false)
    {
        if (parent == _parent)
            return;
        // Climbs from the new parent to its root. A loop in the tree would make the recursive
        // walks here endless.
        for (var p = parent; p is not null; p = p._parent)
            if (p == this)
                throw new InvalidOperationException("A transform cannot become a child of its own descendant.");

        // Must be read before the links change, because all three are computed through the old
        // parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        if (_parent is not null)
            _parent._children.Remove(this);
        else
            GameObject.Runtime.Scenes.RemoveRoot(this);

        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            // Descendants carry their own scene reference, so the whole subtree is switched to the
            // new parent's scene.
            if (GameObject.Scene != parent.GameObject.Scene)
                SetSceneRecursive(parent.GameObject.Scene);
        }
        else
        {
            GameObject.Runtime.Scenes.AddRoot(this);
        }

        if (keepWorld)
        {
            // The setters now convert through the new parent. Scale is divided per axis: a world
            // scale of 6 under a parent scale of 2 becomes 3. Without keepWorld the local values
            // stand and the object may jump.
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
        // Needed even when no local value changed, since the same local pose under another parent
        // gives another world matrix.
        MarkDirty();
        // Runs after relinking because it reads the new parent's active state, and it can fire
        // enabled or disabled callbacks.
        GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>
    /// A parent axis scaled to nearly zero cannot be divided out, so the world scale is used as the
    /// local one.
    /// </summary>
    static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    void SetSceneRecursive(Scene? scene)
    {
        GameObject.Scene = scene;
        for (int i = 0; i < _children.Count; i++)
            _children[i].SetSceneRecursive(scene);
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Title").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Empty segments are dropped, so an empty path returns this transform and "Panel//Title"
        // equals "Panel/Title".
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            for (int i = 0; i < current._children.Count; i++)
            {
                if (current._children[i].GameObject.Name == part)
                {
                    next = current._children[i];
                    // The first match wins and the search does not back up: with two children
                    // named "Panel", only the first is searched for "Title".
                    break;
                }
            }
            if (next is null)
                return null;
            current = next;
        }
        return current;
    }

    internal void MarkDirty()
    {
        // Raised even when the matrix is already dirty, so a cache comparing versions sees changes
        // made between two matrix reads.
        _version++;
        if (GameObject.IsInterface)
            GameObject.Runtime.InterfaceStamp++;
        if (_worldDirty)
        {
            // Children may still hold clean caches computed from an older parent state.
            for (int i = 0; i < _children.Count; i++)
                _children[i].MarkDirty();
            return;
        }
        _worldDirty = true;
        for (int i = 0; i < _children.Count; i++)
            _children[i].MarkDirty();
    }

    internal void DetachForDestroy()
    {
        // Removes the node from its parent's list or from the scene roots.
        // GameObject.FinishTeardown walks children from the end because this call shortens the
        // list.
        if (_parent is not null)
            _parent._children.Remove(this);
        else
            GameObject.Runtime.Scenes.RemoveRoot(this);
        _parent = null;
    }
}
