using Client.Core;
using Client.Data;
using Client.Hud.DataModel;
using Client.Items;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The detail panel the warp window and the faction teleport share: the destination's name, its
/// level, money and job-quest lines (palette colour 2 when not met, white when met), the picture of
/// its map and the button that is enabled only when every requirement is met.
/// </summary>
internal sealed class TeleportDetail
{
    public const int LevelText = 425, MoneyText = 426, QuestText = 1366, UnmetColor = 2;
    public const ushort DramId = 7183;

    public required Text Name { get; init; }
    public required Text RequiredLevel { get; init; }
    public required Text RequiredQuest { get; init; }
    public required Text RequiredMoney { get; init; }
    public required Image MiniMap { get; init; }
    public required CanvasGroup ButtonGroup { get; init; }

    /// <summary>Displayed map number + 1 of the shown picture; 0 before any.</summary>
    public ushort CurrentWorld { get; private set; }

    public bool IsButtonEnabled => ButtonGroup.Interactable;

    /// <summary>No destination: an empty panel and a disabled button.</summary>
    public void Clear()
    {
        MiniMap.GameObject.SetActive(false);
        Name.SetTextAndClear(string.Empty);
        RequiredMoney.SetTextAndClear(string.Empty);
        RequiredLevel.SetTextAndClear(string.Empty);
        RequiredMoney.SetColorId(UnmetColor);
        RequiredLevel.SetColorId(UnmetColor);
        ButtonGroup.SetState(false, true);
    }

    /// <summary>Fills the name and the three requirement lines, and enables the button unless one is not met.</summary>
    public void Fill(TeleportModel model)
    {
        Name.SetTextAndClear(model.IsCustom ? model.Name : DatabaseManager.GetMapName(model.MapId, model.ZoneId));
        RequiredMoney.SetTextAndClear(TextFormat.Format(TextManager.GetText(MoneyText), CurrencyConverter.ConvertToString(model.Price)));
        RequiredMoney.GameObject.SetActive(model.Price > 0);
        var quest = DatabaseManager.GetJobQuest(model.Quest);
        RequiredQuest.GameObject.SetActive(quest is not null);
        if (quest is not null)
            RequiredQuest.SetTextAndClear(TextFormat.Format(TextManager.GetText(QuestText), quest.Name));
        RequiredLevel.SetTextAndClear(TextFormat.Format(TextManager.GetText(LevelText), model.Level));

        ButtonGroup.SetState(true, true);
        long dram = InventoryManager.Instance.GetCurrencyValueById(DramId);
        Require(RequiredMoney, dram >= model.Price);
        Require(RequiredLevel, CharacterManager.GetLevel() >= model.Level);
        Require(RequiredQuest, quest is null || CharacterManager.IsRankUP(quest.RankUp));
    }

    /// <summary>A failed requirement disables the button and colours its line; a met one turns it white.</summary>
    public void Require(Text? label, bool met)
    {
        if (!met)
            ButtonGroup.SetState(false, true);
        if (label is null)
            return;
        if (met) label.Color = Color.White;
        else label.SetColorId(UnmetColor);
    }

    /// <summary>Shows the picture of the destination's display map, asking for that map's world spots when it changes.</summary>
    public void ShowPicture(TeleportModel model)
    {
        if (model.DisplayMapId + 1 != CurrentWorld)
        {
            CurrentWorld = (ushort)(model.DisplayMapId + 1);
            CharacterManager.SendWorldSpot(model.DisplayMapId);
            MiniMap.Sprite = AssetManager.LoadMiniMap(CurrentWorld);
            if (MiniMap.Sprite?.Texture is { } texture)
                texture.Filter = TextureFilter.Bilinear;
        }
        MiniMap.GameObject.SetActive(MiniMap.Sprite is not null);
    }
}
