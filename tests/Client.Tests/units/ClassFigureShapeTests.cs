using Client.Core;
using Engine;
using Engine.Content;
using Sandbox.Content.Models;

namespace Client.Tests.Units;

/// <summary>The class figures are shaped past a mannequin's tubes: casters wear a high collar and wide sleeves, fighters a breastplate.</summary>
public sealed class ClassFigureShapeTests
{
    static Bounds Armour(int baseClass)
    {
        using var host = HeadlessHost.Create();
        var name = AssetBundleID.GetCharacterBundle(baseClass);
        using var bundle = new ContentBundle(name, BundleArchive.Open(new MemoryStream(UnitContent.Bundles().First(b => b.Name == name).Content), name));
        var armour = ObjectTemplateAsset.Load(bundle, PlayerSample.PartAsset(baseClass, 1))!.Instantiate()!;
        return armour.GetComponentInChildren<SkinnedMeshRenderer>()!.Mesh!.Bounds;
    }

    [Fact]
    public void A_casters_robe_rises_to_the_neck_and_a_fighters_plate_stands_out_at_the_chest()
    {
        int conjurer = Array.FindIndex(PlayerSample.Classes, c => c.Name == "Conjurer");
        int warden = Array.FindIndex(PlayerSample.Classes, c => c.Name == "Warden");
        int ranger = Array.FindIndex(PlayerSample.Classes, c => c.Name == "Ranger");
        // The collar closes above the shoulders (the shoulders stop short of 1.55 units up); the breastplate lies in front of the chest (the figures face -Z).
        Assert.True(Armour(conjurer).Max.Y >= 1.58f, "the caster's robe has no collar");
        Assert.True(Armour(warden).Min.Z < Armour(ranger).Min.Z - 0.02f, "the plate has no breastplate");
    }
}
