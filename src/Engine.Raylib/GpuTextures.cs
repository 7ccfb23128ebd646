using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Uploads engine textures on first use and again when their pixels change; the upload lives in the texture's backend handle.</summary>
internal sealed unsafe class GpuTextures
{
    readonly EngineLog _log;
    readonly HashSet<string> _reported = new();
    readonly List<Uploaded> _owned = new();
    readonly List<Decoding> _decoding = new();
    Texture2D _blank;

    /// <summary>Pictures of at least this many pixels are decoded on a worker, not in the frame that first draws them.</summary>
    public const long OffFrameArea = 1024L * 1024;

    public GpuTextures(EngineLog log) => _log = log;

    // A large picture being decoded on a worker; drawn as nothing until its pixels are there.
    sealed class Decoding
    {
        public required Task<Image> Job;
    }

    sealed class Uploaded
    {
        public Texture2D Texture;
        public int Version;
        public Raylib_cs.TextureFilter Filter;
        public WeakReference<Texture>? Source;
    }

    /// <summary>
    /// Textures uploaded, the bytes of their pixels on the GPU (four a pixel, one level), and the bytes
    /// their engine textures still hold on the managed heap (pixels and encoded images).
    /// </summary>
    public (int Count, long Bytes, long SourceBytes) Totals()
    {
        long bytes = 0, source = 0;
        foreach (var up in _owned)
        {
            bytes += (long)up.Texture.Width * up.Texture.Height * 4;
            if (up.Source is not null && up.Source.TryGetTarget(out var t))
                source += (t.Pixels?.LongLength ?? 0) + (t.Encoded?.LongLength ?? 0);
        }
        return (_owned.Count, bytes, source);
    }

    /// <summary>Render targets made and their bytes (a colour and a depth buffer, four bytes a pixel each).</summary>
    public (int Count, long Bytes) TargetTotals()
    {
        long bytes = 0;
        foreach (var t in _targets)
            bytes += (long)t.Texture.Width * t.Texture.Height * 8;
        return (_targets.Count, bytes);
    }

    /// <summary>
    /// The raylib texture id for an engine texture; raylib's white texture for none or one that
    /// failed. (Binding id 0 would keep whatever texture the batch used last.)
    /// </summary>
    public uint Id(Texture? texture)
    {
        uint id = texture is null ? 0 : Get(texture).Id;
        if (id == 0 && texture?.BackendHandle is Decoding)
            return Blank().Id;
        return id != 0 ? id : Rlgl.GetTextureIdDefault();
    }

    // One transparent pixel: what a picture still being decoded shows in sprites, decals and the interface.
    Texture2D Blank()
    {
        if (_blank.Id == 0)
        {
            var image = RL.GenImageColor(1, 1, Raylib_cs.Color.Blank);
            _blank = RL.LoadTextureFromImage(image);
            RL.UnloadImage(image);
        }
        return _blank;
    }

    sealed class Target
    {
        public RenderTexture2D Render;
    }

    readonly List<RenderTexture2D> _targets = new();

    /// <summary>The GPU render target behind a render-target texture, made on first use.</summary>
    public RenderTexture2D GetTarget(Texture texture)
    {
        if (texture.BackendHandle is Target target)
            return target.Render;
        var render = RL.LoadRenderTexture(Math.Max(1, texture.Width), Math.Max(1, texture.Height));
        texture.BackendHandle = new Target { Render = render };
        _targets.Add(render);
        return render;
    }

    public Texture2D Get(Texture texture)
    {
        if (texture.IsRenderTarget)
            return GetTarget(texture).Texture;
        if (texture.BackendHandle is Decoding decoding)
        {
            if (!decoding.Job.IsCompleted)
                return default;
            _decoding.Remove(decoding);
            long started = DrawWork.Start();
            var decoded = new Uploaded { Texture = FromDecoded(texture, decoding.Job), Version = texture.Version, Filter = (Raylib_cs.TextureFilter)(-1), Source = new(texture) };
            texture.BackendHandle = decoded;
            ApplyFilter(texture, decoded);
            if (decoded.Texture.Id != 0)
                _owned.Add(decoded);
            DrawWork.Done(DrawWork.Kind.TextureUpload, started);
            return decoded.Texture;
        }
        if (texture.BackendHandle is Uploaded up && up.Version == texture.Version)
        {
            ApplyFilter(texture, up);
            return up.Texture;
        }
        if (texture.BackendHandle is Uploaded stale && stale.Texture.Id != 0 && texture.Pixels is { } px
            && stale.Texture.Width == texture.Width && stale.Texture.Height == texture.Height)
        {
            long updating = DrawWork.Start();
            RL.UpdateTexture(stale.Texture, (ReadOnlySpan<byte>)px);
            DrawWork.Done(DrawWork.Kind.TextureUpload, updating);
            stale.Version = texture.Version;
            return stale.Texture;
        }
        if (texture.BackendHandle is Uploaded old && old.Texture.Id != 0)
        {
            RL.UnloadTexture(old.Texture);
            _owned.Remove(old);
        }
        if (texture.BackendHandle is null && texture.Pixels is null && texture.Encoded is { Length: > 0 } png
            && (long)texture.Width * texture.Height >= OffFrameArea)
        {
            var job = new Decoding { Job = DecodeOffFrame(png) };
            _decoding.Add(job);
            texture.BackendHandle = job;
            return default;
        }
        long start = DrawWork.Start();
        var fresh = new Uploaded { Texture = Upload(texture), Version = texture.Version, Filter = (Raylib_cs.TextureFilter)(-1), Source = new(texture) };
        texture.BackendHandle = fresh;
        ApplyFilter(texture, fresh);
        if (fresh.Texture.Id != 0)
            _owned.Add(fresh);
        DrawWork.Done(DrawWork.Kind.TextureUpload, start);
        return fresh.Texture;
    }

    // Its own method: a lambda in Get would make Get allocate its captured variables on every call,
    // the ones that find the texture uploaded too.
    static Task<Image> DecodeOffFrame(byte[] png) => Task.Run(() => RL.LoadImageFromMemory(".png", png));

    static void ApplyFilter(Texture texture, Uploaded up)
    {
        var want = texture.Filter == TextureFilter.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear;
        if (up.Filter == want || up.Texture.Id == 0)
            return;
        RL.SetTextureFilter(up.Texture, want);
        up.Filter = want;
    }

    Texture2D Upload(Texture texture)
    {
        if (texture.Pixels is { } pixels && texture.Width > 0 && texture.Height > 0)
        {
            fixed (byte* data = pixels)
            {
                var image = new Image
                {
                    Data = data,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                return RL.LoadTextureFromImage(image);
            }
        }
        return FromImage(texture, texture.Encoded is { Length: > 0 } encoded ? RL.LoadImageFromMemory(".png", encoded) : default);
    }

    Texture2D FromDecoded(Texture texture, Task<Image> job) => FromImage(texture, job.IsCompletedSuccessfully ? job.Result : default);

    // Uploads a decoded picture and lets its pixels go; one that did not decode is reported once and drawn white.
    Texture2D FromImage(Texture texture, Image image)
    {
        if (image.Data != null)
        {
            var tex = RL.LoadTextureFromImage(image);
            RL.UnloadImage(image);
            return tex;
        }
        if (_reported.Add(texture.Name))
            _log.Warning($"Texture '{texture.Name}' has no pixels the renderer can read; drawn white.");
        return default;
    }

    public void Dispose()
    {
        foreach (var pending in _decoding)
            if (pending.Job.Wait(TimeSpan.FromSeconds(5)) && pending.Job.IsCompletedSuccessfully && pending.Job.Result.Data != null)
                RL.UnloadImage(pending.Job.Result);
        _decoding.Clear();
        if (_blank.Id != 0)
            RL.UnloadTexture(_blank);
        foreach (var t in _targets)
            RL.UnloadRenderTexture(t);
        _targets.Clear();
        foreach (var up in _owned)
            RL.UnloadTexture(up.Texture);
        _owned.Clear();
    }
}
