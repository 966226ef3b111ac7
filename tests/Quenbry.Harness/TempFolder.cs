namespace Quenbry.Harness;

/// <summary>An empty folder that goes away with everything in it.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quenbry-").FullName;

    public IEnumerable<string> FileNames => new DirectoryInfo(Path).GetFiles().Select(file => file.Name).Order(StringComparer.Ordinal);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
