using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Starts immediate-mode vertices in a draw mode with a texture. rlgl opens a new draw with the default texture
/// when the mode changes, and a new draw in its reset mode (quads) when the texture changes; setting the texture
/// before and after the mode switch gives the right pair in every case (triangles drawn as quads were slivers).
/// </summary>
internal static class RlglDraw
{
    public static void Begin(DrawMode mode, uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(texture);
    }
}
