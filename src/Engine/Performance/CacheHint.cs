using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Engine.Performance;

/// <summary>
/// Asks the processor to bring an object into its cache before it is used. A loop over thousands of components
/// scattered through the heap waits on memory once per component, each wait longer than the work done with it;
/// hinting a few iterations ahead lets those waits overlap. Only a hint: where the processor has no such
/// instruction it does nothing, and an object the collector moved meanwhile costs nothing but the hint.
/// </summary>
internal static class CacheHint
{
    public static unsafe void Prefetch(object? target)
    {
        if (target is null || !Sse.IsSupported)
            return;
        Sse.Prefetch0((void*)Unsafe.As<object, nint>(ref target));
    }
}
