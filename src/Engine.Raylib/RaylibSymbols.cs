using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The window library's own functions that the shipped native library keeps to itself: found in the
/// file's symbol table, and used only when the table is the loaded file's (its public
/// <c>GetWindowHandle</c> sits where the table says).
/// </summary>
internal static class RaylibSymbols
{
    /// <summary>The addresses of <paramref name="names"/> in the loaded library; false (and nothing) when any is missing.</summary>
    public static bool TryFind(IReadOnlyList<string> names, out Dictionary<string, nint> addresses)
    {
        addresses = [];
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library))
            return false;
        var exported = NativeLibrary.GetExport(library, "GetWindowHandle");
        if (!LibraryOf(exported, out var path, out var loadAddress))
            return false;
        var offsets = ElfSymbols.Find(path, ["GetWindowHandle", .. names]);
        if (!offsets.TryGetValue("GetWindowHandle", out var check) || loadAddress + (nint)check != exported)
            return false;
        foreach (var name in names)
        {
            if (!offsets.TryGetValue(name, out var offset))
            {
                addresses.Clear();
                return false;
            }
            addresses[name] = loadAddress + (nint)offset;
        }
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [DllImport("libc.so.6", EntryPoint = "dladdr")]
    static extern int DlAddr(nint address, out DlInfo info);

    static bool LibraryOf(nint address, out string path, out nint loadAddress)
    {
        path = "";
        loadAddress = 0;
        if (DlAddr(address, out var info) == 0 || info.FileName == 0)
            return false;
        path = Marshal.PtrToStringUTF8(info.FileName) ?? "";
        loadAddress = info.Base;
        return File.Exists(path);
    }
}
