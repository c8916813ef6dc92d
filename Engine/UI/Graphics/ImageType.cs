namespace Engine;

/// <summary>How an image draws its sprite.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine slices: corners kept, edges and centre stretched.</summary>
    Sliced,

    /// <summary>Only a part, by <see cref="Image.FillAmount"/>, from <see cref="Image.FillOrigin"/>.</summary>
    Filled,
}
