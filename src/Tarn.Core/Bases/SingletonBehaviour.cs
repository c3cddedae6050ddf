namespace TarnCore;

/// <summary>A manager that is found or made on first use, and kept across scene loads.</summary>
/// <remarks>A scene's own copy of a manager that already exists stays alive, but is never the instance.</remarks>
public abstract class SingletonBehaviour<T> : Component where T : Component, new()
{
    private static readonly RunLocal<T?> Current = new(() => null);
    private static readonly Lock Padlock = new();

    public static T instance
    {
        get
        {
            lock (Padlock)
            {
                if (!Current.Value.IsAlive())
                    Current.Value = Scenes.Find<T>(includeInactive: true) ?? new SceneObject(typeof(T).Name).Add<T>();
                return Current.Value;
            }
        }
        set
        {
            lock (Padlock)
                Current.Value = value;
        }
    }

    public static T GetInstance() => instance;

    public virtual void Init() => Log.Info("called original init..");

    protected override void WhenCreated() => SceneObject.KeepAcrossScenes();
}
