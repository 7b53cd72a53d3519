namespace Brightvale.Online.Backend.Client;

/// <summary>Why a backend task faulted. Its message is meant for the player and the log: it never carries credentials.</summary>
public sealed class BackendException : Exception
{
    public BackendException(string message) : base(message) { }

    public BackendException(string message, Exception inner) : base(message, inner) { }
}
