using Engine;

namespace Brelvik.NavierStokesFluids;

public partial class NSFluids
{
    /// <summary>The velocity buffers (red and green used) and the pressure buffers (red).</summary>
    public class VFB
    {
        public RenderTexture V1;
        public RenderTexture V2;
        public RenderTexture V3;
        public RenderTexture P1;
        public RenderTexture P2;
    }
}
