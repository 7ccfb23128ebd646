using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.World;

/// <summary>
/// The gates of the current map, from the server's gate list (opcode 346): announced to the
/// minimap and shown as gate objects on the ground. A use (a confirmed tap, or coming close to a
/// walk-in gate) sends opcode 199 at most once per <see cref="GateRequestSeconds"/>; the server's
/// answer clears that guard and explains a refusal.
/// </summary>
internal static class GateManager
{
    public const float GateRequestSeconds = 3f;
    public const string Bundle = "gates", Folder = "Gates/";
    const int RefusedText = 2440, LevelText = 2441, JobQuestText = 2442;
    const int PopUpTitle = 445, PopUpQuestion = 443, PopUpNote = 444, PopUpAccept = 446, PopUpCancel = 447;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly SortedDictionary<ushort, GateData> Data = [];
        public readonly List<GateObject> Gates = [];
        public GameObject? Tapped;
        public float GateRequestTime;
        public ushort ID;
        public int Generations;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The gate objects shown.</summary>
    public static IReadOnlyList<GateObject> Gates => S.Gates;

    public static IReadOnlyCollection<GateData> GateList => S.Data.Values;

    /// <summary>The gate of the last tap.</summary>
    public static ushort ID { get => S.ID; private set => S.ID = value; }

    /// <summary>Times the gate objects were built.</summary>
    public static int Generations { get => S.Generations; private set => S.Generations = value; }

    static float Now => (float)(EngineRuntime.Current?.Time.Time ?? 0);

    /// <summary>A use request is waiting for its answer.</summary>
    public static bool IsGateRequest => S.GateRequestTime > 0f && Now - S.GateRequestTime < GateRequestSeconds;

    public static GateData? GetGateData(ushort id) => S.Data.GetValueOrDefault(id);

    public static bool IsGate(ushort id) => S.Data.ContainsKey(id);

    /// <summary>Opcode 346: the gate list of the current map.</summary>
    /// <summary>The most gates one map holds.</summary>
    public const int MaxGates = 128;

    public static void HandleGateList(InPacket packet)
    {
        CleanGates();
        var gates = S.Data;
        gates.Clear();
        MiniMapManager.RemoveGates();
        // Nine fields make one record of 20 bytes; a truncated tail is no gate.
        int count = packet.CountToEnd(20, MaxGates);
        for (int i = 0; i < count; i++)
        {
            var gate = new GateData
            {
                ID = packet.GetUInt16(), MapID = packet.GetUInt16(), ZoneType = packet.GetUInt8(), Type = packet.GetUInt8(),
                Flag = packet.GetUInt8(), X = packet.GetFloat(), Y = packet.GetFloat(), Direction = packet.GetFloat(), Distance = packet.GetUInt8(),
            };
            if (!float.IsFinite(gate.X) || !float.IsFinite(gate.Y) || !float.IsFinite(gate.Direction))
                continue;
            gates[gate.ID] = gate;
            MiniMapManager.AddGate(gate);
        }
        if (!WorldManager.IsLoading)
            GenerateGates();
    }

    /// <summary>Opcode 199: the answer to a use request.</summary>
    public static void HandleGateUse(InPacket packet)
    {
        S.GateRequestTime = 0f;
        switch (packet.GetUInt8())
        {
            case 1 or 2:
                WorldHooks.AddEventMessage(TextManager.GetText(RefusedText), ItemColorType.GetColor(ItemColorType.LOW_LEVEL));
                break;
            case 3:
                UIPopUpManager.ShowNotification(Format(TextManager.GetText(LevelText), packet.GetInt32().ToString()));
                break;
            case 4:
                if (DatabaseManager.GetJobQuest(packet.GetUInt8()) is { } quest)
                    UIPopUpManager.ShowNotification(Format(TextManager.GetText(JobQuestText), quest.Name));
                break;
        }
    }

    static string Format(string text, string value) => text.Replace("{0}", value);

    /// <summary>A tap on a gate in reach: asks whether to go through.</summary>
    public static void OnClick(GateObject? gate)
    {
        if (gate is null || IsGateRequest)
            return;
        S.Tapped = gate.GameObject;
        ID = gate.ID;
        if (GetGateData(ID) is not { } data)
            return;
        ushort id = ID;
        UIPopUpManager.Show(new PopUpData
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Title = PopUpTitle,
            Content = Format(TextManager.GetText(PopUpQuestion), data.Name) + "\n" + TextManager.GetText(PopUpNote),
            Accept = PopUpAccept,
            Cancel = PopUpCancel,
            OnAccept = () =>
            {
                if (S.Tapped is { IsAlive: true } shown)
                {
                    var p = shown.Transform.Position;
                    OnClickConfirm(id, p.X, p.Z, shown.Transform.EulerAngles.Y);
                }
            },
        });
    }

    /// <summary>Uses the gate, unless a request is pending.</summary>
    public static void OnClickConfirm(ushort id, float x, float y, float direction)
    {
        if (IsGateRequest)
            return;
        S.GateRequestTime = MathF.Max(Now, float.Epsilon);
        if (GetGateData(id) is not { Type: not 0 })
            return;
        OutPacket.Create(PacketCode.GATE_USE).AddUInt16(id).AddFloat(x).AddFloat(y).AddFloat(direction).Send();
    }

    public static void CleanGates()
    {
        var gates = S.Gates;
        foreach (var gate in gates)
            PoolManager.Despawn(gate);
        gates.Clear();
    }

    public static void GenerateGates()
    {
        CleanGates();
        Generations++;
        foreach (var gate in S.Data.Values)
            RCManagerAsync.LoadObjectAsset(Bundle, Folder, $"Gate_{gate.Type}", OnGateLoaded,
                new GateDataAsync { World = WorldManager.World, ID = gate.ID });
    }

    internal static void OnGateLoaded(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload is not GateDataAsync { } load || load.World != WorldManager.World || GetGateData(load.ID) is not { } gate)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        instance.Transform.Position = WorldManager.GetHeight(gate.X, gate.Y);
        instance.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, gate.Direction * MathF.PI / 180f);
        var shown = instance.GetOrAddComponent<GateObject>();
        shown.ID = gate.ID;
        shown.Flag = gate.Flag;
        shown.Distance = gate.Distance;
        shown.SetName(gate.Name);
        shown.Finish();
        S.Gates.Add(shown);
    }

    internal static void Reset()
    {
        var s = S;
        s.Gates.Clear();
        s.Data.Clear();
        s.Tapped = null;
        s.GateRequestTime = 0f;
        s.ID = 0;
        s.Generations = 0;
    }
}
