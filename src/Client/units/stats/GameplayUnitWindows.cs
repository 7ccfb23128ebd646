using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Units;

/// <summary>The own character's windows of the world scene, on the scene's window canvas.</summary>
internal static class GameplayUnitWindows
{
    /// <summary>The character window's equipment page is the storages' wardrobe, handed in by the scene.</summary>
    public static void Build(UIBuilder canvas, SceneContext context, Action<UIBuilder, UIWindow, SceneContext> equipmentPanel)
    {
        UICharacterBuilder.Build(canvas, context, equipmentPanel);
        CharacterServicesBuilder.Build(canvas, context);
    }
}
