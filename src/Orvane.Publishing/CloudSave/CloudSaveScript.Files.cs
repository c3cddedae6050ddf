using Orvane.Publishing.Sdk;

namespace Orvane.Publishing;

public sealed partial class CloudSaveScript
{
    /// <summary>The account's files; none when the service refuses. It does not wait for the login.</summary>
    public async Task<IReadOnlyList<CloudFileItem>> ListAllSave()
    {
        try
        {
            var items = await Files.List();
            Log.Info("[CloudSave] List Halvex Save Item Successfully");
            return items;
        }
        catch (CloudFileException failure)
        {
            Log.Error($"[CloudSave] failed to list files metadata, {Describe(failure)}");
            return [];
        }
    }

    /// <summary>Stores the id of each listed file whose name has none stored yet.</summary>
    public async Task RestoreSave()
    {
        foreach (var (name, id, createdAt, modifiedAt, size) in await ListAllSave())
        {
            if (Preferences.GetString(name).Length == 0)
            {
                Preferences.SetString(name, id);
                Log.Info($"[CloudSave] Halvex CloudSave Restore Use, saveName: {name} , saveId: {id}");
            }
            Log.Info($"[CloudSave] Halvex CloudSave Restore List, saveName: {name} , saveId: {id}");
            Log.Info($"[CloudSave] Halvex CloudSave Restore List, createTime: {createdAt} ," +
                $" UpdateTime: {modifiedAt} , Size:{size}");
        }
    }

    public async Task DeleteSave(string saveId)
    {
        try
        {
            await Files.Delete(saveId);
        }
        catch (CloudFileException failure)
        {
            Log.Error($"failed to delete file, id {saveId}, {Describe(failure)}");
            throw;
        }
    }

    public async Task DeleteAllSave()
    {
        foreach (var item in await ListAllSave())
        {
            await DeleteSave(item.Id);
            Preferences.Delete(item.Name);
            Log.Info($"[CloudSave] Halvex CloudSave Delete SaveId :{item.Id}");
        }
    }

    /// <summary>
    /// Acts on the file of that name and gives its id, or null when there is no such file. The service is asked
    /// whenever the stored id is missing or stale, so that a name never ends up with two files.
    /// </summary>
    private static async Task<string?> OnFileNamed(string name, Func<string, Task> act)
    {
        if (Preferences.GetString(name) is { Length: > 0 } stored)
        {
            try
            {
                await act(stored);
                return stored;
            }
            catch (CloudFileException failure) when (MeansNoSuchFile(failure))
            {
                Preferences.Delete(name);
            }
        }

        if ((await Files.List()).FirstOrDefault(item => item.Name == name) is not { Id: var listed })
            return null;
        Preferences.SetString(name, listed);
        await act(listed);
        return listed;
    }
}
