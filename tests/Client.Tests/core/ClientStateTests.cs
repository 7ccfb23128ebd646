/*
 * Guards the registry through which ClientState.ResetAll returns static managers to their starting
 * state. One test uses reflection to find managers that have a reset but did not register it; the
 * other changes several managers and checks that one call restores them.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Tests.Net;

namespace Client.Tests.Core;

public sealed class ClientStateTests : IDisposable
{
    public void Dispose() => ClientState.ResetAll();

    static readonly string[] ResetNames = ["Reset", "ResetCache", "ResetForTests", "Clear"];

    [Fact]
    public void Every_static_manager_with_a_reset_registers_it()
    {
        // A type counts as a manager if it declares a static field that is not a constant and a
        // static reset without parameters under one of the names above. A reset with another name
        // goes unnoticed here.
        var managers = typeof(ClientStartup).Assembly.GetTypes()
            .Where(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Any(f => !f.IsLiteral))
            .Where(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Any(m => ResetNames.Contains(m.Name) && m.GetParameters().Length == 0 && !m.IsDefined(typeof(ExtensionAttribute))))
            .ToList();
        // Static initialisers run on first use, so they are forced here; otherwise a manager no
        // test had touched yet would look unregistered.
        foreach (var type in managers)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        var unregistered = managers.Except(ClientState.Owners).Select(t => t.FullName).Order().ToList();
        Assert.True(unregistered.Count == 0, "static resets not registered: " + string.Join(", ", unregistered));
    }

    [Fact]
    public void Reset_all_brings_back_a_fresh_run_of_every_registered_manager()
    {
        GameDefines.IsMeldraMaps = true;
        FileReader.TextSource = (_, _, _) => "x";
        OutPacket.ConnectServer = new PacketSinkRecorder();
        Logger.Listener = _ => { };
        ClientState.ResetAll();
        Assert.False(GameDefines.IsMeldraMaps);
        Assert.Null(FileReader.TextSource);
        Assert.Null(OutPacket.ConnectServer);
        Assert.Null(Logger.Listener);
    }
}
