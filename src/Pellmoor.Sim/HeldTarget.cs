/*
 * Resolves a script's object by reading its member chain in the running game each time Find runs,
 * so a reassigned field yields its current object.
 */
using Pellmoor.Platform;

namespace Pellmoor.Sim;

public sealed record HeldTarget(MemberChain Chain) : SimTarget(Chain.Text)
{
    public override Type DeclaredType => Chain.ValueType;

    protected override object? Find(World world, int line) => Chain.Read(world, line);

    protected override string Missing => $"no object in {Text}";
}
