using Client.UI;
using Engine;

namespace Client.World;

/// <summary>
/// Hands a press of the primary button to the world object under the pointer: the nearest collider
/// the camera's ray meets (the ground's layer left out), and the first component above it that takes
/// presses. The interface keeps the pointer when it is over one of its elements.
/// </summary>
internal sealed class WorldPointer : Component
{
    internal const int Mask = ~(1 << MapTerrain.TerrainLayer);

    protected override void OnUpdate()
    {
        if (!Input.GetMouseButtonDown(MouseButton.Left) || !UIManager.IsAllowedToClickObject)
            return;
        if (CameraManager.Camera is not { GameObject.IsAlive: true } camera)
            return;
        if (!Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit, float.PositiveInfinity, Mask))
            return;
        for (var node = hit.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.GameObject.Components)
            {
                if (component is IWorldPressHandler handler && component.Enabled)
                {
                    handler.OnWorldPress();
                    return;
                }
            }
        }
    }
}
