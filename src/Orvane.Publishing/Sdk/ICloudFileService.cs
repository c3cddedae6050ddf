namespace Orvane.Publishing.Sdk;

/// <summary>The signed-in account's cloud files. A refusal is a <see cref="CloudFileException"/>.</summary>
public interface ICloudFileService
{
    Task Initialize();

    /// <returns>The new file's id. Names need not be unique.</returns>
    Task<string> Create(string name, byte[] content);

    Task Update(string id, byte[] content);

    Task<byte[]> Load(string id);

    Task<IReadOnlyList<CloudFileItem>> List();

    Task Delete(string id);
}

/// <summary>One entry of the list of cloud files.</summary>
public sealed record CloudFileItem(string Name, string Id, DateTime CreatedAt, DateTime? ModifiedAt, long? Size);

/// <summary>A refusal by the cloud file service.</summary>
public abstract class CloudFileException(string message, Exception? cause) : Exception(message, cause)
{
    /// <summary>Whether the service is sure the call changed nothing; otherwise it may have done its work.</summary>
    public abstract bool ChangedNothing { get; }
}

/// <summary>The request was wrong, so nothing came of it.</summary>
/// <remarks>The message holds "code: 3" for a malformed id and "code: 5" for an unknown one.</remarks>
public sealed class CloudClientException(string message) : CloudFileException(message, null)
{
    public override bool ChangedNothing => true;
}

/// <summary>The service could not serve a sound request.</summary>
/// <param name="changedNothing">Set only when the service turned the request away before doing any of its work.</param>
public sealed class CloudServerException(string message, Exception? cause = null, bool changedNothing = false)
    : CloudFileException(message, cause)
{
    public override bool ChangedNothing => changedNothing;
}
