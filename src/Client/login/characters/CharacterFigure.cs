using System.Numerics;
using Client.Data;
using Client.Units;
using Engine;

namespace Client.Login;

/// <summary>
/// The figures of the character-list scenes: the world's player unit made from the built-in
/// "Player" object, alive and visible, facing the camera, wearing the items it is given.
/// </summary>
internal static class CharacterFigure
{
    /// <summary>
    /// A figure of <paramref name="classId"/> at <paramref name="position"/>; none when the built-in
    /// object cannot be made or holds no player unit. It never counts as the own character.
    /// </summary>
    public static WorldPlayer? Create(byte classId, Vector3 position)
    {
        if (UnitTemplates.Instantiate(UnitTemplates.Player) is not { } root) return null;
        if (root.GetComponent<WorldPlayer>() is not { } player)
        {
            EngineObject.Destroy(root);
            return null;
        }
        player.ID = UnitPreview.PreviewId;
        player.Init();
        player.SetClass(classId);
        player.SetVisibleStatus(true);
        // Alive before the idle: a unit that is not alive plays nothing.
        player.IsLive = true;
        player.PlayIdle();
        player.LoadModel();
        player.SetDirection(180f, false);
        root.Transform.Position = position;
        return player;
    }

    /// <summary>Puts every item of a full list on the figure, then its set effect and both weapons out.</summary>
    public static void Dress(WorldPlayer player, IEnumerable<ItemPreviewData> items)
    {
        foreach (var item in items)
            player.CreateEquipment(new EquipmentData { Slot = item.slot, ID = item.id, Attributes = item.attributes }, true);
        player.UpdateEquipmentSetLevelEffect();
        player.UpdateWeaponsOut(true);
    }

    /// <summary>Shows or hides the figure together with its two hand items.</summary>
    public static void Show(WorldPlayer player, bool show)
    {
        player.GameObject.SetActive(show);
        for (int slot = 0; slot <= 1; slot++)
            if (player.GetEquipment(slot) is { IsDestroyed: false } item)
                item.GameObject.SetActive(show);
        if (!show) return;
        player.UpdateWeaponsOut(true);
        player.PlayIdle();
    }
}
