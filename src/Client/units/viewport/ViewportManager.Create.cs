using Client.Core;
using Client.Net;
using Client.World;
using Engine;

namespace Client.Units;

// Units come and go: made from the built-in templates, the own character made or switched on again at
// the end of a world load, removed one by one or all at once, and the own unit re-registered under
// the index a new connection gives it.
internal static partial class ViewportManager
{
    public const string PlayerTemplate = UnitTemplates.Player;
    public const string MonsterTemplate = UnitTemplates.Monster;

    /// <summary>
    /// Makes a unit from the built-in template at <paramref name="path"/> (an idle object of the
    /// template when one is pooled) and registers it under <paramref name="index"/>; none when the
    /// template is missing or carries no unit. An index that is registered already is refused with
    /// an exception, before any object is taken.
    /// </summary>
    public static WorldUnit? CreateUnit(string path, uint index)
    {
        if (m_UnitList.ContainsKey(index))
            throw new InvalidOperationException($"unit {index} is registered already");
        if (UnitPool.Take(path, Units.Transform) is { } pooled)
        {
            pooled.Create(index);
            // A new object measures its collider when it starts; a lent one has started already.
            if (SceneLoader.IsGameplay)
                pooled.Collider?.SetCollider();
            pooled.Init();
            m_UnitList.Add(index, pooled);
            return pooled;
        }
        if (InstantiateTemplate(path) is not { } go)
            return null;
        go.Transform.SetParent(Units.Transform, keepWorld: false);
        if (go.GetComponent<WorldUnit>() is not { } unit)
        {
            EngineObject.Destroy(go);
            return null;
        }
        unit.Create(index);
        unit.Init();
        m_UnitList.Add(index, unit);
        return unit;
    }

    public static WorldPlayer? CreatePlayer(uint index) => CreateUnit(PlayerTemplate, index)?.ToPlayer;

    public static WorldCreature? CreateCreature(uint index) => CreateUnit(MonsterTemplate, index)?.ToCreature;

    /// <summary>Makes the own unit at the server's position, or switches the one a warp kept on
    /// again there and tells the server the world is shown (opcode 40).</summary>
    public static void CreateMe()
    {
        var user = UserManager.Instance;
        var unit = FindUnit(user.Index);
        if (unit is null)
        {
            if (CreatePlayer(user.Index) is not { } me)
                return;
            me.UpdatePosition(user.X, user.Y, user.Direction, 1);
            me.SetClass(CharacterManager.Class);
            me.SetPKLevel(user.PKLevel);
            me.SetName(user.Name);
            me.IsVisible = true;
            me.PlayIdle();
            me.LoadModel();
            me.CreateShadow();
            S.Own = unit = me;
            S.OnCreateMe?.Invoke(me);
        }
        else
        {
            unit.GameObject.SetActive(true);
            unit.IsLive = true;
            unit.UpdatePosition(user.X, user.Y, user.Direction, 1);
            unit.PlayIdle();
            S.Own = unit;
            OutPacket.SendSimple(PacketCode.WORLD_LOADED);
        }
        MiniMapManager.AddUnit(unit);
        // The map shows its chunks from the first cell the own unit reports.
        WorldManager.ChangeCoordinate(unit.Transform.Position.X, unit.Transform.Position.Z);
    }

    /// <summary>Removes the unit of <paramref name="index"/> when it is registered; the target and the
    /// drawn shares follow in every case.</summary>
    public static void RemoveUnit(uint index)
    {
        if (m_UnitList.Remove(index, out var unit))
        {
            MiniMapManager.RemoveUnit(index);
            Release(unit);
        }
        RemoveTarget(index);
        UpdateVisibleMonsters();
        UpdateVisiblePlayers();
    }

    /// <summary>Removes every unit (the own one too when <paramref name="me"/>) and every corpse.</summary>
    public static void RemoveAllUnits(bool me)
    {
        var own = Player;
        var removed = new List<KeyValuePair<uint, WorldUnit>>(m_UnitList.Count);
        foreach (var entry in m_UnitList)
            if (me || entry.Value != own)
                removed.Add(entry);
        foreach (var (index, unit) in removed)
        {
            MiniMapManager.RemoveUnit(index);
            Release(unit);
            RemoveTarget(index);
            m_UnitList.Remove(index);
        }
        if (me && own is { IsAlive: true })
        {
            own.OnDestroyObject();
            EngineObject.Destroy(own.GameObject);
        }
        foreach (var corpse in _corpsesList.Values)
            PoolManager.Despawn(corpse, 0f);
        _corpsesList.Clear();
        _corpsesIndex.Clear();
    }

    // Released before the object goes, so its pooled models and plate go back to their pools rather
    // than down with it (its destruction hook runs this again, harmlessly); the object of another
    // unit is kept for the next entry of its template, the own one is destroyed.
    static void Release(WorldUnit unit)
    {
        unit.OnDestroyObject();
        if (unit == S.Own || unit.IsMe)
            EngineObject.Destroy(unit.GameObject);
        else
            UnitPool.Return(unit);
    }

    /// <summary>Re-registers the own unit under the index a (re)connection assigned.</summary>
    public static void UpdateIndex(uint index)
    {
        if (Player is not { } me)
            return;
        if (m_UnitList.TryGetValue(me.ID, out var registered) && registered == me)
            m_UnitList.Remove(me.ID);
        // Another unit under the new index would be lost from the registry with its models.
        if (m_UnitList.TryGetValue(index, out var other) && other != me)
            RemoveUnit(index);
        me.InitBuff();
        me.ID = index;
        m_UnitList[index] = me;
    }

    /// <summary>Returns the corpse of <paramref name="index"/> to its pool and forgets it.</summary>
    public static void RemoveCorpse(uint index)
    {
        if (_corpsesList.Remove(index, out var corpse))
            PoolManager.Despawn(corpse, 0f);
        _corpsesIndex.Remove(index);
    }
}
