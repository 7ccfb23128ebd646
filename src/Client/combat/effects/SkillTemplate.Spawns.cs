using System.Numerics;
using System.Text.Json;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

// What the effects built on this base share: running the base part first, the two sides of a cast,
// and the requests for their pieces.
internal partial class SkillTemplate
{
    /// <summary>The base part (delay and spawn list), run inside a member's own routine so its part follows at once.</summary>
    protected IEnumerator<Wait> BaseInit() => InitSpawns();

    public bool CasterExists => EffectUnits.Exists(source);

    public bool TargetExists => EffectUnits.Exists(target);

    /// <summary>The caster's side of a cast: the own character sees it at its initial launch, everyone else at the echo.</summary>
    public bool IsCasterSide => CasterExists && (!source!.IsMe || Initial);

    /// <summary>The target's side waits for the server's echo, for every caster.</summary>
    public bool IsTargetSide => !Initial;

    public Vector3 TemplatePosition => Transform.Position;

    public Quaternion TemplateRotation => Transform.Rotation;

    public Vector3 TemplateEuler => MathUtil.ToEulerDegrees(Transform.Rotation);

    /// <summary>Requests a piece at a point; an empty name loads nothing (its callback hears none).</summary>
    public static void SpawnAt(string? asset, Vector3 position, Quaternion rotation, Action<GameObject?, AsyncData?>? callback = null,
        AsyncData? data = null, string bundle = AssetBundleID.SKILLS)
    {
        data ??= new AsyncData();
        data.Position = position;
        data.Rotation = rotation;
        Request(asset, callback, data, bundle);
    }

    public static void SpawnAt(string? asset, Vector3 position) => SpawnAt(asset, position, Quaternion.Identity);

    /// <summary>A piece that copies the transform's place every frame and goes back when it is gone.</summary>
    public static void SpawnFollowing(string? asset, Transform anchor, Action<GameObject?, AsyncData?>? callback = null, AsyncData? data = null)
    {
        data ??= new AsyncData();
        data.Position = anchor.Position;
        data.Rotation = anchor.Rotation;
        data.Parent = anchor;
        data.Follow = true;
        Request(asset, callback, data, AssetBundleID.SKILLS);
    }

    /// <summary>A piece made a child of the transform at its origin.</summary>
    public static void SpawnAttached(string? asset, Transform parent, Action<GameObject?, AsyncData?>? callback = null)
    {
        var data = new AsyncData { Parent = parent };
        Request(asset, callback, data, AssetBundleID.SKILLS);
    }

    static void Request(string? asset, Action<GameObject?, AsyncData?>? callback, AsyncData data, string bundle)
    {
        if (string.IsNullOrEmpty(asset))
        {
            callback?.Invoke(null, data);
            return;
        }
        UnitModelSource.Load(bundle, SpawnFolder, asset, callback ?? Ignore, data);
    }

    static readonly Action<GameObject?, AsyncData?> Ignore = static (_, _) => { };

    /// <summary>A sound of folder "Attack/"; nothing without a sound manager or a name.</summary>
    public static void PlaySound(string? file)
    {
        if (!string.IsNullOrEmpty(file))
            EffectSound.Play(file);
    }

    /// <summary>A uniformly random yaw, for pieces that should not all look the same.</summary>
    public static Quaternion RandomYaw() => MathUtil.FromEulerDegrees(new Vector3(0f, EffectRandom.Range(0f, 360f), 0f));

    /// <summary>The caster's bone of a hand slot, or none.</summary>
    public static Transform? Hand(WorldUnit? unit, byte slot) => EffectUnits.Exists(unit) ? unit!.GetBone(slot) : null;

    protected static string Asset(JsonElement fields, string name) => TemplateFields.String(fields, name, "");
}
