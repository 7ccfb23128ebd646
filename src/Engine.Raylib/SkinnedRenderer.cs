using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws skinned mesh renderers on the GPU: each draw hands the skinning shader the renderer's
/// bone matrices (bone-to-world times bind pose), lit, fogged and with its material's effects
/// like the static meshes. The matrix buffer is kept, so drawing allocates nothing.
/// </summary>
internal sealed unsafe class SkinnedRenderer : IDisposable
{
    readonly GpuMeshes _meshes;
    readonly ShaderSet _shaders;
    readonly EngineLog _log;
    readonly Matrix4x4[] _skin = new Matrix4x4[SkinnedShaders.MaxBones];
    readonly Matrix4x4* _upload;
    readonly HashSet<Engine.Mesh> _tooManyBones = new();

    public SkinnedRenderer(EngineLog log, GpuMeshes meshes, ShaderSet shaders)
    {
        _log = log;
        _meshes = meshes;
        _shaders = shaders;
        _upload = (Matrix4x4*)NativeMemory.AlignedAlloc((nuint)(sizeof(Matrix4x4) * SkinnedShaders.MaxBones), 16);
    }

    /// <summary>Whether the renderer can be skinned here; when not, the caller draws it as a plain mesh (bind pose).</summary>
    public bool CanDraw(SkinnedMeshRenderer r)
    {
        if (_shaders.Skinned is null || r.Mesh is not { IsSkinned: true } mesh)
            return false;
        if (mesh.BindPoses.Length <= SkinnedShaders.MaxBones)
            return true;
        if (_tooManyBones.Add(mesh))
            _log.Warning($"Mesh '{mesh.Name}' has {mesh.BindPoses.Length} bones, more than {SkinnedShaders.MaxBones}; drawn in its bind pose.");
        return false;
    }

    /// <summary>Draws one renderer that <see cref="CanDraw"/> accepted; false when its mesh cannot be uploaded.</summary>
    public bool Draw(SkinnedMeshRenderer r, in MaterialSurface surface, Texture2D texture, Engine.Color color)
    {
        var program = _shaders.Skinned!;
        if (!_meshes.TryGet(r.Mesh!, out var gpu))
            return false;
        int count = r.GetSkinMatrices(_skin);
        for (int i = 0; i < count; i++)
            _upload[i] = _skin[i].ToRaylib();
        gpu.BoneMatrices = _upload;
        gpu.BoneCount = count;
        program.SetSurface(surface, splat: false);
        var target = program.Material;
        target.Maps[0].Texture = texture;
        target.Maps[0].Color = color.ToRaylib();
        // The bone matrices already place the vertices in the world.
        RL.DrawMesh(gpu, target, Matrix4x4.Identity);
        return true;
    }

    public void Dispose() => NativeMemory.AlignedFree(_upload);
}
