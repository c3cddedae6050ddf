using System.Text;
using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>
/// One account on disk: "ID.persona" for each persona, and "ID.data" with "ID.name" for each cloud file. Only ids made
/// here become parts of paths.
/// </summary>
internal sealed class AccountFolder(string path)
{
    private readonly DirectoryInfo _folder = Directory.CreateDirectory(path);

    public IReadOnlyList<string> ListPersonas() => [.. IdsOf("persona")];

    public string CreatePersona(string realm)
    {
        var id = NewId();
        AtomicFile.Write(PathOf(id, "persona"), Encoding.UTF8.GetBytes(realm));
        return id;
    }

    public string Create(string name, byte[] content)
    {
        // The content comes last and is what makes the file exist, so a file is never seen half made.
        var id = NewId();
        AtomicFile.Write(PathOf(id, "name"), Encoding.UTF8.GetBytes(name));
        AtomicFile.Write(PathOf(id, "data"), content);
        return id;
    }

    public void Update(string id, byte[] content) => AtomicFile.Write(ExistingData(id), content);

    public byte[] Load(string id) => File.ReadAllBytes(ExistingData(id));

    public void Delete(string id)
    {
        File.Delete(ExistingData(id));
        File.Delete(PathOf(id, "name"));
    }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<CloudFileItem> List() =>
        [.. IdsOf("name").Where(id => File.Exists(PathOf(id, "data"))).Select(Describe)];

    // Version 7 ids begin with the time, so their order is the order of creation.
    private static string NewId() => Guid.CreateVersion7().ToString("N");

    private static bool IsId(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);

    private string PathOf(string id, string kind) => Path.Combine(_folder.FullName, $"{id}.{kind}");

    private IEnumerable<string> IdsOf(string kind) => _folder.EnumerateFiles($"*.{kind}")
        .Select(file => Path.GetFileNameWithoutExtension(file.Name))
        .Where(IsId)
        .Order(StringComparer.Ordinal);

    private string ExistingData(string id)
    {
        if (!IsId(id))
            throw new CloudClientException("code: 3, that is not a file id");
        var data = PathOf(id, "data");
        return File.Exists(data) ? data : throw new CloudClientException("code: 5, there is no such file");
    }

    private CloudFileItem Describe(string id)
    {
        var (name, data) = (PathOf(id, "name"), new FileInfo(PathOf(id, "data")));
        return new CloudFileItem(
            File.ReadAllText(name), id, File.GetLastWriteTimeUtc(name), data.LastWriteTimeUtc, data.Length);
    }
}
