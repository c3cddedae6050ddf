namespace TarnCore;

/// <summary>Switches player inputs off and on, every frame, as the lockers of their action maps say.</summary>
public sealed class PlayerInputLockerManager : SingletonBehaviour<PlayerInputLockerManager>
{
    /// <summary>By the name of an action map. An input that is under several follows the last.</summary>
    public readonly OrderedDictionary<string, List<PlayerInput>> playerInputList = [];

    public readonly List<PlayerInputLocker> lockerList = [];

    /// <summary>
    /// Runs by itself only before the manager's first frame; call it for the inputs of a later scene.
    /// </summary>
    public void LoadAllPlayerInputsInScene()
    {
        playerInputList.Clear();
        foreach (var input in Scenes.FindAll<PlayerInput>())
        {
            foreach (var map in input.Actions?.Maps ?? [])
            {
                playerInputList.TryAdd(map.Name, []);
                playerInputList[map.Name].Add(input);
            }
        }
    }

    protected override void BeforeFirstFrame() => LoadAllPlayerInputsInScene();

    protected override void Update()
    {
        foreach (var (mapName, inputs) in playerInputList)
        {
            var isLocked = IsLocked(mapName);
            foreach (var input in inputs)
            {
                if (input.IsAlive())
                    input.Enabled = !isLocked;
            }
        }
    }

    private bool IsLocked(string mapName)
    {
        foreach (var locker in lockerList)
        {
            if (locker.isLocked && locker.MapName == mapName)
                return true;
        }
        return false;
    }
}
