using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Units;

/// <summary>The own character's windows of the world scene, on the scene's window canvas.</summary>
internal static class GameplayUnitWindows
{
    public static void Build(UIBuilder canvas, SceneContext context)
    {
        UICharacterBuilder.Build(canvas, context);
        CharacterServicesBuilder.Build(canvas, context);
    }
}
