namespace tamsori.KLX;

/// <summary>The layout drawn by <see cref="BlockCreator"/>.</summary>
public enum BlockStructure
{
    BOX = 0,
}
