namespace Brightvale.Online.Backend.Local;

/// <summary>What is wrong with a backend file that cannot be used.</summary>
public enum EBackendFileProblem
{
    /// <summary>Damaged, or not a backend database at all (or made by a newer game).</summary>
    Invalid,
    /// <summary>The path is a folder.</summary>
    Folder,
    /// <summary>Read-only, or no permission.</summary>
    Permission,
    /// <summary>Another program kept it locked longer than the client waits.</summary>
    Busy,
    /// <summary>Anything else.</summary>
    Other,
    /// <summary>The backend is a server, and it does not answer.</summary>
    Unreachable,
    /// <summary>The backend is a server whose certificate is not the pinned one.</summary>
    Untrusted,
}

/// <summary>The backend file (or server address) that could not be used and why; the file is left as it was.</summary>
public sealed record BackendFileProblem(string File, EBackendFileProblem Kind, string Detail)
{
    /// <summary>The localisation key of the reason shown to the player.</summary>
    public string ReasonKey => "Msg_BackendReason_" + Kind;

    /// <summary>The notice's localisation key: a server that cannot be used is told apart from a file.</summary>
    public string MessageKey => Kind is EBackendFileProblem.Unreachable or EBackendFileProblem.Untrusted ? "Msg_BackendServerOffline" : "Msg_BackendOffline";
}
