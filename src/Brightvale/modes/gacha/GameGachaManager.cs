/*
 * Runs the market scene's gacha shows from three lists of machines, one list per draw kind with
 * the vendor rarity as index. GetGachaStartAnchor rewinds a machine and returns its camera anchor;
 * PlayGacha starts the coroutine that shows the machine, plays it, moves the camera if asked,
 * hides the machine and reports back. The field _showRoutine holds the running show, so that the
 * next one can stop it.
 */
using System.Collections;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;

namespace Brightvale.Modes.Gacha;

/// <summary>
/// The market scene's gacha machines, one per draw kind and vendor rarity, and the one show that runs
/// at a time: a new show stops the last without calling its callback.
/// </summary>
public class GameGachaManager : Behaviour
{
    public static GameGachaManager? Instance { get; private set; }

    /// <summary>Indexed by <see cref="EVendorRarity"/>.</summary>
    public List<GameGachaMachine> ListFreeGachaMachine = [];
    public List<GameGachaMachine> ListGachaCoinMachine = [];
    public List<GameGachaMachine> GachaCoin10Machine = [];

    private Coroutine? _showRoutine;

    protected override void Awake()
    {
        Instance = this;
        foreach (var machine in ListFreeGachaMachine)
            if (EngineObject.IsLive(machine)) machine.gameObject.SetActive(false);
        foreach (var machine in ListGachaCoinMachine)
            if (EngineObject.IsLive(machine)) machine.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this object, so a manager destroyed late does
        // not wipe out its successor.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>
    /// Returns null for another draw kind, an index outside the list or a destroyed machine. With
    /// three machines in a list, index 3 gives null.
    /// </summary>
    public GameGachaMachine? GetGachaMachine(EGachaType inType, int inIndex)
    {
        var list = inType switch
        {
            EGachaType.GachaCoin10 => GachaCoin10Machine,
            EGachaType.GachaCoin => ListGachaCoinMachine,
            EGachaType.DailyFreeGacha => ListFreeGachaMachine,
            _ => null,
        };
        if (list is null || inIndex < 0 || inIndex >= list.Count) return null;
        var machine = list[inIndex];
        return EngineObject.IsLive(machine) ? machine : null;
    }

    /// <summary>The anchor of the machine to show, its show set back to the start; none without a machine.</summary>
    public CameraAnchor? GetGachaStartAnchor(EGachaType inType, EVendorRarity inRarity)
    {
        var machine = GetGachaMachine(inType, (int)inRarity);
        if (machine is null) return null;
        machine.Rewind();
        return machine.Anchor;
    }

    public void PlayGacha(EGachaType inGachaType, EVendorRarity inRarity, bool inCameraControl, Action? inFinishedCallback)
    {
        if (_showRoutine is not null) StopCoroutine(_showRoutine);
        _showRoutine = StartCoroutine(ProcessPlay(inGachaType, inRarity, inCameraControl, inFinishedCallback));
    }

    private IEnumerator ProcessPlay(EGachaType inType, EVendorRarity inRarity, bool inCameraControl, Action? inFinished)
    {
        var machine = GetGachaMachine(inType, (int)inRarity);
        if (machine is null)
        {
            _showRoutine = null;
            // Without a machine there is nothing to wait for, but the callback still runs so that
            // the caller can go on.
            inFinished?.Invoke();
            yield break;
        }
        machine.gameObject.SetActive(true);
        machine.Rewind();
        var duration = machine.Duration;
        machine.Play();
        // The show is already playing during these two frames, and the full duration is waited for
        // afterwards, so the machine stays up slightly longer than its timeline.
        yield return null;
        yield return null;
        var camera = CameraController.Instance;
        if (inCameraControl && EngineObject.IsLive(camera))
        {
            camera.GoAnchorImmediately(machine.Anchor);
            camera.SetMode(ECameraMode.FollowAnchor, true);
        }
        yield return new WaitForSeconds(duration);
        // Deactivating also triggers the machine's OnDisable, which kills its tweens and rewinds
        // it.
        machine.gameObject.SetActive(false);
        // Checked again because the camera may have been destroyed during the wait.
        if (inCameraControl && EngineObject.IsLive(camera))
        {
            camera.GoAnchorImmediately(GameMarketManager.Instance?.EntryAnchor);
            camera.SetMode(ECameraMode.Free, false);
        }
        // Cleared before the callback, which may itself start a new show and set this field.
        _showRoutine = null;
        inFinished?.Invoke();
    }
}
