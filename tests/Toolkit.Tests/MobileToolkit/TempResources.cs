namespace Toolkit.Tests.MobileToolkit;

/// <summary>A temporary resources folder with the given files (name with extension → content).</summary>
internal sealed class TempResources : IDisposable
{
    public TempResources(params (string File, string Content)[] files)
    {
        Folder = Path.Combine(Path.GetTempPath(), "brelvik-mt-resources-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        foreach (var (file, content) in files)
            File.WriteAllText(Path.Combine(Folder, file), content);
    }

    public string Folder { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
