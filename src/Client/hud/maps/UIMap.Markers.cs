/*
 * Turns world events into markers on the map: units, gates, world spots, server points, mining
 * areas and party members. Handlers that add go through AddBasicObject, which returns null when
 * the kind's limit is reached or the pool gives no marker, and the entry is then dropped. Handlers
 * that remove search the shared marker list by kind and id, or clear a whole kind. PlaceMarkers
 * later moves the markers while the window is open.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Hud;

// What each of the world's events makes of a marker.
internal sealed partial class UIMap
{
    UIMiniMapObject? FindUnit(uint index)
    {
        foreach (var marker in m_ObjectList)
            if (marker.Type == UnitKind && marker.ObjectBase?.ID == index)
                return marker;
        return null;
    }

    void AddUnit(IMapUnit unit)
    {
        // A unit announced twice keeps its first marker.
        if (unit is not ObjectBase obj || FindUnit(unit.ID) is not null)
            return;
        bool me = obj.Type == WorldObjectType.Player && obj.IsMe;
        // Only the own character and creatures pass; other players get no unit marker.
        if (!me && obj.Type != WorldObjectType.Creature)
            return;
        var p = unit.Transform.Position;
        if (AddBasicObject(UnitKind, p.X, p.Z) is not { } marker)
            return;
        // From here PlaceMarkers follows the unit's own position, and FindUnit can match the
        // marker by ID.
        marker.ObjectBase = unit;
        marker.SetIcon(Pick(CommonSprite, me ? 0 : 1));
        if (me)
        {
            marker.SetText(TextManager.GetText(OwnLabelText));
            marker.SetTextColor(OwnColor);
        }
    }

    void RemoveUnit(uint index)
    {
        if (FindUnit(index) is { } marker)
            Remove(marker);
    }

    void AddGate(GateData gate)
    {
        if (gate is null || AddBasicObject(GateKind, gate.X, gate.Y) is not { } marker)
            return;
        marker.SetIcon(Pick(CommonSprite, 2));
        marker.SetText(gate.Name);
        marker.SetTextColor(GateColor);
    }

    void RemoveGates() => RemoveType(GateKind);

    void UpdateWorldSpot()
    {
        var character = CharacterManager.Instance;
        if (WorldManager.World != character.WorldSpot)
        {
            // With the flag cleared, Show asks the server for the spots again and the next
            // matching list is taken.
            IsSpotLoaded = false;
            return;
        }
        if (IsSpotLoaded)
            return;
        IsSpotLoaded = true;
        RemoveType(SpotKind);
        foreach (var spot in character.WorldSpotList)
        {
            if (AddBasicObject(SpotKind, spot.X, spot.Y) is not { } marker)
                continue;
            // Pick falls back to the first sprite for a type out of range: with three sprites,
            // type 7 gets sprite 0.
            marker.SetIcon(Pick(SpotSprite, spot.Type));
            // The kind's text id is SpotText plus the type, so type 2 reads text 1000.
            marker.SetToolTip(SpotToolTip(spot.X, spot.Y, spot.Type));
        }
    }

    /// <summary>"x / y - kind" of a world spot, its cell floored.</summary>
    public static string SpotToolTip(float x, float y, byte type) => string.Format(CultureInfo.InvariantCulture, "{0} / {1} - {2}",
        (int)MathF.Floor(x), (int)MathF.Floor(y), TextManager.GetText(SpotText + type));

    void AddData(MiniMapData data)
    {
        if (AddBasicObject(DataKind, data.X, data.Y) is not { } marker)
            return;
        marker.SetIcon(Pick(Sprite, data.Type));
        marker.SetToolTip(data.Name);
    }

    void RemoveData() => RemoveType(DataKind);

    void AddMiningArea(GeodeData area)
    {
        if (area is null || AddBasicObject(MiningKind, area.Position.X, area.Position.Z) is not { } marker)
            return;
        marker.SetIcon(Pick(MiningSprite, area.Id));
        marker.MiningIndex = area.Index;
        // AddBasicObject sets the scale back to one, so a reused marker does not keep this half
        // size.
        marker.Transform.LocalScale = new System.Numerics.Vector3(0.5f, 0.5f, 0f);
    }

    void RemoveMiningArea(ushort index)
    {
        foreach (var marker in m_ObjectList)
            if (marker.Type == MiningKind && marker.MiningIndex == index)
            {
                // Remove changes the list under the foreach, so the return must follow at once;
                // another step would throw.
                Remove(marker);
                return;
            }
    }

    void AddPartyMember(uint index, string name, float x, float y)
    {
        // A member sent again moves its marker; only a new member makes one.
        var marker = FindPartyMember(index) ?? AddBasicObject(PartyKind, x, y);
        if (marker is null)
            return;
        // The map's second coordinate goes in Z, where PlaceMarkers reads it when the party state
        // has no such member on this map.
        marker.Position = new System.Numerics.Vector3(x, 0f, y);
        marker.SetIcon(Pick(CommonSprite, 0));
        marker.SetText(name);
        marker.SetTextColor(OwnColor);
        marker.PartyIndex = index;
    }

    UIMiniMapObject? FindPartyMember(uint index)
    {
        foreach (var marker in m_ObjectList)
            if (marker.Type == PartyKind && marker.PartyIndex == index)
                return marker;
        return null;
    }

    void RemovePartyMembers() => RemoveType(PartyKind);
}
