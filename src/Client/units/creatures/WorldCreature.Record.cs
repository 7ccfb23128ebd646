using System.Numerics;
using Client.Net;
using Client.World;

namespace Client.Units;

// The creature record of the viewport's creature entry, read after the index the registry took.
internal sealed partial class WorldCreature
{
    /// <summary>Reads the creature record that follows the index and shows the creature. A record
    /// that ends early reads zeros and empty texts for the rest.</summary>
    public void Load(InPacket packet)
    {
        IsLive = true;
        float x = packet.GetFloat(), y = packet.GetFloat(), direction = packet.GetFloat();
        UpdateHP(packet.GetUInt8());
        Level = packet.GetInt16();
        // A scale that is not a finite size above zero is the creature's own size.
        float scale = packet.GetFloat();
        if (!float.IsFinite(scale) || scale <= 0f)
            scale = 1f;
        _scale = scale;
        if (BodyContainer is { } body)
            body.LocalScale = new Vector3(scale);
        byte flags = packet.GetUInt8();
        CreatureId = packet.GetUInt16();
        byte kind = packet.GetUInt8();
        IsSummoned = packet.GetBool();
        if (IsSummoned)
        {
            _masterIndex = packet.GetUInt32();
            _masterName = packet.GetString();
        }
        else
        {
            _masterIndex = NoMaster;
            _masterName = string.Empty;
        }
        _elite = packet.GetBool();
        SetMovementSpeed(packet.GetFloat());
        monster_collider = MonsterCollider.Read(packet);
        GroupType = packet.GetUInt8();
        MonsterClassType = packet.GetUInt8();
        string idle = packet.GetString();

        UpdatePosition(x, y, direction, 1);
        _isStatic = (flags & 1) != 0;
        Type = KindOf(kind);
        if (kind == 4)
            _isStatic = true;
        if (_isStatic)
            WorldManager.UpdateAttribute(x, y, TileType.NotWalk, true);

        var name = BaseName;
        SetName(name);
        _itemScale = scale * (MonsterManager.Instance.GetScale(CreatureId));
        if (HasMasterName)
            SetName(name = SummonedName(name));
        if (_elite)
            SetName(EliteName(name));
        CreateShadow();
        UnitRegistry.AddToMiniMap(this);

        var rule = CreatureModelRule.For(ModelId);
        _initialBodyPosition = rule.BodyOffset;
        UsingPlayerSkeleton = rule.PlayerSkeleton;
        if (!IsVisible && UnitRegistry.DrawsEnteringMonster())
            IsVisible = true;
        SetBodyModel(rule.BodyModel);
        LoadModel();
        CreateEliteMark();
        SetIdleAnimation(idle, true);
        SetMoving(false);
    }

    /// <summary>The object kind of a record's kind byte: 4 an NPC, 8 and 128 world objects, anything else a monster.</summary>
    internal static WorldObjectType KindOf(byte kind) => kind switch
    {
        4 => WorldObjectType.NPC,
        8 or 128 => WorldObjectType.Misc,
        _ => WorldObjectType.Creature,
    };
}
