using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>The skill and automatic-play windows of the world scene, on the scene's window canvas.</summary>
internal static class CombatWindows
{
    public static void Build(UIBuilder canvas, SceneContext context)
    {
        UISkillBuilder.Build(canvas, context);
    }
}
