namespace Sandbox.World.Shops;

/// <summary>The world's shops and services: Merchant Orla's goods and buy-back, and the trainer's lessons.</summary>
public sealed class SandboxShops
{
    internal SandboxShops(SandboxWorld world)
    {
        Merchant = new MerchantGoods(world);
        Trainer = new SkillTrainer(world);
    }

    public MerchantGoods Merchant { get; }

    public SkillTrainer Trainer { get; }
}
