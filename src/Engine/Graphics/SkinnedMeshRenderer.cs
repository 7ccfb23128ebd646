namespace Engine;

/// <summary>
/// A mesh renderer that names its bones. The desktop backend draws the mesh in its bind pose
/// (no skinning yet); the bones are kept for the animation code that moves equipment.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public Transform[] Bones { get; set; } = [];
    public Transform? RootBone { get; set; }
}
