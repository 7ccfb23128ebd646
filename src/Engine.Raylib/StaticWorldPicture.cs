using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The colour and depth of the static world as the camera last saw it, in a render target of its
/// own, copied (both buffers, pixel for pixel) into the target a frame draws to, so what moves is
/// drawn over it depth-tested as over the world itself. The copy needs a target whose depth buffer
/// has the picture's format: another render target (the post pass's), not the window's own.
/// </summary>
internal sealed unsafe class StaticWorldPicture : IDisposable
{
    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, AnyFramebuffer = 0x8D40;
    const int ColorBit = 0x4000, DepthBit = 0x100;

    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, void> _blit;
    RenderTexture2D _target;

    public StaticWorldPicture()
    {
        // The binding's own entry takes no arguments; the library's takes the two rectangles and the buffers.
        if (NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, "rlBlitFramebuffer", out var blit))
            _blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, void>)blit;
    }

    /// <summary>Whether the window library can copy between render targets.</summary>
    public bool Available => _blit != null;

    /// <summary>The bytes of the picture once made (colour and depth, four bytes a pixel each).</summary>
    public long TargetBytes => _target.Id == 0 ? 0 : (long)_target.Texture.Width * _target.Texture.Height * 8;

    /// <summary>Starts drawing the picture (of the given size); end with <see cref="EndDrawing"/>.</summary>
    public void BeginDrawing(int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Release();
            _target = RL.LoadRenderTexture(width, height);
        }
        RL.BeginTextureMode(_target);
    }

    public void EndDrawing() => RL.EndTextureMode();

    /// <summary>Copies the picture's colour and depth into the render target being drawn to.</summary>
    public void CopyInto(uint framebuffer)
    {
        Rlgl.DrawRenderBatchActive();
        int w = _target.Texture.Width, h = _target.Texture.Height;
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, framebuffer);
        _blit(0, 0, w, h, 0, 0, w, h, ColorBit | DepthBit);
        Rlgl.BindFramebuffer(AnyFramebuffer, framebuffer);
    }

    public void Release()
    {
        if (_target.Id != 0)
            RL.UnloadRenderTexture(_target);
        _target = default;
    }

    public void Dispose() => Release();
}
