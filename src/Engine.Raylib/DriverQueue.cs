using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Keeps the driver from queueing much more geometry than it can draw: after every so many
/// triangles handed to it, a fence goes into the command stream and the fence before it is waited
/// for, so at most two such chunks wait to be drawn. A software rasteriser (Mesa's llvmpipe)
/// bins each chunk's triangles in memory of its own and keeps that memory for good once it has
/// grown, so without the wait a frame of many skinned figures (500 in the world bench's memory run)
/// left it 45 to 85 MB more that it never gave back. The wait costs that rasteriser some overlap of
/// binning and drawing. A GPU keeps no such memory, and a wait would only stall the frame behind it,
/// so the queue is on only for a software rasteriser; off (nothing is waited for) too when the window
/// library does not export its OpenGL entry points.
/// </summary>
internal sealed unsafe class DriverQueue : IDisposable
{
    /// <summary>
    /// Triangles between two fences: smaller chunks wait more often, larger ones leave the software
    /// rasteriser more memory. With 500 figures the C heap kept 67, 56, 51, 49 and 46 MB at 80, 40,
    /// 30, 20 and 10 thousand; with 100 the frame took about as long at 30 thousand as at 40, and
    /// 10 to 35 % longer at 20.
    /// </summary>
    public const int ChunkTriangles = 30_000;

    /// <summary>Chunks fenced at once: a new fence waits for the one this many chunks back, here the one before.</summary>
    const int Depth = 2;

    const uint SyncGpuCommandsComplete = 0x9117;
    const uint SyncFlushCommandsBit = 0x1;
    const ulong WaitNanoseconds = 1_000_000_000;
    const uint GlRenderer = 0x1F01;

    // Renderer names of Mesa's software rasterisers.
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    readonly delegate* unmanaged<uint, uint, nint> _fenceSync;
    readonly delegate* unmanaged<nint, uint, ulong, uint> _clientWaitSync;
    readonly delegate* unmanaged<nint, void> _deleteSync;
    readonly nint[] _fences = new nint[Depth];
    int _next;
    int _triangles;

    public DriverQueue()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library))
            return;
        // The window library's GL loader keeps the entry points in exported pointers.
        nint Entry(string name) => NativeLibrary.TryGetExport(library, name, out var slot) ? *(nint*)slot : 0;
        nint fence = Entry("glad_glFenceSync"), wait = Entry("glad_glClientWaitSync"), delete = Entry("glad_glDeleteSync");
        if (fence == 0 || wait == 0 || delete == 0 || !IsSoftwareRenderer(Entry("glad_glGetString")))
            return;
        _fenceSync = (delegate* unmanaged<uint, uint, nint>)fence;
        _clientWaitSync = (delegate* unmanaged<nint, uint, ulong, uint>)wait;
        _deleteSync = (delegate* unmanaged<nint, void>)delete;
    }

    public bool Active => _fenceSync != null;

    static bool IsSoftwareRenderer(nint getString)
    {
        if (getString == 0)
            return false;
        var name = Marshal.PtrToStringAnsi(((delegate* unmanaged<uint, nint>)getString)(GlRenderer)) ?? "";
        return SoftwareRenderers.Any(r => name.Contains(r, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Counts triangles just handed to the driver; at a chunk's end, fences it and waits for the chunk before.</summary>
    public void Submitted(int triangles)
    {
        if (_fenceSync == null)
            return;
        _triangles += triangles;
        if (_triangles < ChunkTriangles)
            return;
        _triangles = 0;
        var fence = _fenceSync(SyncGpuCommandsComplete, 0);
        _fences[_next] = fence;
        _next = (_next + 1) % Depth;
        var wait = _fences[_next];
        if (wait != 0)
        {
            long start = DrawWork.Start();
            _clientWaitSync(wait, SyncFlushCommandsBit, WaitNanoseconds);
            DrawWork.Done(DrawWork.Kind.DriverWait, start);
            _deleteSync(wait);
            _fences[_next] = 0;
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < _fences.Length; i++)
            if (_fences[i] != 0)
                _deleteSync(_fences[i]);
    }
}
