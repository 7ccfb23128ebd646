using System.Globalization;
using System.Numerics;
using Client.Core;
using Client.Net;
using Engine;

namespace Client.Combat;

/// <summary>
/// The floating damage numbers of the gameplay scene: it owns the pools of number objects (one
/// of digits, one per word label) and hands each hit to a pooled <see cref="DamageComponent"/>.
/// The server sizes the pools (DAMAGE_SETTING); until it does, each number is made and destroyed on its own.
/// </summary>
internal sealed partial class DamageMeldra : SingletonSimple<DamageMeldra>
{
    public const string Key = "DamageMeldra";
    public const string KeyText = "DamageText";

    /// <summary>The most numbers alive in one pool whatever the server asks: more than the screen can show
    /// at once, and every pool makes its maximum in advance.</summary>
    public const int MaxPoolCount = 256;

    /// <summary>The numbers of each pool made when the server sizes it.</summary>
    public const int MadeInAdvance = 8;

    // Pool keys of the labels, made once: a hit must not build a string.
    string[] _labelKeys = [];
    bool _loggedRefusedCount;

    /// <summary>The object template of a digit number (carries a <see cref="DamageComponent"/>).</summary>
    [RequiredReference] public ObjectTemplate DigitTemplate { get; private set; } = null!;

    /// <summary>The word labels by type number (1 miss, 2 resist, 3 block, 4 parry, 5 absorb, 6 elemental avoid).</summary>
    public IReadOnlyList<ObjectTemplate?> LabelTemplates { get; private set; } = [];

    public void Wire(ObjectTemplate digitTemplate, IReadOnlyList<ObjectTemplate?> labelTemplates)
    {
        DigitTemplate = digitTemplate;
        LabelTemplates = labelTemplates;
        _labelKeys = new string[labelTemplates.Count];
        for (int i = 0; i < _labelKeys.Length; i++)
            _labelKeys[i] = KeyText + i.ToString(CultureInfo.InvariantCulture);
    }

    protected override void InitInstance() => PacketReceiver.RegisterCallback(PacketCode.DAMAGE_SETTING, CreatePool);

    protected override void DestroyInstance() => PacketReceiver.RemoveCallback(PacketCode.DAMAGE_SETTING, CreatePool);

    /// <summary>A number over a unit; nothing while no gameplay scene holds the numbers.</summary>
    public static void AddDamage(Vector3 position, int damage, Color color, float size, Vector3 start_position, float move, int typeID, int additional)
    {
        if (InstanceIfPresent is not { } meldra)
            return;
        meldra.CreateDamage(new DamageData
        {
            Position = position,
            Damage = damage,
            Color = color,
            Size = size,
            StartPosition = start_position,
            Move = move,
            TypeID = typeID,
            Additional = additional,
        });
    }

    public void CreateDamage(in DamageData data)
    {
        string key;
        ObjectTemplate? template;
        if (data.TypeID < 0)
        {
            key = Key;
            template = DigitTemplate;
        }
        else if (data.TypeID < _labelKeys.Length)
        {
            key = _labelKeys[data.TypeID];
            template = LabelTemplates[data.TypeID];
        }
        else
            return;
        if (PoolManager.Create(key, template) is not { } instance)
            return;
        if (instance.GetComponent<DamageComponent>() is not { } number)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        number.SetDamage(data);
    }

    /// <summary>DAMAGE_SETTING: the server's maximum of numbers alive per pool, held to
    /// 0..<see cref="MaxPoolCount"/> (the excess is logged once).</summary>
    public void CreatePool(InPacket packet)
    {
        int asked = packet.GetInt32();
        int maxCount = Math.Clamp(asked, 0, MaxPoolCount);
        if (maxCount != asked && !_loggedRefusedCount)
        {
            _loggedRefusedCount = true;
            Logger.Write($"DAMAGE_SETTING asked for {asked} damage numbers per pool; {maxCount} are kept.");
        }
        CreatePool(Key, DigitTemplate, maxCount);
        for (int i = 0; i < _labelKeys.Length; i++)
            CreatePool(_labelKeys[i], LabelTemplates[i], maxCount);
    }

    public static void CreatePool(string key, ObjectTemplate? template, int maxCount)
    {
        // The same setting again changes nothing, so it rebuilds nothing; a new one makes the first
        // few numbers in advance and the rest as hits ask for them, so that no setting stalls a frame.
        if (PoolManager.Exist(key) is { } same && same.MaxCount == maxCount)
            return;
        int ready = Math.Min(maxCount, MadeInAdvance);
        PoolManager.ClearPool(key);
        if (PoolManager.Exist(key) is { } pool)
            pool.Resize(maxCount, ready);
        else
            PoolManager.CreatePool(key, key, template, ready, maxCount);
    }
}
