namespace Engine.Raylib;

/// <summary>
/// A drawing step that joins each camera's opaque stage after the static meshes (skinned meshes
/// draw here): the camera's matrices, depth test, lights and fog are already set up.
/// </summary>
internal interface IScenePass
{
    void Draw(RenderRegistry registry, Engine.Camera camera);
}
