namespace Ragstick.Engine;

/// <summary>
/// A reference held by a component that every copy of the component must own apart (mutable state with
/// identity, such as a replicated variable), rather than share with the template it was copied from.
/// </summary>
public interface IPerCopyValue
{
    object CopyForClone();
}
