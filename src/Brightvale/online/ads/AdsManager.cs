using System.Collections;
using Brightvale.Engine.Core;

namespace Brightvale.Online.Ads;

/// <summary>
/// Shows rewarded videos through the advertising client and hands the result to the feature on
/// the main thread. A scene object kept across loads, made on first use.
/// </summary>
public sealed class AdsManager : Behaviour
{
    private static AdsManager? _instance;
    private Coroutine? _showRoutine;

    /// <summary>The client every manager uses (the simulated network unless a test sets another).</summary>
    public static Func<IRewardedAdClient> ClientFactory { get; set; } = () => new SimulatedAdClient();

    public static AdsManager Instance
    {
        get
        {
            if (_instance) return _instance!;
            var go = new GameObject("AdsManager");
            DontDestroyOnLoad(go);
            _instance = go.AddComponent<AdsManager>();
            return _instance;
        }
    }

    /// <summary>Whether the manager exists, without making one.</summary>
    public static bool Exists => _instance;

    public bool IsAdMobInitialized { get; private set; }
    public AdShowRequest? Request { get; private set; }
    public AdsData? Data { get; private set; }
    public IRewardedAdClient Client { get; private set; } = null!;

    protected override void Awake() => Client = ClientFactory();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public void Initialize(AdsSetting? inSetting, Action<string>? inResult)
    {
        Data = inSetting?.GetData();
        if (IsAdMobInitialized) return;
        Client.Initialize(status =>
        {
            Log.Info("[AdsManager] Initialization complete.");
            IsAdMobInitialized = true;
            inResult?.Invoke(status);
        });
    }

    public void ShowRewardedAd(int inCatalog, Action<EAdResult>? inCallback)
    {
        // a new request stops the running one, whose callback is then never called
        if (_showRoutine is not null) StopCoroutine(_showRoutine);
        Request = null;
        _showRoutine = StartCoroutine(ShowRoutine(inCatalog, inCallback));
    }

    private IEnumerator ShowRoutine(int inCatalog, Action<EAdResult>? inCallback)
    {
        var unitId = Data?.GetVideoId(inCatalog) ?? "";
        if (string.IsNullOrEmpty(unitId))
        {
            Log.Warning("[AdsManager] ShowRewardedAd but UnitId is null");
            inCallback?.Invoke(EAdResult.Failed);
            yield break;
        }
        Log.Info("[AdsManager] Start Load Rewarded Ad");
        ShowLoading(true);
        IRewardedAd? ad = null;
        string? error = null;
        var loaded = false;
        Client.Load(unitId, (a, e) =>
        {
            ad = a;
            error = e;
            loaded = true;
        });
        while (!loaded) yield return null;
        Log.Info("[AdsManager] Load Rewarded Ad Finished");
        ShowLoading(false);
        if (error is not null)
        {
            Log.Error("[AdsManager] Rewarded ad failed to load with error: " + error);
            inCallback?.Invoke(EAdResult.Failed);
            yield break;
        }
        if (ad is null)
        {
            Log.Info("[AdsManager] Rewarded ad failed to load.");
            inCallback?.Invoke(EAdResult.Failed);
            yield break;
        }
        Log.Info("[AdsManager] Rewarded ad loaded.");
        var request = new AdShowRequest(this, ad, inCallback);
        Request = request;
        ad.Show((type, amount) =>
        {
            Log.Info($"[AdsManager] Rewarded Ad Show result: Type:{type},Amount:{amount}");
            request.IsRewarded = true;
        });
        _showRoutine = null;
    }

    protected override void Update()
    {
        var request = Request;
        if (request is null || !request.IsFinished) return;
        Request = null;
        request.Callback?.Invoke(request.Result);
    }

    // The loading cover while an ad loads, through the online services' screens.
    private static void ShowLoading(bool inShow) => OnlineUi.Current.ShowLoading(inShow);
}
