using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Items.Windows;
using Client.UI;
using Client.Units;
using Engine;
using static Client.Tests.Items.ItemsFixture;

namespace Client.Tests.Items.Equipment;

/// <summary>
/// The bag fixture's world scene with the character window as the world scene builds it, the own
/// character of a base class wearing a sword and a ring, and the features the server switched off.
/// </summary>
sealed class EquipmentFixture : IDisposable
{
    public EquipmentFixture(byte baseClass = 0, params int[] disabledFeatures)
    {
        Bag = new BagFixture();
        // The character window has a help page.
        Bag.Items.Tables.With("TutorialState", $"{(int)WindowId.Character}\t1");
        DatabaseManager.Reset();
        Bag.Items.Tables.Load();
        Bag.Items.Own.PlaceOwnUnit();
        var features = OutPacket.Create(PacketCode.FEATURE_MANAGER);
        foreach (var feature in disabledFeatures)
            features.AddInt32(feature);
        Feed(features);
        CharacterManager.SetClass((byte)(baseClass << 4));
        BagFixture.Store(StorageType.Wardrobe, (0, Wearable(Sword, 0, 7)), (10, Wearable(Ring, 10)));
        BagFixture.Store(StorageType.Inventory, (0, Plain(Jewel)));
        Character = UICharacterBuilder.Build(Bag.Canvas, Bag.Context, static (page, window, c) => Client.Items.UIWardrobeBuilder.Panel(page, window, c));
        Bag.Step();
    }

    public BagFixture Bag { get; }
    public UICharacter Character { get; }
    public HeadlessHost Host => Bag.Host;

    public UIWardrobe Wardrobe => Character.GameObject.GetComponentsInChildren<UIWardrobe>(includeInactive: true).Single();

    /// <summary>Opens the window by its equipment key, as the player does.</summary>
    public UIWardrobe Open()
    {
        Bag.Key(UICharacterBuilder.EquipmentKey);
        return Wardrobe;
    }

    /// <summary>The equipment slots shown now.</summary>
    public int[] ShownSlots(UIWardrobe wardrobe) => [.. wardrobe.Slots.Where(s => s.Value.GameObject.ActiveSelf).Select(s => s.Key)];

    public List<string> Moves() =>
    [
        .. Bag.Items.Own.Sent.Packets.Where(p => p.Code == PacketCode.STORAGE_ITEM_MOVE).Select(p => string.Join(",", p.Body.ToArray())),
    ];

    public void Dispose() => Bag.Dispose();
}
