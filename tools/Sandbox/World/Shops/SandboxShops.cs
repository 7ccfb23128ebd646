namespace Sandbox.World.Shops;

/// <summary>The world's shops and services: Merchant Orla's goods and buy-back, the trainer's lessons and the quartermaster's sectioned shop, rebirth and the event prize shop.</summary>
public sealed class SandboxShops
{
    internal SandboxShops(SandboxWorld world)
    {
        Merchant = new MerchantGoods(world);
        Trainer = new SkillTrainer(world);
        Quartermaster = new Quartermaster(world);
        Rebirth = new Rebirth(world);
        Prizes = new PrizeShop(world);
    }

    public MerchantGoods Merchant { get; }

    public SkillTrainer Trainer { get; }

    public Quartermaster Quartermaster { get; }

    public Rebirth Rebirth { get; }

    public PrizeShop Prizes { get; }
}
