using System.Globalization;
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Tests.Data;
using Client.Tests.Units.Companions;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.Content.Models;

namespace Client.Tests.Combat.Effects;

/// <summary>
/// Units in a headless world, a skill table and the sample weapons, with every effect load recorded
/// so a test answers it with an instance of its choosing (or with none, as a missing template is).
/// </summary>
public sealed class EffectsFixture : IDisposable
{
    readonly UnitEffectsFixture _units = new();
    readonly TableSet _tables;

    public EffectsFixture(params string[] skillRows)
    {
        _tables = new TableSet()
            .With("Skill", skillRows)
            .With("Item", EquipmentSample.ExtraRows("Item").Split('\n', StringSplitOptions.RemoveEmptyEntries))
            .Load();
    }

    public HeadlessHost Host => _units.Host;
    public List<UnitEffectsFixture.Request> Requests => _units.Requests;
    public IEnumerable<UnitEffectsFixture.Request> For(string asset) => _units.For(asset);
    public UnitEffectsFixture.Request Single(string asset) => _units.Single(asset);
    public List<string> LogLines => _tables.LogLines;

    /// <summary>A visible unit at a point; the own character when <paramref name="me"/>.</summary>
    public WorldUnit Unit(uint id, Vector3 at = default, bool me = false, WorldObjectType type = WorldObjectType.Player)
    {
        var unit = _units.Unit(id, type, me, at);
        ViewportManager.m_UnitList[id] = unit;
        return unit;
    }

    /// <summary>Gives the unit a root bone <paramref name="height"/> above its feet.</summary>
    public static Transform RootBone(WorldUnit unit, float height)
    {
        var bone = new GameObject("Bip01");
        bone.Transform.SetParent(unit.Transform);
        bone.Transform.LocalPosition = new Vector3(0f, height, 0f);
        unit.RootBone = bone.Transform;
        return bone.Transform;
    }

    public static void Wield(WorldUnit unit, EquipmentSample.SampleItem item) =>
        unit.SetEquipment(new EquipmentData { ID = item.Id, Slot = item.Slot });

    public GameObject Pooled(string name, Action<GameObject>? build = null) => _units.Pooled(name, build);

    public static bool IsReturned(GameObject instance) => UnitEffectsFixture.IsReturned(instance);

    /// <summary>A row of table "Skill" with its target type and base skill.</summary>
    public static string SkillRow(int id, int targetType = 2, int baseId = 0)
    {
        var cells = new List<string> { id.ToString(CultureInfo.InvariantCulture) };
        for (int column = 1; column <= 56; column++)
            cells.Add(column switch
            {
                16 => baseId.ToString(CultureInfo.InvariantCulture),
                46 => targetType.ToString(CultureInfo.InvariantCulture),
                14 or (>= 17 and <= 41) or 43 or 44 or (>= 48 and <= 55) => "-",
                _ => "0",
            });
        return string.Join('\t', cells);
    }

    /// <summary>The sounds the effects played, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>
    /// Runs an effect of type <typeparamref name="T"/> placed at <paramref name="at"/> (facing −z) for a cast, as the
    /// launch would after placing it; it stays until the test ends (no duration).
    /// </summary>
    internal T Cast<T>(WorldUnit? caster, WorldUnit? target, Vector3 aim, bool initial = false, int data = 0, Action<T>? set = null,
        Vector3 at = default) where T : Client.Combat.SkillTemplate, new()
    {
        Client.Combat.EffectSound.Play = Sounds.Add;
        var go = Pooled(typeof(T).Name);
        var effect = go.AddComponent<T>();
        effect.duration = 0f;
        effect.fix_direction = false;
        set?.Invoke(effect);
        go.Transform.Position = at;
        effect.Set(caster, target);
        effect._data = data;
        effect.target_location = aim;
        effect.Initial = initial;
        effect.Run();
        return effect;
    }

    public IEnumerable<string> Assets => Requests.Select(r => r.Asset);

    public void Dispose()
    {
        _units.Dispose();
    }
}
