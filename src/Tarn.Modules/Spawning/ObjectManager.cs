using TarnCore;

namespace Tarn.Modules;

/// <summary>Copies templates on request, and keeps a list of the copies that others can watch.</summary>
public class ObjectManager : SingletonBehaviour<ObjectManager>
{
    /// <summary>A destroyed copy stays listed until <see cref="ClearSpawnedObjects"/>.</summary>
    public ObservableList<SceneObject> spawnedObjectList = new();

    public SceneObject SpawnObject(SceneObject template, Vector3 position) =>
        SpawnObject(template, position, Quaternion.Identity);

    public SceneObject SpawnObject(SceneObject template, Vector3 position, Quaternion rotation) =>
        SpawnObject(template, position, rotation, null);

    /// <summary>The copy is active even if its template is not.</summary>
    public SceneObject SpawnObject(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var copy = template.Copy(position, rotation, parent);
        copy.SetActive(true);
        spawnedObjectList.Add(copy);
        return copy;
    }

    public void DestroySpawnedObject(SceneObject? spawned)
    {
        if (spawned.IsAlive())
            spawned.Destroy();
    }

    public void ClearSpawnedObjects()
    {
        foreach (var spawned in spawnedObjectList)
            DestroySpawnedObject(spawned);
        spawnedObjectList.Clear();
    }
}
