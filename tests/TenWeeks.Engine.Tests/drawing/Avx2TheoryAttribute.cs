using System.Runtime.Intrinsics.X86;

namespace TenWeeks.Engine.Tests;

/// <summary>
/// A theory about the resampler's own routine, which runs only where the processor has eight-lane vector instructions.
/// Elsewhere it is reported as skipped, not as passed.
/// </summary>
public sealed class Avx2TheoryAttribute : TheoryAttribute
{
    public Avx2TheoryAttribute()
    {
        if (!Avx2.IsSupported)
            Skip = "This processor has no AVX2, so the library draws these pictures itself.";
    }
}
