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
    /// <summary>dst[i] = src[i] + key (mod 256). <paramref name="dst"/> may be <paramref name="src"/>.</summary>
    public static void Add(ReadOnlySpan<byte> src, Span<byte> dst, byte key)
    {
        if (dst.Length < src.Length) throw new ArgumentException("The destination is shorter than the source.", nameof(dst));
        ref byte s = ref MemoryMarshal.GetReference(src);
        ref byte d = ref MemoryMarshal.GetReference(dst);
        nuint n = (nuint)src.Length;
        nuint i = 0;

        if (Vector512.IsHardwareAccelerated && n >= (nuint)Vector512<byte>.Count)
        {
            var k = Vector512.Create(key);
            for (; i + (nuint)Vector512<byte>.Count <= n; i += (nuint)Vector512<byte>.Count)
                (Vector512.LoadUnsafe(ref s, i) + k).StoreUnsafe(ref d, i);
        }
        if (Vector256.IsHardwareAccelerated && n - i >= (nuint)Vector256<byte>.Count)
        {
            var k = Vector256.Create(key);
            for (; i + (nuint)(Vector256<byte>.Count * 2) <= n; i += (nuint)(Vector256<byte>.Count * 2))
            {
                (Vector256.LoadUnsafe(ref s, i) + k).StoreUnsafe(ref d, i);
                (Vector256.LoadUnsafe(ref s, i + (nuint)Vector256<byte>.Count) + k).StoreUnsafe(ref d, i + (nuint)Vector256<byte>.Count);
            }
            for (; i + (nuint)Vector256<byte>.Count <= n; i += (nuint)Vector256<byte>.Count)
                (Vector256.LoadUnsafe(ref s, i) + k).StoreUnsafe(ref d, i);
        }
        if (Vector128.IsHardwareAccelerated && n - i >= (nuint)Vector128<byte>.Count)
        {
            var k = Vector128.Create(key);
            for (; i + (nuint)Vector128<byte>.Count <= n; i += (nuint)Vector128<byte>.Count)
                (Vector128.LoadUnsafe(ref s, i) + k).StoreUnsafe(ref d, i);
        }
        for (; i < n; i++)
            Unsafe.Add(ref d, i) = (byte)(Unsafe.Add(ref s, i) + key);
    }
}
