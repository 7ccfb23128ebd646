using Client.Core;
using Client.Units;
using Engine;

namespace Client.World;

// Until the unit templates are shipped, the registry makes its two built-in templates in code: the
// unit component on an object with its placeholder and the name-plate pool.
internal static partial class ViewportManager
{
    static GameObject? InstantiateTemplate(string path)
    {
        if (AssetManager.LoadTemplate(path) is { } shipped)
            return shipped;
        return path switch
        {
            PlayerTemplate => Build<WorldPlayer>(path, WorldObjectType.Player),
            MonsterTemplate => Build<WorldCreature>(path, WorldObjectType.Creature),
            _ => null,
        };
    }

    static GameObject Build<T>(string name, WorldObjectType type) where T : WorldUnit, new()
    {
        var go = new GameObject(name);
        var soul = new GameObject("InitialSoul");
        soul.Transform.SetParent(go.Transform, keepWorld: false);
        var unit = go.AddComponent<T>(u =>
        {
            u.Wire(soul);
            ((ObjectBase)u).Wire(NamePool, null);
        });
        unit.Type = type;
        return go;
    }
}
