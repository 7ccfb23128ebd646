using Engine;

namespace Client.World;

/// <summary>The world-space box of a mesh renderer (an empty box at its object without a mesh).</summary>
internal static class RendererBounds
{
    public static Bounds Of(Renderer renderer) => renderer is MeshRenderer { Mesh: { } mesh }
        ? Frustum.Transform(mesh.Bounds, renderer.Transform.LocalToWorld)
        : new Bounds(renderer.Transform.Position, default);

    /// <summary>The renderer the content named, else the first mesh renderer among the children, else the first skinned one.</summary>
    public static Renderer? Find(GameObject go, Renderer? named) =>
        named ?? (Renderer?)go.GetComponentInChildren<MeshRenderer>(true) ?? go.GetComponentInChildren<SkinnedMeshRenderer>(true);
}
