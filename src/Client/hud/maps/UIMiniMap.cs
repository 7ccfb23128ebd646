/*
 * Draws the minimap by moving one layer under a fixed arrow: the layer holds picture and markers,
 * is scaled by the zoom and shifted by the negated own position. Events add and remove markers,
 * which are borrowed from three pools, while OnUpdate moves layer, arrow and markers as long as
 * the frame is visible. Packets and world events write into cached fields, from which the text
 * lines are rebuilt. Wire has to run before OnCreated, which already uses the wired references and
 * subscribes the handlers.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The small map of the world HUD: the picture of the current map moved and zoomed so that the own
/// character stays at its centre, an arrow turning with the character's facing, a marker for every
/// other visible player and monster, a labelled marker per gate, and the channel and map name, the
/// own cell and the map's tier beside it. It keeps no server state of its own: the world's minimap
/// hub, the own character and two small packets feed it.
/// </summary>
internal sealed class UIMiniMap : Component
{
    public const string EnemyKey = "MiniMap(Enemy)", AllyKey = "MiniMap(Ally)", GateKey = "MiniMap(Gate)";
    /// <summary>
    /// TierText is the text entry formatted with the tier number; TierColor is a colour id for
    /// SetColorId, not a colour value.
    /// </summary>
    public const int TierText = 2399, TierColor = 4;
    const float StartScale = 4f;

    [RequiredReference] internal Text ServerName = null!;
    [RequiredReference] internal Text _mapNameText = null!;
    [RequiredReference] internal Text _mapTierText = null!;
    [RequiredReference] internal GameObject Frame = null!;
    [RequiredReference] internal Transform TargetMap = null!;
    /// <summary>
    /// These three may be null. Without Map no picture is loaded and _mapExisting stays false, so
    /// Show does nothing; without the transforms the matching move or turn is skipped.
    /// </summary>
    internal Image? Map;
    internal Transform? MapTransform;
    internal Transform? PlayerRectTransform;
    [RequiredReference] internal UIPool _enemyPool = null!;
    [RequiredReference] internal UIPool _allyPool = null!;
    [RequiredReference] internal UIPool _gatePool = null!;

    float _scale = StartScale;
    /// <summary>
    /// True only while the current map has a picture; Show refuses to open the frame otherwise.
    /// </summary>
    bool _mapExisting;
    /// <summary>
    /// A marker on this list has its pool in _owners. Place enters it in both, Release takes it out
    /// of _owners, and the caller then removes it here.
    /// </summary>
    readonly List<MiniMapObject> m_ObjectList = [];
    readonly Dictionary<MiniMapObject, UIPool> _owners = [];
    /// <summary>
    /// The last values received are kept so that a language change can rebuild the text lines
    /// without new packets.
    /// </summary>
    string _mapName = string.Empty;
    Vector2 _posInMap;
    byte _tier;
    string _channelName = string.Empty;

    public void Wire(Text serverName, Text coordinates, Text tier, GameObject frame, Transform targetMap, Image? map, Transform? mapTransform,
        Transform? arrow, UIPool enemies, UIPool allies, UIPool gates)
    {
        ServerName = serverName;
        _mapNameText = coordinates;
        _mapTierText = tier;
        Frame = frame;
        TargetMap = targetMap;
        Map = map;
        MapTransform = mapTransform;
        PlayerRectTransform = arrow;
        _enemyPool = enemies;
        _allyPool = allies;
        _gatePool = gates;
    }

    public float Scale => _scale;
    public bool MapExisting => _mapExisting;
    public IReadOnlyList<MiniMapObject> Markers => m_ObjectList;

    protected override void OnCreated()
    {
        _mapTierText.SetColorId(TierColor);
        _mapTierText.SetTextAndClear(string.Empty);
        PacketReceiver.RegisterCallback(PacketCode.MAP_TIER, HandleMapTier);
        PacketReceiver.RegisterCallback(PacketCode.CHANNEL_INFO, HandleChannelInfo);
        MiniMapManager.AddUnitEvent += AddUnit;
        MiniMapManager.RemoveUnitEvent += RemoveUnit;
        MiniMapManager.AddGateEvent += AddGate;
        MiniMapManager.RemoveGatesEvent += RemoveGates;
        WorldManager.OnUpdateCoordinate += HandleUpdatePosition;
        WorldManager.OnLoadMapFinished += HandleLoadMapFinished;
        UserManager.OnChangeMap += HandleChangeMap;
        LanguageManager.OnChangeLanguage += OnLanguageChange;
        // Fills in picture and texts at once, since the map may have finished loading before the
        // subscription above.
        UpdateWorld(WorldManager.World);
    }

    /// <summary>
    /// The events are static and would keep calling a destroyed component, so a handler added in
    /// OnCreated needs its counterpart here.
    /// </summary>
    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.MAP_TIER, HandleMapTier);
        PacketReceiver.RemoveCallback(PacketCode.CHANNEL_INFO, HandleChannelInfo);
        MiniMapManager.AddUnitEvent -= AddUnit;
        MiniMapManager.RemoveUnitEvent -= RemoveUnit;
        MiniMapManager.AddGateEvent -= AddGate;
        MiniMapManager.RemoveGatesEvent -= RemoveGates;
        WorldManager.OnUpdateCoordinate -= HandleUpdatePosition;
        WorldManager.OnLoadMapFinished -= HandleLoadMapFinished;
        UserManager.OnChangeMap -= HandleChangeMap;
        LanguageManager.OnChangeLanguage -= OnLanguageChange;
        // Release changes _owners and the marker but not this list, so looping over it directly is
        // allowed.
        foreach (var marker in m_ObjectList)
            Release(marker);
        m_ObjectList.Clear();
    }

    public void Show()
    {
        if (!_mapExisting || Frame.ActiveInHierarchy)
            return;
        // The zoom is applied before the frame appears, so the first picture drawn already has the
        // right scale.
        UpdateScale(_scale);
        Frame.SetActive(true);
    }

    public void Hide() => Frame.SetActive(false);

    /// <summary>The panel's toggle button.</summary>
    public void OnClickDisplay()
    {
        if (Frame.ActiveInHierarchy) Hide();
        else Show();
    }

    /// <summary>
    /// Runs at creation and after a map load. Texts come first because they are needed even when
    /// there is no Map image; a map without a picture then closes the frame.
    /// </summary>
    public void UpdateWorld(ushort map)
    {
        UpdateWorldText();
        if (Map is null)
            return;
        var picture = AssetManager.LoadMiniMap(WorldManager.GetDisplayWorld());
        Map.Sprite = picture;
        _mapExisting = picture is not null;
        Map.GameObject.SetActive(_mapExisting);
        if (_mapExisting) Show();
        else Hide();
    }

    public void UpdateScale(float value)
    {
        _scale = value;
        if (MapTransform is not null)
            MapTransform.LocalScale = new Vector3(value, value, 1f);
    }

    public void UpdateCoordinate(Vector3 position)
    {
        // The offset is multiplied by the zoom because the layer's content is scaled too. At scale
        // 4 a character at X 100, Z 50 puts the layer at (-400, -200); its own cell is drawn at
        // (400, 200) within the layer, so it lands on the centre. World Z is the picture's
        // vertical axis.
        if (MapTransform is not null)
            MapTransform.LocalPosition = new Vector3(-position.X * _scale, -position.Z * _scale, 0f);
    }

    public void UpdateDirection(float angle)
    {
        // Facing grows opposite to the screen's rotation, hence the subtraction, and the 45
        // degrees pair with the 135 degree turn the builder gives the arrow's picture. Facing 0
        // gives 315, plus 135 is 450, which equals 90 degrees on screen.
        if (PlayerRectTransform is not null)
            PlayerRectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (360f - angle - 45f) * MathF.PI / 180f);
    }

    /// <summary>The arrow's rotation about the screen axis, in degrees 0 to 360.</summary>
    public static float ArrowAngle(float facing) => ((360f - facing - 45f) % 360f + 360f) % 360f;

    protected override void OnUpdate()
    {
        // The component sits on the panel root, so it still updates while the frame is folded
        // away; this check saves the work then.
        if (!Frame.ActiveInHierarchy || ViewportManager.Me is not { } me)
            return;
        UpdateCoordinate(me.Transform.Position);
        UpdateDirection(me.Direction);
        PlaceMarkers();
    }

    /// <summary>One pass over the markers: each sits at its cell and keeps one size on screen whatever the zoom.</summary>
    internal void PlaceMarkers()
    {
        // Cancels the layer's scale: at zoom 4 a marker of scale 1 gets 0.25, and 0.25 times 4
        // shows at 1 again.
        float inverse = 1f / _scale;
        for (int i = 0; i < m_ObjectList.Count; i++)
        {
            var marker = m_ObjectList[i];
            if (marker.Object is not { } go)
                continue;
            Vector2 point;
            // Units are read live because they walk; other markers keep the position stored when
            // they were added.
            if (marker is MiniMapUnit { Unit: { } unit })
            {
                var p = unit.Transform.Position;
                point = new Vector2(p.X, p.Z);
            }
            else
                point = new Vector2(marker.Position.X, marker.Position.Z);
            var t = go.Transform;
            t.LocalPosition = new Vector3(point, 0f);
            t.LocalScale = marker.Scale * inverse;
        }
    }

    /// <summary>
    /// The own character is left out because the arrow stands for it, and a unit that already has a
    /// marker is ignored, so a repeated event adds no second one. Types other than players and
    /// creatures have no pool and get no marker.
    /// </summary>
    void AddUnit(IMapUnit unit)
    {
        if (unit is not ObjectBase obj || obj.IsMe || FindUnit(unit.ID) is not null)
            return;
        var pool = obj.Type switch
        {
            WorldObjectType.Player => _allyPool,
            WorldObjectType.Creature => _enemyPool,
            _ => null,
        };
        if (pool?.Get(TargetMap) is not { } go)
            return;
        var p = unit.Transform.Position;
        go.Transform.LocalPosition = new Vector3(p.X, p.Z, 0f);
        var marker = new MiniMapUnit { Type = 0, ID = unit.ID, Unit = unit, Object = go };
        Place(marker, pool);
    }

    /// <summary>
    /// The last step of adding a marker, which needs Object set. The scale is put back to one first
    /// because a pooled object can still carry the shrunken scale of its last use, and UpdateScale
    /// should not start from that.
    /// </summary>
    void Place(MiniMapObject marker, UIPool pool)
    {
        var t = marker.Object!.Transform;
        t.LocalScale = Vector3.One;
        marker.UpdateScale();
        // A marker added after this frame's pass would otherwise show at the zoom's size until the next one.
        t.LocalScale = marker.Scale / _scale;
        _owners[marker] = pool;
        m_ObjectList.Add(marker);
    }

    void RemoveUnit(uint index)
    {
        if (FindUnit(index) is not { } marker)
            return;
        Release(marker);
        m_ObjectList.Remove(marker);
    }

    void AddGate(GateData gate)
    {
        if (gate is null || FindGate(gate.ID) is not null || _gatePool.Get(TargetMap) is not { } go)
            return;
        // The gate's Y goes into Z so that PlaceMarkers can treat gates and units alike.
        var marker = new MiniMapGate { Type = 1, ID = gate.ID, Object = go, Position = new Vector3(gate.X, 0f, gate.Y) };
        if (go.GetComponentInChildren<Text>() is { } label)
            label.SetTextAndClear(gate.Name);
        go.Transform.LocalPosition = new Vector3(gate.X, gate.Y, 0f);
        Place(marker, _gatePool);
    }

    void RemoveGates()
    {
        // The ids are gathered first because RemoveGate takes entries off m_ObjectList, and
        // changing a list inside its own foreach throws.
        var ids = new List<ushort>();
        foreach (var marker in m_ObjectList)
            if (marker is MiniMapGate gate)
                ids.Add(gate.ID);
        foreach (var id in ids)
            RemoveGate(id);
    }

    void RemoveGate(ushort id)
    {
        if (FindGate(id) is not { } marker)
            return;
        Release(marker);
        m_ObjectList.Remove(marker);
    }

    /// <summary>
    /// Unit and gate ids are separate number ranges that may overlap, so the lookups check the
    /// marker's class and Type as well as the id.
    /// </summary>
    MiniMapUnit? FindUnit(uint index)
    {
        foreach (var marker in m_ObjectList)
            if (marker is MiniMapUnit unit && unit.Type == 0 && unit.ID == index)
                return unit;
        return null;
    }

    MiniMapGate? FindGate(ushort id)
    {
        foreach (var marker in m_ObjectList)
            if (marker is MiniMapGate gate && gate.Type == 1 && gate.ID == id)
                return gate;
        return null;
    }

    /// <summary>
    /// Returns the object to the pool it came from. Taking the entry out of _owners makes a second
    /// call harmless: no owner is found and nothing is added to a pool twice. The null Object makes
    /// PlaceMarkers skip the marker.
    /// </summary>
    void Release(MiniMapObject marker)
    {
        if (_owners.Remove(marker, out var pool))
            pool.Add(marker.Object);
        marker.Object = null;
    }

    void HandleMapTier(InPacket packet)
    {
        _tier = packet.GetUInt8();
        UpdateTierText();
    }

    void HandleChannelInfo(InPacket packet)
    {
        _channelName = packet.GetString();
        BuildName();
    }

    void HandleUpdatePosition(Vector2 cell)
    {
        _posInMap = cell;
        WriteCoordinates();
    }

    void HandleLoadMapFinished(ushort map) => UpdateWorld(map);

    /// <summary>
    /// The tier is zeroed along with its text; otherwise a language change would write the old
    /// map's tier again. The next MAP_TIER packet sets it anew.
    /// </summary>
    void HandleChangeMap(ushort map)
    {
        _tier = 0;
        _mapTierText.SetTextAndClear(string.Empty);
    }

    void OnLanguageChange()
    {
        UpdateTierText();
        UpdateWorldText();
    }

    void UpdateWorldText()
    {
        _mapName = LanguageManager.GetText(LanguageFile.WorldName, UserManager.Instance.WorldName);
        WriteCoordinates();
        BuildName();
    }

    void WriteCoordinates() =>
        _mapNameText.SetTextAndClear(CellText(_posInMap.X, _posInMap.Y));

    /// <summary>"x, y" of the floored cell coordinates.</summary>
    public static string CellText(float x, float y) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{(int)MathF.Floor(x)}, {(int)MathF.Floor(y)}");

    /// <summary>
    /// Until a channel name arrives the map name stands alone, without the dash.
    /// </summary>
    void BuildName() =>
        ServerName.SetTextAndClear(_channelName.Length == 0 ? _mapName : _channelName + " - " + _mapName);

    /// <summary>
    /// Tier 0 means no tier to show and leaves the line empty.
    /// </summary>
    void UpdateTierText() =>
        _mapTierText.SetTextAndClear(_tier == 0 ? string.Empty : TextFormat.Format(TextManager.GetText(TierText), _tier));
}
