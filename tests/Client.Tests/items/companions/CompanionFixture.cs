using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Core.Loading;
using Client.Tests.Items.Windows;
using Client.UI;
using Engine;
using Engine.UI;
using Sandbox.Content.Models;

namespace Client.Tests.Items.CompanionWindows;

/// <summary>
/// The bag fixture's world scene with the companion window and the companion info panel as the world
/// scene builds them, a small companion table, and the sample companion models and effects in reach of
/// the asset loader.
/// </summary>
public sealed class CompanionFixture : IDisposable
{
    /// <summary>Type 2 (equipped slot 0), rank 3, evolves.</summary>
    public static readonly ushort Kit = CompanionContent.CompanionItem;
    /// <summary>Type 1 (equipped slot 1), rank 2, evolves.</summary>
    public static readonly ushort Fox = CompanionContent.FrostfoxItem;
    /// <summary>Type 0 (equipped slot 2), rank 5, never evolves.</summary>
    public static readonly ushort Cub = CompanionContent.EmbercubItem;
    /// <summary>Type 3: has no equipped slot.</summary>
    public static readonly ushort Stray = Item.Get(13, 9);
    /// <summary>An item with an item row but no companion row.</summary>
    public static readonly ushort Rowless = Item.Get(13, 20);
    /// <summary>A companion whose model file the pet bundle does not have.</summary>
    public static readonly ushort Ghost = Item.Get(13, 21);

    public CompanionFixture()
    {
        Bag = new BagFixture();
        Bag.Items.Tables
            .With("Item", ItemRow(Kit, CompanionContent.CompanionAsset), ItemRow(Fox, CompanionContent.FrostfoxAsset),
                ItemRow(Cub, CompanionContent.EmbercubAsset), ItemRow(Stray, "Stray01"), ItemRow(Rowless, "Rowless01"), ItemRow(Ghost, "Missing01"),
                ItemRow(UIVorn.CurrencyItems[0], "Coin01"), ItemRow(UIVorn.CurrencyItems[1], "Stone01"), ItemRow(UIVorn.CurrencyItems[2], "Stone02"))
            .With("ItemStack", Key(UIVorn.CurrencyItems[0]), Key(UIVorn.CurrencyItems[1]), Key(UIVorn.CurrencyItems[2]))
            .With("VornInfo", VornRow(Kit, 3, Cub, 2), VornRow(Fox, 2, Kit, 1), VornRow(Cub, 5, -1, 0), VornRow(Stray, 1, -1, 3), VornRow(Ghost, 1, -1, 0))
            .WithTexts(LanguageFile.Text, (1860, "No companion"), (386, "Use {1} {0}?"), (2356, "Wait <color=#{0}>{1}</color>"), (410, "Needs no repair"),
                (1284, "{0} seconds"))
            .Load();
        foreach (var (name, content) in CompanionContent.Build())
            AssetManager.AddAssetBundle(name, LoaderFixture.Bundle(name, content));
        Client.Units.UICharacterBuilder.Build(Bag.Canvas, Bag.Context, static (page, window, c) => Client.Items.UIWardrobeBuilder.Panel(page, window, c));
        VornWindows.Build(Bag.Canvas, Bag.Context);
        Host.Step();
    }

    public BagFixture Bag { get; }
    public HeadlessHost Host => Bag.Host;
    internal UIWindow CharacterWindow => UIWindow.GetWindow(WindowId.Character)!;
    internal UIVorn Panel => Host.Runtime.Objects.FindObjectsOfType<UIVorn>(includeInactive: true).Single();
    internal UIVornInfo Info => Host.Runtime.Objects.FindObjectsOfType<UIVornInfo>(includeInactive: true).Single();
    internal List<PopUpData> PopUps => Bag.PopUps;

    internal static VornManager Storage => VornManager.Instance;

    public List<string> Bodies(ushort code) => Bag.Bodies(code);

    /// <summary>Opens the companions as the character window's tab does.</summary>
    public void Open()
    {
        Host.Channel(Client.Units.UICharacterBuilder.VornWindowStateChannel).RaiseEvent(true);
        Host.Step();
    }

    /// <summary>A companion of the sample world's kind: worn to <paramref name="durability"/> of 60.</summary>
    public static Item Companion(ushort id, byte level = 0, int durability = 30) =>
        Sandbox.World.Companions.CompanionSamples.Companion(id, level, durability);

    public static void Store(params (int Slot, Item Item)[] items) => BagFixture.Store(StorageType.Vorn, items);

    public static void Feed(OutPacket packet) => ItemsFixture.Feed(packet);

    /// <summary>The server's answer to a companion request.</summary>
    public static OutPacket Reply(ushort code, byte result, byte slot) => OutPacket.Create(code).AddUInt8(result).AddUInt8(slot);

    /// <summary>Waits for the picked companion's model, or the note that it cannot be shown.</summary>
    public bool WaitForModel() => Host.RunUntil(() => Info.Model is not null || Info.ShowsFallback, 10);

    static string ItemRow(ushort id, string file) => $"{Key(id)}\t{file}\t0\t1\t63\t0\t0";

    static string VornRow(ushort id, int rank, int evolution, int type) => $"{id}\t{rank}\t0\t0\t0\t{evolution}\t{type}";

    static string Key(ushort id) => $"{id / 512}\t{id % 512}";

    public void Dispose() => Bag.Dispose();
}
