using Client.Core;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>The units' part of the gameplay scene: the elemental-attribute art and the movement input.</summary>
internal static class UnitsSceneBuilder
{
    public static void AddCharacterWorld(Scene scene) => scene.CreateObject("CharacterWorld").AddComponent<GCX_CharacterWorld>();

    /// <summary>Taps on the terrain, the movement stick and the desktop's arrow keys as that stick.</summary>
    public static void BuildMovementInput(Scene scene, SceneContext context)
    {
        var input = scene.CreateObject("MovementInput");
        input.AddComponent<MoveController>(m => m.Wire(
            context.Channel(MoveInputChannels.TerrainClick),
            context.Channel(ServiceChannels.CinematicState)));
        input.AddComponent<KeyboardStick>();
        scene.CreateObject("GameMovement").AddComponent<StickController>(s => s.Wire(
            context.Channel(MoveInputChannels.JoystickStart),
            context.Channel(MoveInputChannels.JoystickEnd)));
    }
}
