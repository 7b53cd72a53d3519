using Brightvale.Online.Backend.Client;

namespace Brightvale.Online.Backend.Local;

/// <summary>One subscription to one kind of child event at one path, with the children it last saw.</summary>
internal sealed class ChildListener
{
    public ChildListener(string path, ChildEventKind kind, IDatabaseReference sender, EventHandler<ChildEventArgs> handler)
    {
        Path = path;
        Kind = kind;
        Sender = sender;
        Handler = handler;
    }

    public string Path { get; }

    public string Key() => TreePath.LastKey(Path);

    public ChildEventKind Kind { get; }

    public IDatabaseReference Sender { get; }

    public EventHandler<ChildEventArgs> Handler { get; }

    /// <summary>Cleared on unsubscription: events still on their way to the main thread are dropped.</summary>
    public volatile bool Active = true;

    /// <summary>The children at the last look (key to JSON); null before the first look.</summary>
    public Dictionary<string, string>? Seen;

    /// <summary>The events between the last look and <paramref name="now"/>, and <paramref name="now"/> kept as seen.</summary>
    public List<DataSnapshot> Diff(Dictionary<string, string> now)
    {
        var before = Seen ?? new Dictionary<string, string>(StringComparer.Ordinal);
        Seen = now;
        var events = new List<DataSnapshot>();
        switch (Kind)
        {
            case ChildEventKind.Added:
                foreach (var (key, json) in now)
                    if (!before.ContainsKey(key)) events.Add(new DataSnapshot(key, json));
                break;
            case ChildEventKind.Changed:
                foreach (var (key, json) in now)
                    if (before.TryGetValue(key, out var old) && old != json) events.Add(new DataSnapshot(key, json));
                break;
            case ChildEventKind.Removed:
                foreach (var (key, json) in before)
                    if (!now.ContainsKey(key)) events.Add(new DataSnapshot(key, json));
                break;
        }
        return events;
    }
}
