using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Online.Backend;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;
using Brightvale.Player.Friends;
using Brightvale.Screens.Friends;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.EndToEnd;

/// <summary>
/// The real boot of a returning player whose profile keeps a signed-in e-mail account, on a backend
/// file that other accounts share: the others are made and act before the boot through clients of
/// their own, as other players' games would. The game's backend client counts the cards it reads.
/// </summary>
public abstract class FriendsBootWorld : MainPageBootWorld
{
    protected string BackendFile => LaunchOptions.Current.BackendFile!;

    /// <summary>The ids whose public card the booted game read.</summary>
    protected readonly List<string> CardReads = [];

    protected FriendsBootWorld()
    {
        // nothing due at the opening: today's sign-in taken, no time away
        PreferenceStore.SetString("SignInRewardUtcTime", Text(Start));
        PreferenceStore.SetString("LastPlayUtcTime", Text(Start));
    }

    protected const string OwnEmail = "me@friends.test";
    private const string Password = "friends-pass-1";

    /// <summary>Makes this profile's account, kept signed in for the boot; its id.</summary>
    protected string MakeOwnAccount()
    {
        PreferenceStore.SetInt(FirebaseManager.KeyAuthType, (int)EFirebaseAuth.Email);
        return Client(OwnEmail, true, null);
    }

    /// <summary>Another player: an account and its published card; its id.</summary>
    protected string MakeOtherPlayer(string inEmail, string inName, int inRank) =>
        Client(inEmail, true, (db, uid) =>
        {
            var card = new FriendInfo { BindUid = uid, PlayerName = inName, PlayerLevel = 7, PlayerRank = inRank, PlayerIcon = 101 };
            card.LastPlayUtcTime = Start.AddHours(-1);
            Wait(db.GetReference("FriendInfos/" + uid).SetRawJsonValueAsync(JsonUtility.ToJson(card)));
        });

    /// <summary>Another player who never published a card; its id.</summary>
    protected string MakeAccountWithoutCard(string inEmail) => Client(inEmail, true, null);

    /// <summary>Acts as that account, signed in on a client of its own (this profile's session stays this profile's).</summary>
    protected void As(string inEmail, Action<IBackendDatabase, string> inAct) => Client(inEmail, false, inAct);

    private string Client(string inEmail, bool inCreate, Action<IBackendDatabase, string>? inAct)
    {
        var session = inEmail == OwnEmail ? Path.Combine(Dir, BackendLocation.SessionFileName) : Path.Combine(Dir, "session-" + inEmail);
        using var client = new LocalBackendClient(new LocalBackendOptions
        {
            DatabaseFile = BackendFile,
            SessionFile = session,
            PasswordIterations = PasswordHasher.MinIterations,
        });
        Wait(client.CheckAndFixDependenciesAsync());
        var user = (inCreate ? client.Auth.CreateUserWithEmailAndPasswordAsync(inEmail, Password) : client.Auth.SignInWithEmailAndPasswordAsync(inEmail, Password)).Result;
        _emails[user.UserId] = inEmail;
        inAct?.Invoke(client.Database, user.UserId);
        return user.UserId;
    }

    private readonly Dictionary<string, string> _emails = [];

    /// <summary>A request from the writer to the other player, as the writer's game sends it.</summary>
    protected static void Ask(IBackendDatabase inDb, string inWriter, string inOther) =>
        Write(inDb, ("FriendStates/" + inWriter + "/" + inOther, new FriendState(inOther, true, false)), ("FriendStates/" + inOther + "/" + inWriter, new FriendState(inWriter, false, false)));

    /// <summary>The writer accepts the other player's request, as the writer's game does.</summary>
    protected static void Accept(IBackendDatabase inDb, string inWriter, string inOther) =>
        Write(inDb, ("FriendStates/" + inWriter + "/" + inOther, new FriendState(inOther, true, true)), ("FriendStates/" + inOther + "/" + inWriter, new FriendState(inWriter, false, true)));

    protected static void Write(IBackendDatabase inDb, params (string Path, object Value)[] inWrites) =>
        Wait(inDb.RootReference.UpdateChildrenAsync(inWrites.ToDictionary(w => w.Path, w => (string?)JsonUtility.ToJson(w.Value))));

    protected static void Wait(Task inTask)
    {
        if (!inTask.Wait(TimeSpan.FromSeconds(60))) throw new TimeoutException("the backend did not answer");
    }

    /// <summary>The game's own parts, its backend client counting card reads.</summary>
    protected GameParts Parts() => new()
    {
        BackendClient = post => new CountingClient(FirebaseManager.DefaultClient(post), CardReads),
    };

    /// <summary>
    /// Reads a path of the shared backend as the account whose tree it is would see it now (the backend
    /// lets only the owner read its links and visits).
    /// </summary>
    protected string? ReadJson(string inPath)
    {
        var owner = inPath.Split('/')[1];
        var email = _emails[owner];
        using var client = new LocalBackendClient(new LocalBackendOptions
        {
            DatabaseFile = BackendFile,
            SessionFile = Path.Combine(Dir, "reader-session-" + owner),
            PasswordIterations = PasswordHasher.MinIterations,
        });
        Wait(client.CheckAndFixDependenciesAsync());
        Wait(client.Auth.SignInWithEmailAndPasswordAsync(email, Password));
        var read = client.Database.GetReference(inPath).GetValueAsync();
        Wait(read);
        return read.Result.GetRawJsonValue();
    }

    protected static FriendsPanel FriendsPanel => Panel<FriendsPanel>()!;

    protected static FriendsUI List => FriendsPanel.FriendsUi!;

    protected static void OpenFriends()
    {
        Tap("ButtonFriends");
        Assert.True(RunUntil(() => Shown<FriendsPanel>(), 120), "the friends panel did not open");
        Frames(40);
    }

    /// <summary>The rows on the current page, by name, in display order.</summary>
    protected static List<FriendElementUI> RowsShown() =>
        List.Elements.Where(r => r.gameObject.activeInHierarchy && r.ScaleUi!.ScaleTransform!.localScale.Y > 0.5f).ToList();

    protected static FriendElementUI Row(string inUid) => List.Elements.Single(r => r.State?.BindUid == inUid);

    /// <summary>The message of the dialog on top, and taps its OK.</summary>
    protected static string TakeDialog()
    {
        Assert.True(RunUntil(() => GameObject.FindObjectsOfType<DialogBox>().Any(d => d.gameObject.activeInHierarchy), 120), "no dialog came");
        Frames(30);
        var box = GameObject.FindObjectsOfType<DialogBox>().Last(d => d.gameObject.activeInHierarchy);
        var text = box.GetComponentsInChildren<Text>().FirstOrDefault(t => t.name == "TextMessage")?.text ?? "";
        UiSystem.Current.Refresh(true);
        var ok = box.GetComponentsInChildren<Button>().First(b => b.gameObject.activeInHierarchy && b.name is "ButtonConfirm" or "ButtonOk");
        Assert.True(PointerDriver.Click(ok.gameObject), "the dialog's OK could not be tapped");
        Assert.True(RunUntil(() => !GameObject.FindObjectsOfType<DialogBox>().Any(d => d.gameObject.activeInHierarchy), 120), "the dialog stayed");
        Frames(5);
        return text;
    }

    /// <summary>A backend client that notes every read of a public card, and passes everything on.</summary>
    private sealed class CountingClient(IBackendClient inInner, List<string> inReads) : IBackendClient
    {
        public Task<EDependencyStatus> CheckAndFixDependenciesAsync() => inInner.CheckAndFixDependenciesAsync();
        public IBackendAuth Auth => inInner.Auth;
        public IBackendDatabase Database => new CountingDatabase(inInner.Database, inReads);
        public IBackendRemoteConfig RemoteConfig => inInner.RemoteConfig;
        public IBackendAnalytics Analytics => inInner.Analytics;
        public void Dispose() => inInner.Dispose();
    }

    private sealed class CountingDatabase(IBackendDatabase inInner, List<string> inReads) : IBackendDatabase
    {
        public IDatabaseReference RootReference => new CountingReference(inInner.RootReference, inReads);
        public IDatabaseReference GetReference(string path) => new CountingReference(inInner.GetReference(path), inReads);
    }

    private sealed class CountingReference(IDatabaseReference inInner, List<string> inReads) : IDatabaseReference
    {
        public string Key => inInner.Key;
        public string Path => inInner.Path;
        public IDatabaseReference Child(string path) => new CountingReference(inInner.Child(path), inReads);

        public Task<DataSnapshot> GetValueAsync()
        {
            if (Path.StartsWith("FriendInfos", StringComparison.Ordinal)) lock (inReads) inReads.Add(Path);
            return inInner.GetValueAsync();
        }

        public Task SetRawJsonValueAsync(string? json) => inInner.SetRawJsonValueAsync(json);
        public Task SetValueAsync(string? value) => inInner.SetValueAsync(value);
        public Task RemoveValueAsync() => inInner.RemoveValueAsync();
        public Task UpdateChildrenAsync(IReadOnlyDictionary<string, string?> inRawJsonByPath) => inInner.UpdateChildrenAsync(inRawJsonByPath);

        public event EventHandler<ChildEventArgs>? ChildAdded { add => inInner.ChildAdded += value; remove => inInner.ChildAdded -= value; }
        public event EventHandler<ChildEventArgs>? ChildChanged { add => inInner.ChildChanged += value; remove => inInner.ChildChanged -= value; }
        public event EventHandler<ChildEventArgs>? ChildRemoved { add => inInner.ChildRemoved += value; remove => inInner.ChildRemoved -= value; }
    }
}
