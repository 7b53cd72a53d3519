namespace Brightvale.Online.Backend.Client;

/// <summary>Why a backend task faulted. Its message is meant for the player and the log: it never carries credentials.</summary>
public sealed class BackendException : Exception
{
    /// <summary>A request or an acceptance would take a friend list past its limit.</summary>
    public const string CodeFriendLimit = "friend-limit";

    /// <summary>A write the backend's rules do not allow.</summary>
    public const string CodeRefused = "refused";

    public BackendException(string message) : base(message) { }

    public BackendException(string message, Exception inner) : base(message, inner) { }

    public BackendException(string message, string code) : base(message) => Code = code;

    /// <summary>What kind of refusal this is, for a caller that answers some differently; empty otherwise.</summary>
    public string Code { get; } = "";
}
