using System.Numerics;
using Client.Core;
using Client.Net;
using Client.Social;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The world map window: the picture of the current map with markers for the own character, the
/// monsters in sight, the gates, the map's world spots, the party members, the server's points of
/// interest and the mining areas. A tap on the picture walks the own character to that cell as a
/// tap on the terrain would. While it is open the server is told so and sends its points and the
/// party's positions. Markers arrive through the world's events whether the window is open or not;
/// they are placed only while it is open.
/// </summary>
internal sealed partial class UIMap : Component, IPointerDownHandler, IPointerClickHandler
{
    public const byte UnitKind = 0, GateKind = 1, SpotKind = 2, PartyKind = 3, DataKind = 4, MiningKind = 5;
    public const int OwnLabelText = 1582, SpotText = 998;
    public const string Key = "UIMiniMapObject";
    public static readonly Color OwnColor = new(0, 1f, 156 / 255f), GateColor = new(1f, 1f, 170 / 255f);

    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal Vector3EventChannelSO _terrainClickEvent = null!;
    [RequiredReference] internal Image[] _mapImage = null!;
    [RequiredReference] internal UIPool _markerPool = null!;
    internal Sprite?[] CommonSprite = [];
    internal Sprite?[] Sprite = [];
    internal Sprite?[] SpotSprite = [];
    internal Sprite?[] MiningSprite = [];
    internal UIZoomInOut? _zoomInOut;

    readonly List<UIMiniMapObject> m_ObjectList = [];
    readonly List<UIMiniMapObject> _removing = [];

    // The most markers of each kind: units as many as the registry holds, gates, server points and
    // mining areas as many as their lists keep, and party members as many as a party has.
    readonly ListLimit[] _limits =
    [
        new("map unit markers", ViewportManager.MaxUnits), new("map gate markers", GateManager.MaxGates),
        new("map spot markers", 256), new("map party markers", MiniMapManager.MaxPartyMembers),
        new("map point markers", 2 * MiniMapManager.MaxMarkers), new("map mining markers", MiniMapManager.MaxMiningAreas),
    ];
    readonly int[] _counts = new int[MiningKind + 1];
    RectTransform MapTransform = null!;
    bool IsSpotLoaded;

    public void Wire(UIWindow window, Vector3EventChannelSO terrainClick, Image[] pictures, UIPool markers, UIZoomInOut? zoom,
        Sprite?[] common, Sprite?[] points, Sprite?[] spots, Sprite?[] mining)
    {
        _window = window;
        _terrainClickEvent = terrainClick;
        _mapImage = pictures;
        _markerPool = markers;
        _zoomInOut = zoom;
        CommonSprite = common;
        Sprite = points;
        SpotSprite = spots;
        MiningSprite = mining;
    }

    public IReadOnlyList<UIMiniMapObject> Markers => m_ObjectList;
    public RectTransform Picture => MapTransform;
    public bool IsOpen => _window.IsOpen;

    protected override void OnCreated()
    {
        MapTransform = _mapImage[0].RectTransform;
        IsSpotLoaded = false;
        UserManager.OnChangeMap += HandleMapChange;
        CharacterManager.UpdateWorldSpotEvent += UpdateWorldSpot;
        MiniMapManager.AddUnitEvent += AddUnit;
        MiniMapManager.RemoveUnitEvent += RemoveUnit;
        MiniMapManager.AddGateEvent += AddGate;
        MiniMapManager.RemoveGatesEvent += RemoveGates;
        MiniMapManager.AddDataEvent += AddData;
        MiniMapManager.RemoveDataEvent += RemoveData;
        MiniMapManager.AddMiningAreaEvent += AddMiningArea;
        MiniMapManager.RemoveMiningAreaEvent += RemoveMiningArea;
        MiniMapManager.AddPartyMemberEvent += AddPartyMember;
        PartyManager.OnLeaveEvent += RemovePartyMembers;
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
    }

    protected override void OnDestroyed()
    {
        UserManager.OnChangeMap -= HandleMapChange;
        CharacterManager.UpdateWorldSpotEvent -= UpdateWorldSpot;
        MiniMapManager.AddUnitEvent -= AddUnit;
        MiniMapManager.RemoveUnitEvent -= RemoveUnit;
        MiniMapManager.AddGateEvent -= AddGate;
        MiniMapManager.RemoveGatesEvent -= RemoveGates;
        MiniMapManager.AddDataEvent -= AddData;
        MiniMapManager.RemoveDataEvent -= RemoveData;
        MiniMapManager.AddMiningAreaEvent -= AddMiningArea;
        MiniMapManager.RemoveMiningAreaEvent -= RemoveMiningArea;
        MiniMapManager.AddPartyMemberEvent -= AddPartyMember;
        PartyManager.OnLeaveEvent -= RemovePartyMembers;
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        foreach (var marker in m_ObjectList)
            _markerPool.Add(marker);
        m_ObjectList.Clear();
        Array.Clear(_counts);
    }

    void HandleWindowState(bool shown)
    {
        if (shown) Show();
        else Hide();
    }

    void Show()
    {
        var picture = AssetManager.LoadMiniMap(WorldManager.GetDisplayWorld());
        foreach (var image in _mapImage)
            image.Sprite = picture;
        if (_zoomInOut is { Enabled: false } zoom)
            zoom.Enabled = true;
        if (_mapImage[0].Sprite is null)
            return;
        RemoveType(PartyKind);
        if (WorldManager.World != CharacterManager.Instance.WorldSpot || !IsSpotLoaded)
        {
            RemoveType(SpotKind);
            CharacterManager.SendWorldSpot(WorldManager.World);
        }
        OutPacket.Create(PacketCode.MINIMAP).AddBool(true).Send();
    }

    static void Hide() => OutPacket.Create(PacketCode.MINIMAP).AddBool(false).Send();

    void HandleMapChange(ushort world) => _window.Hide();

    protected override void OnUpdate()
    {
        if (_window.IsOpen)
            PlaceMarkers();
    }

    /// <summary>One pass over the markers: each at its cell, a unit's at the unit, a party member's at the party state's point on this map.</summary>
    internal void PlaceMarkers()
    {
        var size = MapTransform.SizeDelta;
        ushort world = WorldManager.World;
        for (int i = 0; i < m_ObjectList.Count; i++)
        {
            var marker = m_ObjectList[i];
            float x = marker.Position.X, z = marker.Position.Z;
            if (marker.ObjectBase is { } unit)
            {
                var p = unit.Transform.Position;
                (x, z) = (p.X, p.Z);
            }
            else if (marker.Type == PartyKind && PartyManager.FindMember(marker.PartyIndex) is { } member && member.MapId == world)
                (x, z) = (member.X, member.Y);
            marker.Transform.LocalPosition = new Vector3(CellToLocal(x, z, size), 0f);
        }
    }

    /// <summary>A cell point on a picture of that size, from its centre.</summary>
    public static Vector2 CellToLocal(float x, float z, Vector2 size) =>
        new(x * size.X / MapEditor.MAP_SIZE - size.X / 2, z * size.Y / MapEditor.MAP_SIZE - size.Y / 2);

    /// <summary>The cell under a point of a picture's rectangle (rect in its local space, size its size delta).</summary>
    public static Vector2 LocalToCell(Vector2 local, Rect rect, Vector2 size) =>
        new((local.X + rect.Width / 2) * MapEditor.MAP_SIZE / size.X, (local.Y + rect.Height / 2) * MapEditor.MAP_SIZE / size.Y);

    // The picture takes the press itself (a click goes to the object that took the press), and focuses its window as a press on the window would.
    public void OnPointerDown(PointerEventData eventData) => _window.OnPointerDown(eventData);

    public void OnPointerClick(PointerEventData eventData) => OnClickMap(eventData.Position);

    /// <summary>A tap on the picture (an interface point): the own character walks to that cell.</summary>
    public void OnClickMap(Vector2 point)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(MapTransform, point, out var local))
            return;
        var cell = LocalToCell(local, MapTransform.Rect, MapTransform.SizeDelta);
        _terrainClickEvent.RaiseEvent(new Vector3(cell.X, 0f, cell.Y));
    }

    static Sprite? Pick(Sprite?[] sprites, int index) =>
        sprites.Length == 0 ? null : sprites[(uint)index < (uint)sprites.Length ? index : 0];

    UIMiniMapObject? AddBasicObject(byte type, float x, float y)
    {
        if (!_limits[type].Admits(_counts[type]) || _markerPool.Get<UIMiniMapObject>(MapTransform.Transform) is not { } marker)
            return null;
        _counts[type]++;
        marker.Reset(type, x, y);
        var t = marker.Transform;
        t.LocalPosition = new Vector3(x, y, 0f);
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        m_ObjectList.Add(marker);
        return marker;
    }

    void Remove(UIMiniMapObject marker)
    {
        if (m_ObjectList.Remove(marker))
            _counts[marker.Type]--;
        _markerPool.Add(marker);
    }

    internal void RemoveType(byte type)
    {
        _removing.Clear();
        foreach (var marker in m_ObjectList)
            if (marker.Type == type)
                _removing.Add(marker);
        foreach (var marker in _removing)
            Remove(marker);
        _removing.Clear();
    }
}
