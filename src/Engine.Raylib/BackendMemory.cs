namespace Engine.Raylib;

/// <summary>
/// What the window backend holds outside the managed heap, by kind: uploaded textures, render
/// targets (the previews' and the post-processing pass's), glyph atlases and meshes. GPU bytes
/// are what the driver keeps (in the process itself under software rendering); the source bytes
/// are what the engine's textures and meshes of those uploads still hold on the managed heap.
/// </summary>
public readonly record struct BackendMemory(
    int Textures, long TextureBytes, long TextureSourceBytes,
    int RenderTargets, long RenderTargetBytes,
    int FontAtlases, long FontAtlasBytes,
    int Meshes, long MeshGpuBytes, long MeshSourceBytes)
{
    public long GpuBytes => TextureBytes + RenderTargetBytes + FontAtlasBytes + MeshGpuBytes;

    public override string ToString()
    {
        static string Mb(long b) => (b / 1048576.0).ToString("F1");
        return $"textures {Textures} ({Mb(TextureBytes)} MB, {Mb(TextureSourceBytes)} MB kept managed), render targets {RenderTargets} ({Mb(RenderTargetBytes)} MB), "
            + $"glyph atlases {FontAtlases} ({Mb(FontAtlasBytes)} MB), meshes {Meshes} ({Mb(MeshGpuBytes)} MB on the GPU, {Mb(MeshSourceBytes)} MB kept managed)";
    }
}
