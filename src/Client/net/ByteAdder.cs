using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Client.Net;

/// <summary>
/// The scrambler's arithmetic: one key byte added to (or, with its negation, taken from) every byte.
/// It is the same byte for the whole frame, so wide vector adds do it without any table look-up.
/// </summary>
internal static class ByteAdder
{
    /// <summary>dst[i] = src[i] + key (mod 256). <paramref name="dst"/> may be <paramref name="src"/>
    /// itself, but must not overlap it otherwise.</summary>
    public static void Add(ReadOnlySpan<byte> src, Span<byte> dst, byte key)
    {
        if (dst.Length < src.Length) throw new ArgumentException("The destination is shorter than the source.", nameof(dst));
        ref byte s = ref MemoryMarshal.GetReference(src);
        ref byte d = ref MemoryMarshal.GetReference(dst);
        nuint n = (nuint)src.Length;

        if (Vector256.IsHardwareAccelerated && n >= (nuint)Vector256<byte>.Count)
            Add256(ref s, ref d, n, key);
        else if (Vector128.IsHardwareAccelerated && n >= (nuint)Vector128<byte>.Count)
            Add128(ref s, ref d, n, key);
        else
            for (nuint i = 0; i < n; i++) Unsafe.Add(ref d, i) = (byte)(Unsafe.Add(ref s, i) + key);
    }

    // The last, possibly overlapping, vector is loaded before anything is stored, so the ragged end
    // needs no byte loop and an in-place add still sees every byte once.
    static void Add256(ref byte s, ref byte d, nuint n, byte key)
    {
        const int Width = 32;
        var k = Vector256.Create(key);
        nuint lastAt = n - Width;
        var last = Vector256.LoadUnsafe(ref s, lastAt) + k;
        nuint i = 0;
        for (; i + Width * 4 <= n; i += Width * 4)
        {
            var a = Vector256.LoadUnsafe(ref s, i) + k;
            var b = Vector256.LoadUnsafe(ref s, i + Width) + k;
            var c = Vector256.LoadUnsafe(ref s, i + Width * 2) + k;
            var e = Vector256.LoadUnsafe(ref s, i + Width * 3) + k;
            a.StoreUnsafe(ref d, i);
            b.StoreUnsafe(ref d, i + Width);
            c.StoreUnsafe(ref d, i + Width * 2);
            e.StoreUnsafe(ref d, i + Width * 3);
        }
        for (; i + Width <= n; i += Width)
            (Vector256.LoadUnsafe(ref s, i) + k).StoreUnsafe(ref d, i);
        last.StoreUnsafe(ref d, lastAt);
    }

    static void Add128(ref byte s, ref byte d, nuint n, byte key)
    {
        const int Width = 16;
        var k = Vector128.Create(key);
        nuint lastAt = n - Width;
        var last = Vector128.LoadUnsafe(ref s, lastAt) + k;
        for (nuint i = 0; i + Width <= n; i += Width)
            (Vector128.LoadUnsafe(ref s, i) + k).StoreUnsafe(ref d, i);
        last.StoreUnsafe(ref d, lastAt);
    }
}
