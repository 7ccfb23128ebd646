/*
 * Checks what a call through a static hook property does while the hook is empty: a required hook
 * throws HookNotSetException with its name in the message, an optional one yields its default.
 * Hooks are given as "Type.Member" text and looked up by reflection, so attribute and value are
 * checked before the call is made. The first two tests rely on start-up not having run in their
 * context, while the last one runs TestClient.Start first.
 */
using System.Reflection;
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.UI;

namespace Client.Tests.Core;

/// <summary>
/// A required hook is called as it stands, so a feature that was never installed stops the call that
/// needs it instead of quietly answering "no"; only a hook declared optional may be left empty.
/// </summary>
public sealed class HookCallTests
{
    public static TheoryData<string, Action> RequiredCalls => new()
    {
        { "UIManager.IsDraggingSlot", () => UIManager.IsTerrainClickAllowed(true) },
        { "FileReader.TextSource", () => _ = new FileReader("Buff") },
    };

    [Theory]
    [MemberData(nameof(RequiredCalls))]
    public void A_call_through_an_empty_required_hook_fails(string hook, Action call)
    {
        var property = Property(hook);
        Assert.Null(property.GetCustomAttribute<OptionalHookAttribute>());
        // The hook must read as empty first, or the exception below would prove nothing about it.
        Assert.Null(Hooks.Read(property));
        Assert.Contains(hook, Assert.Throws<HookNotSetException>(call).Message);
    }

    [Fact]
    public void A_call_through_an_empty_optional_hook_is_skipped_with_its_declared_default()
    {
        var property = Property("AttackManager.IsAttackButtonHeld");
        Assert.False(string.IsNullOrWhiteSpace(property.GetCustomAttribute<OptionalHookAttribute>()?.Reason));
        Assert.Null(property.GetValue(null));
        Assert.False(AttackManager.IsAttackButton);

        AttackManager.IsAttackButtonHeld = () => true;
        Assert.True(AttackManager.IsAttackButton);
    }

    [Fact]
    public void Once_installed_the_required_hooks_answer()
    {
        TestClient.Start();
        Assert.False(SkillManager.HasOwnBuff(1));
        Assert.False(UIManager.IsDraggingSlot());
    }

    static PropertyInfo Property(string name)
    {
        // Splits at the first dot, so "FileReader.TextSource" gives type "FileReader" and member
        // "TextSource". Namespaces are not compared, so Single throws if two types of the assembly
        // share that simple name.
        var (type, member) = (name[..name.IndexOf('.')], name[(name.IndexOf('.') + 1)..]);
        return typeof(ClientStartup).Assembly.GetTypes().Single(t => t.Name == type)
            .GetProperty(member, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!;
    }
}
