/*
 * Lets unit tests decide when and in what order models arrive. The constructor puts a fake loader
 * into UnitModelSource.Load that records each request; Answer then hands the request's callback an
 * instance that Make takes from a pool and Dress equips for its folder. Player and Monster build
 * units through NewUnit, and making them visible comes last. The keys gathered by Make tell InUse
 * and Pooled which pools to count, so tests can check that instances are given back.
 */
using Client.Core;
using Client.Data;
using Client.Tests.Data;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Units;

/// <summary>
/// A headless host whose unit views get their models from a fake source: every request waits until
/// the test answers it, in any order, with a pooled instance dressed as the content would dress it
/// (skeleton with bones and animator, body parts, item models, monster bodies).
/// </summary>
public sealed class UnitViewFixture : IDisposable
{
    /// <summary>
    /// One recorded load. Callback and Data are kept exactly as the loader got them, so that the
    /// answer can be given later with the same data.
    /// </summary>
    public sealed record Request(string Bundle, string Folder, string Asset, Action<GameObject?, AsyncData?> Callback, AsyncData Data)
    {
        public bool Answered { get; set; }
    }

    readonly TableSet _tables;

    public UnitViewFixture()
    {
        _tables = new TableSet();
        Host = HeadlessHost.Create();
        Host.WaitForBackgroundWork();
        UnitModelSource.Load = (bundle, folder, asset, callback, data) =>
        {
            var request = new Request(bundle, folder, asset, callback, data);
            // Recorded before it can be answered, so Requests also lists loads answered at once,
            // and in the order they were asked for.
            Requests.Add(request);
            if (AnswerAtOnce)
                Answer(request);
        };
        // Items of the tests: (group, index) name, kind, two-handed.
        _tables.With("Item",
            "0\t1\tSword01\t0\t0\t1\t0\t0",
            "0\t2\tGreatSword01\t0\t0\t1\t0\t1",
            "4\t1\tBow01\t0\t0\t8\t0\t1",
            "4\t2\tArrow01\t0\t0\t10\t0\t0",
            "4\t3\tCrossbow01\t0\t0\t9\t0\t1",
            "5\t1\tStaff01\t0\t0\t12\t0\t1",
            "6\t1\tShield01\t0\t0\t15\t0\t0",
            "6\t2\tMagicBook01\t0\t0\t89\t0\t0",
            "6\t3\tBook01\t0\t0\t14\t0\t0",
            "7\t1\tHelm01\t0\t0\t30\t0\t0",
            "8\t1\tArmor01\t0\t0\t31\t0\t0",
            "12\t1\tWings01\t0\t0\t40\t0\t0");
        // Runs after the rows are in the table set, because the item data is loaded from them.
        DatabaseManager.LoadItemInfo();
    }

    public HeadlessHost Host { get; }
    internal TableSet Tables => _tables;
    public List<Request> Requests { get; } = [];
    public bool AnswerAtOnce { get; set; }

    /// <summary>
    /// The ids below use the same group and index pairs as the rows in the constructor; change one
    /// and the other must follow.
    /// </summary>
    public static ushort Sword => Item.Get(0, 1);
    public static ushort GreatSword => Item.Get(0, 2);
    public static ushort Bow => Item.Get(4, 1);
    public static ushort Arrow => Item.Get(4, 2);
    public static ushort Crossbow => Item.Get(4, 3);
    public static ushort Staff => Item.Get(5, 1);
    public static ushort Shield => Item.Get(6, 1);
    public static ushort MagicBook => Item.Get(6, 2);
    public static ushort Book => Item.Get(6, 3);
    public static ushort Helm => Item.Get(7, 1);
    public static ushort Armor => Item.Get(8, 1);
    public static ushort Wings => Item.Get(12, 1);

    /// <summary>A map whose cells of the given rectangle are a safe zone.</summary>
    public MapEditor SafeMap(int x0, int z0, int x1, int z1)
    {
        // One byte per cell of a 256 by 256 map, after the header. Cells outside the rectangle
        // keep the value 0.
        var bytes = new byte[MapEditor.ATTRIBUTE_HEADER + 256 * 256];
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                bytes[MapEditor.ATTRIBUTE_HEADER + 256 * z + x] = TileType.Safe;
        var map = Host.CreateObject("Map").AddComponent<MapEditor>(m => m.Wire(bytes, null, Color.Black,
            Host.Channel(MapChannels.UpdatePosition), Host.Channel(MapChannels.UpdateSafeZone)));
        Host.Step();
        WorldManager.SetMapScene(map);
        return map;
    }

    /// <summary>A player unit of a class (class id with the rank-up bits) standing at (x, z).</summary>
    public WorldUnit Player(byte classId = 0x10, float x = 100f, float z = 100f, bool visible = true) =>
        Player<WorldUnit>(classId, x, z, visible);

    /// <summary>
    /// Class and skeleton flag are set before the unit is shown, so they are in place when
    /// visibility changes. Pass visible as false to prepare more before the unit is shown.
    /// </summary>
    public T Player<T>(byte classId = 0x10, float x = 100f, float z = 100f, bool visible = true) where T : WorldUnit, new()
    {
        var unit = NewUnit<T>("Player", WorldObjectType.Player, x, z);
        unit.SetClass(classId);
        unit.UsingPlayerSkeleton = true;
        if (visible)
            unit.SetVisibleStatus(true);
        return unit;
    }

    /// <summary>A monster with a body model id standing at (x, z).</summary>
    public WorldUnit Monster(ushort model, float x = 100f, float z = 100f, bool visible = true)
    {
        var unit = NewUnit<WorldUnit>("Monster", WorldObjectType.Creature, x, z);
        unit.SetBodyModel(model);
        if (visible)
            unit.SetVisibleStatus(true);
        return unit;
    }

    /// <summary>
    /// Raised before use, so the first unit gets 1001 and no two units of one fixture share an
    /// index.
    /// </summary>
    uint _nextIndex = 1000;

    /// <summary>
    /// Builds the object by hand instead of from a template. The unit is not entered in the
    /// viewport list here, unlike in UnitRecords.Make.
    /// </summary>
    T NewUnit<T>(string name, WorldObjectType type, float x, float z) where T : WorldUnit, new()
    {
        var go = Host.CreateObject(name);
        var soul = new GameObject("InitialSoul", go.Scene);
        soul.Transform.SetParent(go.Transform);
        // The soul is wired in the callback of AddComponent, and it already hangs under the unit's
        // object by then.
        var unit = go.AddComponent<T>(u => u.Wire(soul));
        unit.Type = type;
        unit.Create(++_nextIndex);
        unit.Init();
        unit.UpdatePosition(x, z, 0f, 1);
        return unit;
    }

    /// <summary>
    /// Evaluated anew on each use, in the order of the requests, so it also shows loads added by an
    /// earlier answer's callback.
    /// </summary>
    public IEnumerable<Request> Pending => Requests.Where(r => !r.Answered);

    /// <summary>
    /// Takes the newest waiting request when the same asset was asked for more than once, and
    /// throws when none waits.
    /// </summary>
    public Request PendingFor(string asset) => Pending.Last(r => r.Asset == asset);

    public void Answer(Request request) => Answer(request, Make(request));

    /// <summary>
    /// The instance goes to the callback as given, so a test can pass null to play a load that
    /// brought no model.
    /// </summary>
    public void Answer(Request request, GameObject? instance)
    {
        // Marked before the callback runs, so code that looks at Pending from inside the callback
        // does not find this request again.
        request.Answered = true;
        request.Callback(instance, request.Data);
    }

    /// <summary>Answers every waiting request, newest first, until none waits.</summary>
    public void AnswerAll(bool newestFirst = false)
    {
        while (Pending.Any())
        {
            // Oldest first by default; newestFirst turns the order round. The choice is made
            // afresh each time round, since a callback may have asked for more models.
            var next = newestFirst ? Pending.Last() : Pending.First();
            Answer(next);
        }
    }

    /// <summary>Pooled instances lent out now (not back in their pool), over every pool of the fake.</summary>
    public int InUse()
    {
        int n = 0;
        foreach (var key in _keys)
            if (PoolManager.Exist(key) is { } pool)
                n += pool.PoolList.Count(r => r.IsAlive && (r.GameObject.ActiveSelf || r.Transform.Parent != pool.Parent.Transform));
        return n;
    }

    /// <summary>
    /// Sums over every folder that holds the asset. The slash in the match matters: without it,
    /// asking for Sword01 would count GreatSword01 too.
    /// </summary>
    public int InUse(string asset) =>
        _keys.Where(k => k.EndsWith("/" + asset, StringComparison.Ordinal) || k == asset).Sum(k =>
            PoolManager.Exist(k)?.PoolList.Count(r => r.IsAlive && (r.GameObject.ActiveSelf || r.Transform.Parent != PoolManager.Exist(k)!.Parent.Transform)) ?? 0);

    /// <summary>Instances the fake's pools hold, lent or idle.</summary>
    public int Pooled() => _keys.Sum(k => PoolManager.Exist(k)?.PoolList.Count(r => r.IsAlive && r.GameObject.IsAlive) ?? 0);

    /// <summary>
    /// Keys of the pools this fixture has used. A key whose pool no longer exists counts as zero.
    /// </summary>
    readonly HashSet<string> _keys = [];

    GameObject Make(Request request)
    {
        // Folders carry their own trailing slash, so a key looks like "Items//Sword01".
        var key = request.Folder + "/" + request.Asset;
        _keys.Add(key);
        if (PoolManager.Exist(key) is null)
            PoolManager.CreatePool("test", key, ObjectTemplate.Parse("{\"name\":\"" + request.Asset + "\"}"), 0, -1);
        var instance = PoolManager.Spawn(key);
        // Only a new instance is dressed. A reused one still has its components and bones, and
        // dressing it again would add a second set.
        if (instance is null)
        {
            instance = PoolManager.Exist(key)!.Template.Instantiate();
            PoolManager.AddToPool(key, instance);
            Dress(instance, request.Folder, request.Asset);
            instance.SetActive(true);
        }
        return instance;
    }

    // One-shot actions of the tests; everything else loops.
    static readonly HashSet<int> OneShots = [63, 70, 120, 182, 183, 184, 276, 281, 381, 382];

    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay below OneShots; above
    /// it, the builder would find the set still null.
    /// </summary>
    public static readonly AnimatorController PlayerController = BuildPlayerController();
    public static readonly AnimatorController MonsterController = BuildMonsterController();

    static AnimatorController BuildPlayerController()
    {
        var c = new AnimatorController { Name = "Player" };
        // States run from Unk0 to Unk418. Unk63 plays once because 63 is in OneShots, while Unk64
        // loops.
        for (int a = 0; a <= 418; a++)
            c.AddState("Unk" + a, 1f, loop: !OneShots.Contains(a));
        return c;
    }

    static AnimatorController BuildMonsterController()
    {
        var c = new AnimatorController { Name = "Monster" };
        foreach (var (name, loop) in new[] { ("Idle01", true), ("Idle02", true), ("Idle03", true), ("Walk", true), ("Attack01", false),
                     ("Attack02", false), ("Interrupt", false), ("Die", false) })
            c.AddState(name, 1f, loop);
        return c;
    }

    static void Dress(GameObject instance, string folder, string asset)
    {
        switch (folder)
        {
            // Only the asset "player" gets the full skeleton; any other asset of this folder falls
            // through to the default case and becomes a body part with a BoneRemap.
            case "Player/" when asset == "player":
                instance.AddComponent<BoneReference>();
                var storage = instance.AddComponent<BoneStorage>();
                // The bones are direct children of the instance, not nested in each other, so code
                // under test can rely on their names but not on a hierarchy.
                storage.Root = Bone(instance, "Bip01");
                storage.BoneHandRight = Bone(instance, "knife_gdf");
                storage.BoneHandLeft = Bone(instance, "hand_bofdgne01");
                storage.BoneWings = Bone(instance, "Bip01 Spine1");
                storage.WeaponRest = Bone(instance, "WeaponRest");
                instance.AddComponent<Animator>(a => a.Controller = PlayerController);
                break;
            case "Monster/":
                Bone(instance, "knife_gdf");
                instance.AddComponent<Animator>(a => a.Controller = MonsterController);
                break;
            case "Items/" or "ItemsNew/":
                instance.AddComponent<Equipment>();
                break;
            default:
                instance.AddComponent<BoneRemap>();
                break;
        }
    }

    static Transform Bone(GameObject owner, string name)
    {
        var bone = new GameObject(name, owner.Scene);
        // Without keepWorld the bone keeps its local values and so sits at its owner's origin,
        // wherever the owner stands.
        bone.Transform.SetParent(owner.Transform, keepWorld: false);
        return bone.Transform;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
