namespace Engine;

/// <summary>A CPU pass of a shader used by <see cref="Graphics.Blit(Texture, RenderTexture, Material, int)"/>: fills the destination from the source.</summary>
public delegate void BlitProgram(Texture source, RenderTexture destination, Material material, int pass);
