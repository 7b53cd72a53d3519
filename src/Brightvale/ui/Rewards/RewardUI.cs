/*
 * Turns reward events into a short feed of pooled messages. Awake registers the event handler,
 * which passes the reward to AddMessage; that recycles the oldest messages, takes an element from
 * the cache and appends it. The order of _shown matches the sibling order under RewardRoot.
 * OnDestroy undoes the registration and destroys the cache.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Pools;
using Brightvale.UI.Helpers;
using Brightvale.UI.Tweeners;

namespace Brightvale.UI.Rewards;

/// <summary>
/// A small feed of reward messages driven by the "AddRewardMessage" event. It keeps at most
/// <see cref="MaxMessages"/> messages: the oldest goes back to the pool when a new one comes,
/// so a long session never grows it without bound.
/// </summary>
public class RewardUI : DotweenUI
{
    public RewardElement? ElementPrefab;
    public GameObject? RewardRoot;
    public Button? ButtonDebugSend;
    public int MaxMessages = 4;

    public static RewardUI? Instance { get; private set; }

    private RecyclableCache<RewardElement>? _cache;
    private readonly List<RewardElement> _shown = new();

    /// <summary>The messages on screen, oldest first.</summary>
    public IReadOnlyList<RewardElement> Shown => _shown;

    /// <summary>
    /// Created on first use and null while there is no prefab; AddMessage then does nothing.
    /// </summary>
    public RecyclableCache<RewardElement>? Cache
    {
        get
        {
            if (_cache is not null || !ElementPrefab) return _cache;
            _cache = new RecyclableCache<RewardElement>(ElementPrefab);
            _cache.CacheRoot.transform.SetParent(transform, true);
            return _cache;
        }
    }

    protected override void Awake()
    {
        UIHelper.SetActive(ButtonDebugSend, false);
        base.Awake();
        UIHelper.SetActive(ElementPrefab, true);
        Instance = this;
        FrameworkManager.Register(EGameEvent.AddRewardMessage.ToString(), this, OnEventAddRewardMessage);
    }

    protected override void OnDestroy()
    {
        // Cleared only if it still points here, so a newer feed that replaced this one stays
        // registered as Instance.
        if (ReferenceEquals(Instance, this)) Instance = null;
        if (FrameworkManager.IsAvailable) FrameworkManager.UnRegister(EGameEvent.AddRewardMessage.ToString(), this);
        _cache?.Destroy();
    }

    public void OnEventAddRewardMessage(string inEvent, object? inData) => AddMessage(inData as RewardData);

    public void AddMessage(RewardData? inData)
    {
        var cache = Cache;
        if (cache is null || !RewardRoot) return;
        // Makes room before adding: with a limit of 4 and 4 shown, one goes and the new one makes
        // 4 again. The floor of 1 keeps a limit of zero or less from indexing an empty list.
        while (_shown.Count >= Math.Max(1, MaxMessages))
        {
            var oldest = _shown[0];
            _shown.RemoveAt(0);
            if (oldest) cache.Recycle(oldest);
        }
        var element = cache.Generator();
        if (element is null) return;
        element.transform.SetParent(RewardRoot!.transform, false);
        element.transform.SetAsLastSibling();
        element.Refresh(inData, true);
        _shown.Add(element);
    }

    public void OnButtonDebugSend() { }
}
