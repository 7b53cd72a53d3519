using System.Security.Cryptography;
using Brightvale.Online.Backend.Client;

namespace Brightvale.Online.Backend.Local;

/// <summary>What an account's address and password must be, and how ids are made; the hosted server applies the same.</summary>
internal static class AccountRules
{
    public const int MinPasswordLength = 6;
    public const int MaxPasswordLength = 1024;
    public const string WrongCredentials = "The e-mail address or the password is wrong.";
    public const string AddressTaken = "The e-mail address is already used by another account.";

    /// <summary>The address as accounts are keyed: trimmed, in lower case; faults when it is not an address.</summary>
    public static string NormalizeEmail(string? email)
    {
        var address = (email ?? "").Trim().ToLowerInvariant();
        var at = address.IndexOf('@');
        if (address.Length is < 3 or > 254 || at <= 0 || at != address.LastIndexOf('@') || at == address.Length - 1 ||
            address.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
            throw new BackendException("The e-mail address is badly formatted.");
        return address;
    }

    public static void CheckPassword(string? password)
    {
        if (password is null || password.Length < MinPasswordLength)
            throw new BackendException($"The password must be at least {MinPasswordLength} characters long.");
        if (password.Length > MaxPasswordLength)
            throw new BackendException($"The password may be at most {MaxPasswordLength} characters long.");
    }

    public static string NewUid() =>
        RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", 28);
}
