using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws skinned mesh renderers on the GPU: each draw hands the vertex shader the renderer's
/// bone matrices (bone-to-world times bind pose), lit like the static meshes. The matrix buffer
/// is kept, so drawing allocates nothing.
/// </summary>
internal sealed unsafe class SkinnedRenderer : IDisposable
{
    readonly GpuMeshes _meshes;
    readonly GpuTextures _textures;
    readonly ShaderSet _lights;
    readonly EngineLog _log;
    readonly Shader _shader;
    readonly int _lightDir, _lightColor, _ambient;
    readonly Matrix4x4[] _skin = new Matrix4x4[SkinnedShaders.MaxBones];
    readonly Matrix4x4* _upload;
    Raylib_cs.Material _material;
    readonly HashSet<Engine.Mesh> _tooManyBones = new();

    public SkinnedRenderer(EngineLog log, GpuMeshes meshes, GpuTextures textures, ShaderSet lights)
    {
        _log = log;
        _meshes = meshes;
        _textures = textures;
        _lights = lights;
        _upload = (Matrix4x4*)NativeMemory.AlignedAlloc((nuint)(sizeof(Matrix4x4) * SkinnedShaders.MaxBones), 16);
        _shader = RL.LoadShaderFromMemory(SkinnedShaders.Vertex, Shaders.LitFragment);
        if (!RL.IsShaderValid(_shader))
        {
            log.Warning("The skinning shader did not compile; skinned meshes are drawn in their bind pose.");
            _shader = default;
            return;
        }
        _lightDir = RL.GetShaderLocation(_shader, "lightDir");
        _lightColor = RL.GetShaderLocation(_shader, "lightColor");
        _ambient = RL.GetShaderLocation(_shader, "ambientColor");
        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader;
    }

    public bool IsAvailable => _shader.Id != 0;

    /// <summary>Draws one skinned renderer; false when it cannot be skinned (the caller then draws it as a plain mesh).</summary>
    public bool Draw(SkinnedMeshRenderer r)
    {
        if (!IsAvailable || r.Mesh is not { IsSkinned: true } mesh)
            return false;
        if (mesh.BindPoses.Length > SkinnedShaders.MaxBones)
        {
            if (_tooManyBones.Add(mesh))
                _log.Warning($"Mesh '{mesh.Name}' has {mesh.BindPoses.Length} bones, more than {SkinnedShaders.MaxBones}; drawn unskinned.");
            return false;
        }
        if (!_meshes.TryGet(mesh, out var gpu))
            return true;
        int count = r.GetSkinMatrices(_skin);
        for (int i = 0; i < count; i++)
            _upload[i] = _skin[i].ToRaylib();
        gpu.BoneMatrices = _upload;
        gpu.BoneCount = count;

        var light = _lights.LightDirection;
        var color = _lights.LightColor;
        var ambient = _lights.AmbientColor;
        RL.SetShaderValue(_shader, _lightDir, light, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _lightColor, color, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _ambient, ambient, ShaderUniformDataType.Vec3);

        var material = r.DrawMaterial;
        _material.Maps[0].Texture = material?.MainTexture is { } tex ? _textures.Get(tex) : default;
        if (_material.Maps[0].Texture.Id == 0)
            _material.Maps[0].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _material.Maps[0].Color = (material?.Color ?? Engine.Color.White).ToRaylib();
        // The bone matrices already place the vertices in the world.
        RL.DrawMesh(gpu, _material, Matrix4x4.Identity);
        return true;
    }

    public void Dispose()
    {
        if (_shader.Id != 0)
            RL.UnloadShader(_shader);
        NativeMemory.AlignedFree(_upload);
    }
}
