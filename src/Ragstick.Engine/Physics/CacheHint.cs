using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Ragstick.Engine.Physics;

/// <summary>
/// Asks the processor to bring an object's first lines of memory into its cache ahead of a read. A pass over many
/// objects scattered in memory (contact pairs and the library's contacts, transforms) otherwise waits for each in
/// turn; hinting an item a few places ahead lets those waits overlap. Only a hint: where the processor has no such
/// instruction it does nothing, and the object's address is taken without pinning it (a prefetch of an address
/// the collector has since moved fetches a line in vain; it reads and writes nothing).
/// </summary>
internal static class CacheHint
{
    private const int LineBytes = 64;

    public static unsafe void Fetch(object? o, int lines)
    {
        if (!Sse.IsSupported || o == null) return;
        var address = (byte*)Unsafe.As<object, nint>(ref o);
        for (var i = 0; i < lines; i++) Sse.Prefetch0(address + i * LineBytes);
    }
}
