/*
 * Exercises the local account service through whole clients that a BackendFixture opens on a
 * shared database file, with one session file per profile. A test opens a client, blocks on its
 * tasks with Wait, or uses Fault to get the message of a task expected to fail, and then looks at
 * CurrentUser, the stored rows, the session file or the log. Events are queued until the fixture
 * is pumped, so a test that counts them must call Pump first. A memory sink is attached to the
 * global log while a test instance lives, so the lines written can be searched for secrets.
 */
using Brightvale.Engine.Core;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;
using Microsoft.Data.Sqlite;

namespace Brightvale.Tests.Online.Backend;

public sealed class LocalAuthTests : IDisposable
{
    private readonly BackendFixture _fx = new();
    private readonly Log.MemorySink _log = new();

    /// <summary>
    /// Log is static, so the sink has to be attached here and removed again in Dispose; left in
    /// place, it would go on collecting lines from later tests.
    /// </summary>
    public LocalAuthTests() => Log.AddSink(_log);

    public void Dispose()
    {
        Log.RemoveSink(_log);
        _fx.Dispose();
    }

    [Fact]
    public void AccountSignsInWithItsPasswordOnly()
    {
        var client = _fx.Open();
        var created = BackendFixture.Wait(client.Auth.CreateUserWithEmailAndPasswordAsync("Alice@Example.org", "s3cret-pass"));
        Assert.Equal(28, created.UserId.Length);
        Assert.Equal(created, client.Auth.CurrentUser); // creation signs in
        client.Auth.SignOut();
        Assert.Null(client.Auth.CurrentUser);

        // The address is matched without regard to case or surrounding spaces.
        var back = BackendFixture.Wait(client.Auth.SignInWithEmailAndPasswordAsync(" alice@example.ORG ", "s3cret-pass"));
        Assert.Equal(created.UserId, back.UserId);
        Assert.Equal("alice@example.org", client.Auth.CurrentUser!.Email);

        client.Auth.SignOut();
        // Differs from the real password in the case of the last letter alone, which shows that
        // passwords, unlike addresses, are compared exactly.
        var wrong = BackendFixture.Fault(client.Auth.SignInWithEmailAndPasswordAsync("alice@example.org", "s3cret-pasS"));
        var unknown = BackendFixture.Fault(client.Auth.SignInWithEmailAndPasswordAsync("bob@example.org", "s3cret-pass"));
        Assert.Equal(wrong, unknown); // the answer does not tell which addresses have accounts
        Assert.Null(client.Auth.CurrentUser);
    }

    /// <summary>
    /// The first row collides with the account the test makes beforehand. The others fail on their
    /// own form: no @ sign, two of them, and a five-character password where six is the minimum.
    /// </summary>
    [Theory]
    [InlineData("alice@example.org", "another1", "already used")]
    [InlineData("not-an-address", "long-enough", "badly formatted")]
    [InlineData("a@b@c", "long-enough", "badly formatted")]
    [InlineData("new@example.org", "short", "at least 6")]
    public void BadAccountCreationFaultsWithAReason(string email, string password, string reason)
    {
        var client = _fx.Open();
        BackendFixture.Wait(client.Auth.CreateUserWithEmailAndPasswordAsync("alice@example.org", "first-pass"));
        // Signing out first matters: otherwise the null check at the end would see the first
        // account and could not show that a failed creation signs nobody in.
        client.Auth.SignOut();
        Assert.Contains(reason, BackendFixture.Fault(client.Auth.CreateUserWithEmailAndPasswordAsync(email, password)));
        Assert.Null(client.Auth.CurrentUser);
    }

    [Fact]
    public void PasswordsAreKeptAsSaltedHashesOnly()
    {
        var client = _fx.Open();
        BackendFixture.Wait(client.Auth.CreateUserWithEmailAndPasswordAsync("a@example.org", "same-password"));
        BackendFixture.Wait(client.Auth.CreateUserWithEmailAndPasswordAsync("b@example.org", "same-password"));
        // The client is closed before the file is read directly, and the reading connection is
        // unpooled so that disposing it really releases the file instead of keeping a handle open.
        client.Dispose();

        var rows = new List<(byte[] Salt, byte[] Hash, long Iterations)>();
        using (var c = new SqliteConnection($"Data Source={_fx.DatabaseFile};Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT salt, hash, iterations FROM accounts ORDER BY email;";
            using var r = cmd.ExecuteReader();
            while (r.Read()) rows.Add(((byte[])r[0], (byte[])r[1], r.GetInt64(2)));
        }
        Assert.Equal(2, rows.Count);
        Assert.All(rows, row =>
        {
            Assert.Equal(16, row.Salt.Length);
            Assert.Equal(32, row.Hash.Length);
            // A lower bound, so the iteration count may be raised without breaking the test; the
            // salt and hash sizes above are exact.
            Assert.True(row.Iterations >= 100_000);
        });
        Assert.NotEqual(rows[0].Salt, rows[1].Salt);
        Assert.NotEqual(rows[0].Hash, rows[1].Hash); // same password, different salt
        // SQLite can keep journal files beside the database, and a password could linger there, so
        // the whole folder is searched and not just the main file.
        foreach (var file in Directory.GetFiles(Path.GetDirectoryName(_fx.DatabaseFile)!))
            Assert.DoesNotContain("same-password", System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(file)));
    }

    [Fact]
    public void SessionIsKeptPerProfileAcrossRestarts()
    {
        var first = _fx.Open("p1");
        var user = BackendFixture.Wait(first.Auth.CreateUserWithEmailAndPasswordAsync("keep@example.org", "keep-me-in"));
        first.Dispose();

        // A fresh start of the same profile is signed in at once, with no password and no network.
        var again = _fx.Open("p1");
        Assert.Equal(user.UserId, again.Auth.CurrentUser?.UserId);
        // Another profile on the same machine shares the accounts but not the session.
        var other = _fx.Open("p2");
        Assert.Null(other.Auth.CurrentUser);
        Assert.Equal(user.UserId, BackendFixture.Wait(other.Auth.SignInWithEmailAndPasswordAsync("keep@example.org", "keep-me-in")).UserId);

        // The token on disk is not what the database holds.
        var token = File.ReadAllText(_fx.SessionFile("p1"));
        // Latin-1 turns each byte into one character, so the binary file can be searched as text
        // without decoding errors hiding a match.
        Assert.DoesNotContain(token, System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(_fx.DatabaseFile)));
        // Reading the Unix mode throws on Windows, hence the guard. Elsewhere the owner may read
        // and write the session file, and nobody else has access.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_fx.SessionFile("p1")));

        again.Auth.SignOut();
        // Closing this client makes the next one start from what is on disk, so the null user
        // shows that the sign-out was persisted.
        again.Dispose();
        Assert.Null(_fx.Open("p1").Auth.CurrentUser);
        // A copied token is no good once its session has ended.
        Directory.CreateDirectory(Path.GetDirectoryName(_fx.SessionFile("p3"))!);
        // The token was read while p1 was signed in and that session has since ended, so placing
        // it in p3's session file must not sign p3 in.
        File.WriteAllText(_fx.SessionFile("p3"), token);
        Assert.Null(_fx.Open("p3").Auth.CurrentUser);
    }

    [Fact]
    public void AuthEventsArriveOnTheMainThreadAndNothingSecretIsLogged()
    {
        var client = _fx.Open();
        var states = 0;
        var tokens = 0;
        client.Auth.StateChanged += (_, _) => states++;
        client.Auth.IdTokenChanged += (_, _) => tokens++;
        Assert.Equal(0, states);
        _fx.Pump();
        Assert.Equal((1, 1), (states, tokens)); // a new listener hears the current state once

        BackendFixture.Wait(client.Auth.CreateUserWithEmailAndPasswordAsync("secret.person@example.org", "pa55word!"));
        // Taken while the session is live, so the log check below searches for a token that was
        // really issued.
        var token = File.ReadAllText(_fx.SessionFile("p1"));
        Assert.Equal(1, states); // not on the worker thread that finished the task
        _fx.Pump();
        Assert.Equal((2, 2), (states, tokens));
        client.Auth.SignOut();
        BackendFixture.Fault(client.Auth.SignInWithEmailAndPasswordAsync("secret.person@example.org", "wrong-pass"));
        _fx.Pump();
        // One call for the initial state, one for the creation and one for the sign-out make 3;
        // the failed sign-in adds none because the user did not change.
        Assert.Equal(3, states);

        Assert.All(_log.Lines, l =>
        {
            Assert.DoesNotContain("secret.person", l.Line);
            Assert.DoesNotContain("pa55word", l.Line);
            Assert.DoesNotContain("wrong-pass", l.Line);
            Assert.DoesNotContain(token, l.Line);
        });
        // Proves the sink was listening: with no lines captured, the checks above would pass
        // without testing anything.
        Assert.True(_log.Contains("[Backend] Account created: "));
    }

    [Fact]
    public void CredentialSignInFaultsWithoutAnIdentityProvider()
    {
        var client = _fx.Open();
        var credential = client.Auth.GetCredential("google.com", "id-token-value");
        // The credential's text form must leave out the token, since it could easily end up in a
        // log line or an error message.
        Assert.DoesNotContain("id-token-value", credential.ToString());
        Assert.Contains("not available", BackendFixture.Fault(client.Auth.SignInWithCredentialAsync(credential)));
    }
}
