/*
 * Keeps a table of server-placed objects by index and exchanges the use requests for them. A
 * viewport packet enters the object first and then starts its load; OnObjectLoaded later joins the
 * instance to the entry, found by index. The entry holds the interactable flag, so a change that
 * arrives during the load is applied when it ends. Interact sends a request, and
 * HandleObjectInteract may answer it with a pop-up that sends it again. Install must run for scene
 * loads and disconnects to empty the table.
 */
using System.Numerics;
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.World;

// The objects in view and the use requests.
internal sealed partial class ObjectInteractable
{
    public const uint NoIndex = 0xFFFFFFFF;
    public const string Bundle = AssetBundleID.EFFECT, Folder = "Effect/";
    const int QuestionTitle = 1348;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public uint InteractIndex = NoIndex;
        public readonly SortedDictionary<uint, ObjectData> ObjectList = [];
    }

    /// <summary>
    /// Looked up on each access instead of being held in a static field, so the table follows the
    /// current context.
    /// </summary>
    static State S => ClientContext.Current.Get<State>();

    /// <summary>One object in view.</summary>
    internal sealed class ObjectData
    {
        public uint Index;
        public ushort ID;
        public bool Interactable;
        /// <summary>
        /// Null until the load ends; Object also stays null when the loaded instance has no such
        /// component.
        /// </summary>
        public GameObject? SceneObject;
        public ObjectInteractable? Object;
    }

    /// <summary>The payload of an object's load.</summary>
    internal sealed class ObjectDataAsync : AsyncData
    {
        public uint Index { get; init; }
        public ushort ID { get; init; }
    }

    /// <summary>The object whose question is being asked; <see cref="NoIndex"/> for none.</summary>
    public static uint InteractIndex { get => S.InteractIndex; private set => S.InteractIndex = value; }

    public static SortedDictionary<uint, ObjectData> ObjectList => S.ObjectList;

    public static ObjectData? GetObjectData(uint index) => ObjectList.GetValueOrDefault(index);

    /// <summary>The table empties on every scene load and when the game link drops.</summary>
    public static void Install()
    {
        SceneLoader.OnLoadScene += OnLoadScene;
        NetworkManager.OnDisconnect += Clear;
    }

    static void OnLoadScene(int sceneId) => Clear();

    /// <summary>
    /// Emptying the table also disowns loads still under way: OnObjectLoaded finds no entry for
    /// their index and despawns the instance.
    /// </summary>
    static void Clear()
    {
        foreach (var data in ObjectList.Values)
            PoolManager.Despawn(data.SceneObject, 0f);
        ObjectList.Clear();
    }

    /// <summary>Opcode 336: an object appears, changes or leaves the view.</summary>
    public static void HandleObjectViewport(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        uint index = packet.GetUInt32();
        if (!packet.GetBool())
        {
            if (index == InteractIndex)
                InteractIndex = NoIndex;
            if (ObjectList.Remove(index, out var gone))
                PoolManager.Despawn(gone.SceneObject, 0f);
            return;
        }
        ushort id = packet.GetUInt16();
        bool interactable = packet.GetBool();
        // For a known index only the flag is taken; the ID and placement stay as first received.
        if (ObjectList.TryGetValue(index, out var known))
        {
            known.Interactable = interactable;
            known.Object?.SetInteractable(interactable);
            return;
        }
        ObjectList[index] = new ObjectData { Index = index, ID = id, Interactable = interactable };
        float x = packet.GetFloat(), z = packet.GetFloat(), angle = packet.GetFloat();
        // One bad coordinate zeroes both, and a bad angle means no rotation. The angle comes in
        // degrees: 90 becomes pi/2 about Y.
        if (!float.IsFinite(x) || !float.IsFinite(z))
            x = z = 0f;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.IsFinite(angle) ? angle * MathF.PI / 180f : 0f);
        RCManagerAsync.LoadObjectAsset(Bundle, Folder, $"IObject_{id}", OnObjectLoaded,
            new ObjectDataAsync { Index = index, ID = id, Position = WorldManager.GetHeight(x, z), Rotation = rotation });
    }

    internal static void OnObjectLoaded(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        // If an index leaves and returns during its first load, two loads end here: the first
        // instance is kept, the second despawned.
        if (payload is not ObjectDataAsync { Index: var index } || !ObjectList.TryGetValue(index, out var data) || data.SceneObject is not null)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        data.SceneObject = instance;
        data.Object = instance.GetComponent<ObjectInteractable>();
        if (data.Object is not { } shown)
            return;
        shown.Distance = UseDistance;
        shown.Index = data.Index;
        shown.ID = data.ID;
        shown.SetInteractable(data.Interactable);
    }

    public static void Interact(uint index, byte type) =>
        OutPacket.Create(PacketCode.OBJECT_INTERACT).AddUInt32(index).AddUInt8(type).Send();

    /// <summary>Opcode 337: the answer to a use request, maybe a question.</summary>
    public static void HandleObjectInteract(InPacket packet)
    {
        if (packet.GetUInt8() != 0)
            return;
        InteractIndex = packet.GetUInt32();
        // A question follows only when this byte and the first one are both 0.
        if (packet.GetUInt8() != 0)
            return;
        int textId = packet.GetInt32();
        UIPopUpManager.Show(new PopUpData(QuestionTitle, textId)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            OnAccept = static () =>
            {
                // The index is read on acceptance, not when the pop-up opens, and must be sent
                // before it is reset.
                Interact(InteractIndex, 1);
                InteractIndex = NoIndex;
            },
            OnCancel = static () => InteractIndex = NoIndex,
        });
    }
}
