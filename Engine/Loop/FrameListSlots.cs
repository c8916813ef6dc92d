using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>A behaviour's place in each of the frame's behaviour lists: -1 when not in it, -2 while its addition waits.</summary>
[InlineArray(3)]
internal struct FrameListSlots
{
    private int m_First;

    public static FrameListSlots None
    {
        get
        {
            var slots = new FrameListSlots();
            ((Span<int>)slots).Fill(-1);
            return slots;
        }
    }
}
