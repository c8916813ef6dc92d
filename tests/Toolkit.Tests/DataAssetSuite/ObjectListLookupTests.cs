using Brelvik.DataAssetSuite;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.DataAssetSuite;

public class ObjectListLookupTests : IDisposable
{
    public class Skin : DataAssetExtended
    {
        public int Price;
    }

    public class SkinList : DataAssetList<Skin>
    {
        public override List<Skin> GetOrderedObjectList() => ObjectList.OrderBy(s => s.Price).ToList();
    }

    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private static Skin Named(string fileName, int price = 0) => new() { FileName = fileName, Price = price };

    [Fact]
    public void TheFirstLiveElementWithTheExactNameIsFound()
    {
        var list = new SkinList();
        var destroyed = Named("Hat");
        EngineObject.DestroyImmediate(destroyed);
        var first = Named("Hat", 1);
        list.ObjectList.AddRange(new[] { null, destroyed, first, Named("Hat", 2), Named("Cape") });

        Assert.Same(first, list.GetObjectByName("Hat"));
        Assert.Null(list.GetObjectByName("hat"));
        Assert.Null(list.GetObjectByName("Boots"));
    }

    [Fact]
    public void TheListLoadsFromItsDataFile()
    {
        var folder = Path.Combine(m_World.DataFolder, "Resources");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Skins.json"),
            """{ "m_ObjectList": [ { "FileName": "Cape", "Price": 30 }, { "FileName": "Hat", "Price": 10 } ] }""");
        using var world = TestWorld.Create(resourcesFolder: folder);

        var list = Resources.Load<SkinList>("Skins");

        Assert.Equal(30, list.GetObjectByName("Cape").Price);
        Assert.Equal(new[] { "Hat", "Cape" }, list.GetOrderedObjectList().Select(s => s.FileName));
    }
}
