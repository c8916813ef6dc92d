using System.Numerics;
using Engine;

namespace Examples;

/// <summary>A piece of fruit in the world: one 64-pixel cell of a picture sheet drawn on a quad, falling.</summary>
public static class FallingFruit
{
    public static GameObject Create(Texture2D sheet, int cell)
    {
        var fruit = new GameObject("Fruit");
        var renderer = fruit.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(sheet, new Rect(cell * 64, 0, 64, 64), new Vector2(0.5f), pixelsPerUnit: 64f);
        fruit.AddComponent<Faller>();
        return fruit;
    }
}
