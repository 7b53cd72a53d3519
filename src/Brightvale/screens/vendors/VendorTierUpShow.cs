using System.Collections;
using Brightvale.Data.Enums;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Framework.Components;
using Brightvale.Market;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.UI.Audio;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.Player;

namespace Brightvale.Screens.Vendors;

/// <summary>
/// The show on a stall whose level-up raised its model tier: the market's tier-up animation plays on
/// the stall behind the blocking panel, and its key switches the stall to the new tier. One at a time.
/// </summary>
public class VendorTierUpShow
{
    public const string PlayState = "Play";

    private Behaviour? _host;
    private Coroutine? _routine;
    private GameObject? _instance;

    /// <summary>Whether a show is playing.</summary>
    public bool IsPlaying => _routine is not null && !_routine.IsDone;

    /// <summary>
    /// Starts the show on the host (stopping a running one). The animation's keys go to the handler; the
    /// callback hears the show start (true) and end (false).
    /// </summary>
    public void Play(Behaviour inHost, GameVendorUnit? inUnit, VendorInfo inInfo, Action<EAnimationEvent> inOnKey, Action<bool>? inShowing) =>
        Play(inHost, EngineObject.IsLive(inUnit) ? inUnit.VendorModel : null, () =>
        {
            if (EngineObject.IsLive(inUnit)) inUnit.ShowTier(inInfo.GetTier());
        }, inOnKey, inShowing, 0f);

    /// <summary>
    /// Starts the show on a vendor model; without the model or the animation the tier is shown at once. With a
    /// settle time the show waits that long after it starts showing and after it ends, before the blocking
    /// panel goes (the time a screen takes to fade away and back).
    /// </summary>
    public void Play(Behaviour inHost, GameVendorModel? inModel, Action inShowTier, Action<EAnimationEvent> inOnKey, Action<bool>? inShowing, float inSettle)
    {
        Stop();
        _host = inHost;
        var routine = inHost.StartCoroutine(Run(inModel, inShowTier, inOnKey, inShowing, inSettle));
        _routine = routine.IsDone ? null : routine;
    }

    public void Stop()
    {
        if (EngineObject.IsLive(_host) && _routine is not null) _host.StopCoroutine(_routine);
        _routine = null;
        if (EngineObject.IsLive(_instance)) EngineObject.Destroy(_instance);
        _instance = null;
    }

    private IEnumerator Run(GameVendorModel? inModel, Action inShowTier, Action<EAnimationEvent> inOnKey, Action<bool>? inShowing, float inSettle)
    {
        UIAudioHelper.Play(GameSounds.TierUp);
        var template = GameMarketManager.Instance?.PrefabTierUpAni;
        var model = inModel;
        if (model is null || !model || template is null || !template)
        {
            // Without the animation the stall simply takes its new tier.
            inShowTier();
            yield break;
        }
        var instance = EngineObject.Instantiate(template.gameObject);
        _instance = instance;
        instance.SetActive(false);
        instance.GetComponent<AnimationEventListener>()?.CustomEvent?.AddListener(inOnKey);
        var root = CanvasControl.Instance;
        root?.ShowPanel<BlockPanel>(BlockPanel.Name);
        inShowing?.Invoke(true);
        if (inSettle > 0f) yield return new WaitForSeconds(inSettle);
        instance.transform.SetParent(model.transform, false);
        instance.SetActive(true);
        var animator = instance.GetComponent<Animator>();
        if (EngineObject.IsLive(animator))
        {
            animator.enabled = true;
            animator.Play(PlayState, 0, 0f);
            yield return AnimatorHelper.WaitAnimationEnd(animator);
        }
        EngineObject.Destroy(instance);
        _instance = null;
        if (inSettle > 0f)
        {
            inShowing?.Invoke(false);
            yield return new WaitForSeconds(inSettle);
            root?.HidePanel<BlockPanel>();
        }
        else
        {
            root?.HidePanel<BlockPanel>();
            inShowing?.Invoke(false);
        }
        _routine = null;
    }
}
