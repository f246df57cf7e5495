namespace Skyramp.Platform.Services.Remote;

/// <summary>Why a fetch brought nothing: the fetch task fails with it, its message says it for a person.</summary>
public sealed class RemoteFetchException(string message) : Exception(message);
