using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>The skill book's and the own attack's part of the world scene: the follow runner and the skill-action bar on the HUD.</summary>
internal static class SkillSceneBuilder
{
    const int HudSortOrder = 200;

    public static void Build(Scene scene, SceneContext context)
    {
        scene.CreateObject("AutoAttackProc").AddComponent<AutoAttackProcRunner>();
        var canvas = UIBuilder.Canvas(scene, "SkillActionCanvas", HudSortOrder);
        UISkillActionBuilder.Build(canvas, context);
    }
}
