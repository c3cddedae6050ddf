namespace Orvane.Publishing;

/// <summary>The base of the publishing services: each has one instance a run, made on first use.</summary>
public abstract class Singleton<T> where T : class, new()
{
    private static readonly RunLocal<T> _instance = new(() => new T());

    public static T Instance => _instance.Value;
}
