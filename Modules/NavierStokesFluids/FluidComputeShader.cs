using Engine;

namespace Brelvik.NavierStokesFluids;

/// <summary>The solver's six kernels, in the order of <see cref="NSFluids.Kernels"/>.</summary>
public static class FluidComputeShader
{
    public static ComputeShader Create() => new("NSFluids",
        new AdvectKernel(),
        new ForceKernel(),
        new PressureSetupKernel(),
        new PressureFinishKernel(),
        JacobiKernel.Scalar(),
        JacobiKernel.Vector());
}
