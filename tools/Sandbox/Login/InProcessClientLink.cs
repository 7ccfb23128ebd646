using Client.Core;
using Client.Login;
using Client.Net;
using Client.Units;
using Engine;
using Sandbox.World;

namespace Sandbox.Login;

/// <summary>
/// For a client running in this process (the executable's world demo), what the login road would
/// have done: a game-server link to the Sandbox with a
/// login token of the sample account, and the select of its first character, whose answer makes it
/// the own character and loads the gameplay scene. From then on every walk goes to the Sandbox.
/// </summary>
public static class InProcessClientLink
{
    public static void Open(Scene scene, SceneContext context, LoginSandbox sandbox, uint accountId, SandboxCharacter character)
    {
        NetworkObjects.Create(scene, context);
        LoginData.AccountID = accountId;
        LoginData.JWT = sandbox.Tokens.Issue(accountId);
        PacketReceiver.RegisterCallback(PacketCode.LOGIN, packet =>
        {
            // The answer came: the link's wait for it must not close the link later.
            NetworkManager.AbortAuthThread();
            if (packet.GetUInt8() == 0)
            {
                Console.WriteLine($"[login] in-process client logged in; selecting {character.Name}");
                OutPacket.Create(PacketCode.CHARACTER_SELECT).AddUInt32(character.Id).Send();
            }
            else
                Console.Error.WriteLine("The Sandbox refused the in-process game login");
        });
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_SELECT, packet =>
        {
            if (packet.GetUInt8() != 0)
            {
                Console.Error.WriteLine("The Sandbox refused the in-process character select");
                return;
            }
            Console.WriteLine($"[login] {character.Name} selected; entering the world");
            UserManager.Instance!.EnterWorld(character.Id, character.Name, character.PKLevel, character.Class, CharacterWorldEntry.Read(packet));
            // No scene loader runs before the gameplay scene here: the runtime loads it directly.
            scene.Runtime.Scenes.LoadScene(SceneIds.Gameplay);
        });
        Console.WriteLine($"[login] in-process client connecting to the game server on port {sandbox.Host.GamePort}");
        NetworkManager.Connect("127.0.0.1", sandbox.Host.GamePort);
    }
}
