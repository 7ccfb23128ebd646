namespace Sandbox.World.Shops;

/// <summary>The world's shops and services: Merchant Orla's goods and buy-back, the trainer's lessons and the quartermaster's sectioned shop and rebirth.</summary>
public sealed class SandboxShops
{
    internal SandboxShops(SandboxWorld world)
    {
        Merchant = new MerchantGoods(world);
        Trainer = new SkillTrainer(world);
        Quartermaster = new Quartermaster(world);
        Rebirth = new Rebirth(world);
    }

    public MerchantGoods Merchant { get; }

    public SkillTrainer Trainer { get; }

    public Quartermaster Quartermaster { get; }

    public Rebirth Rebirth { get; }
}
