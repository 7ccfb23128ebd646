using Client.Net;
using Client.World;

namespace Client.Units;

public sealed partial class UserManager
{
    /// <summary>CHANGE_CLASS: the class change was done; the own unit takes the new class and its
    /// body. The numbers follow with the server's class message.</summary>
    public void HandleChangeClass(InPacket packet)
    {
        if (packet.GetUInt8() != 0)
            return;
        byte classId = packet.GetUInt8();
        if (ViewportManager.Me is { } me)
        {
            me.SetClass(classId);
            me.LoadModel();
        }
    }
}
