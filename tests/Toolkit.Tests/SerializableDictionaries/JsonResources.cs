/*
 * Writes the JSON text to a file in a new temporary folder, whose GUID keeps instances apart, and
 * deletes the folder with its contents on Dispose.
 */
namespace Toolkit.Tests.SerializableDictionaries;

/// <summary>A temporary resources folder holding one JSON data asset.</summary>
internal sealed class JsonResources : IDisposable
{
    public JsonResources(string name, string json)
    {
        Folder = Path.Combine(Path.GetTempPath(), "brelvik-resources-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Path.Combine(Folder, name + ".json"), json);
    }

    public string Folder { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
