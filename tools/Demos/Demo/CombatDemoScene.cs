using Client.Combat;
using Client.Net;
using Engine;

namespace Demos.Demo;

/// <summary>
/// The fx demo's arena with the fight's numbers over it: the monsters and casters take hits of every
/// kind (plain, excellent, critical, poison, double and combo hits, shield damage, misses, blocks,
/// elemental damage) and their name plates follow their life, through the client's own damage and
/// life handlers and its pooled numbers.
/// </summary>
public sealed class CombatDemoScene : ISceneBuilder
{
    public int SceneId => 119;
    public string SceneName => "CombatDemo";

    public void Build(Scene scene, SceneContext context)
    {
        new FxDemoScene().Build(scene, context);
        var meldra = DamageNumberTemplates.Add(scene);
        // What the server's DAMAGE_SETTING does on entering the world.
        meldra.CreatePool(new InPacket(PacketCode.DAMAGE_SETTING, BitConverter.GetBytes(60)));
        scene.CreateObject("CombatDemoScript").AddComponent<CombatDemoScript>();
    }
}
