/*
 * Plays one tutorial step at a time. Refresh clears what the last step left, stores the new row
 * and starts ProcessShow, which waits for the target, copies it, starts ProcessFollow and then
 * shows the controls and the bubble. A tap on the copy or on the panel button leads to
 * OnTutorialButtonClicked, which cleans up, runs the source's click and calls FinishedCallback
 * last. Skip closes the panel without that callback. The steps share one set of fields, so a
 * hidden source must be restored before another one is hidden.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Loading;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Tutorial;

/// <summary>
/// The overlay through which a tutorial step talks to the player: it darkens the screen, blocks
/// input and brings one element forward as a copy over the real one, with a finger and a bubble,
/// or shows a message box or a picture; it calls the step back once the player has done what it asks.
/// </summary>
public partial class TutorialPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/TutorialPanel";
    /// <summary>
    /// Limits two separate waits: the search for the target in ProcessShow and, counted afresh from
    /// its own start, the tracking in ProcessFollow.
    /// </summary>
    public const float MaxProcessTargetPositionSec = 10f;
    /// <summary>
    /// Keeps the copy out of FindCell's lookups: "Cell_3_CLONE" is not the name "Cell_3", and
    /// "Cell_3(12)_CLONE" does not end with ")".
    /// </summary>
    public const string CloneSuffix = "_CLONE";

    public Button? PanelButton;
    public Image? DarkBg;
    public Image? BlockPanel;
    public GameObject? FingerPointer;
    public GameObject? MessageRoot;
    public Text? TextMessage;
    public GameObject? PrefabRoot;
    public TutorialDialogUI? DialogUi;
    public Button? ButtonSkip;

    public TutorialTableData? Data;
    public Action? FinishedCallback;
    public GameObject? SourceTargetObject;
    /// <summary>
    /// The copy belongs to this panel, which destroys it in DestroyClone; SourceTargetObject
    /// belongs to the screen beneath and is hidden and restored, not destroyed.
    /// </summary>
    public GameObject? TargetObject;
    public Button? SourceButton;
    public Button? TargetButton;
    public TutorialNotify? ButtonNotify;
    public bool ForceHideFinger;
    /// <summary>
    /// Taps before this time are ignored. With RunSec 2 and a Refresh at time 30, the step cannot
    /// be finished before 32.
    /// </summary>
    public float RunUntilTime;

    private CanvasGroup? _sourceGroup;
    /// <summary>
    /// Tells RestoreSource whether to put the old alpha back or to remove the group that PlaceClone
    /// added.
    /// </summary>
    private bool _sourceHadGroup;
    private float _sourceAlpha = 1f;
    private Coroutine? _showRoutine;
    private Coroutine? _followRoutine;

    protected override void Awake()
    {
        UIHelper.SetActive(MessageRoot, false);
        UIHelper.SetActive(DialogUi, false);
        UIHelper.SetInteractable(PanelButton, false);
        FinishedCallback = null;
    }

    protected override void OnEnable() => Log.Info("TutorialPanel Enable");

    /// <summary>
    /// Takes two orders: after 10 the panel's canvas gets 11 and the caller continues from 12.
    /// </summary>
    public override int AddSortOrder(int inLastOrder)
    {
        PanelCanvas.sortingOrder = inLastOrder + 1;
        return inLastOrder + 2;
    }

    /// <summary>Stays above any panel opened after it.</summary>
    public override void AfterOtherPanelShow()
    {
        transform.SetAsLastSibling();
        CanvasControl.Instance?.ResortingPanel(false);
    }

    /// <summary>The back key does nothing while a tutorial talks.</summary>
    public override void OnBackButtonClicked() { }

    /// <summary>Any tap continues the step, except on the steps that need their button tapped.</summary>
    private bool AnyTapContinues => Data?.Event is not (ETutorialEvent.Button or ETutorialEvent.GridButton or ETutorialEvent.GridButtonChild);

    /// <summary>
    /// Starts a step, cleaning up first because the previous one may have been cut short. A null
    /// row is accepted: it counts as kind None with no delay, the veil and blocker are shown, and
    /// any tap continues.
    /// </summary>
    public void Refresh(TutorialTableData? inData, Action? inFinishedCallback, bool inHideFinger)
    {
        UIHelper.SetActive(ButtonSkip, false);
        Data = inData;
        UIHelper.SetActive(MessageRoot, false);
        UIHelper.SetActive(DialogUi, false);
        UIHelper.SetInteractable(PanelButton, false);
        FinishedCallback = null;
        // Must come before PlaceClone can run again, which overwrites the remembered group and
        // alpha; the old source would otherwise stay at alpha 0.
        RestoreSource();
        SourceTargetObject = null;
        SourceButton = null;
        TargetButton = null;
        DestroyClone();
        ButtonNotify = null;
        FinishedCallback = inFinishedCallback;
        // Either the caller or the row can hide the finger; ShowFinger reads the combined result.
        ForceHideFinger = inHideFinger || inData?.FingerAlign == ETutorialFingerAlign.Hide;
        UIHelper.SetActive(FingerPointer, false);
        RunUntilTime = Time.time + (inData?.RunSec ?? 0f);
        UIHelper.SetActive(DarkBg, !(inData?.HideDark ?? false));
        UIHelper.SetActive(BlockPanel, !(inData?.HideBlock ?? false));
        if (PrefabRoot) PrefabRoot!.DestroyAllChilds();
        // A search still running for the previous row would otherwise go on beside the new one and
        // write to the same fields.
        StopRoutines();
        _showRoutine = StartCoroutine(ProcessShow());
    }

    /// <summary>
    /// Runs the step's display in order: card or picture, search, copy, then tracking and controls.
    /// Kinds that highlight nothing, and rows without a target name, skip the search and reach the
    /// controls with no copy.
    /// </summary>
    private IEnumerator ProcessShow()
    {
        var row = Data;
        var target = row?.TargetName ?? "";
        Log.Info("ShowTargetObject :" + target);
        var kind = row?.Event ?? ETutorialEvent.None;
        UIHelper.SetActive(MessageRoot, kind is ETutorialEvent.Prefab or ETutorialEvent.Message);
        if (kind == ETutorialEvent.Prefab && PrefabRoot)
        {
            // For this kind the target name is a resource name under TutorialPath, not the name of
            // an object on screen. A picture that does not load leaves the root empty.
            var picture = ResourceHelper.Load<GameObject>(Brightvale.Data.GameDefine.TutorialPath + target);
            if (picture is not null) picture.transform.SetParent(PrefabRoot!.transform, false);
        }
        if (kind == ETutorialEvent.Message) UIHelper.SetText(TextMessage, row?.Message ?? "");
        DestroyClone();
        ButtonNotify = null;
        SourceTargetObject = null;
        UIHelper.SetInteractable(PanelButton, false);

        var looks = kind is ETutorialEvent.UI or ETutorialEvent.Button or ETutorialEvent.GridButton or ETutorialEvent.GridButtonChild or ETutorialEvent.FocusElement;
        if (looks && !string.IsNullOrEmpty(target))
        {
            var started = Time.time;
            GameObject? found = null;
            // Searches once per frame, since the screen holding the target may still be opening.
            // The wait comes before the search, so even a target already present is found a frame
            // later at the earliest.
            while (found is null && Time.time - started <= MaxProcessTargetPositionSec)
            {
                yield return new WaitForEndOfFrame();
                found = FindTarget(row!);
            }
            if (found is null) Log.Warning("Tutorial tag:" + target + " not found.");
            else Log.Info("Tutorial tag:" + target + " found ,spend " + (Time.time - started).ToString("0.###", CultureInfo.InvariantCulture) + " sec.");
            SourceTargetObject = found;
            if (found is not null)
            {
                // The copy is made before PlaceClone sets the source's alpha to 0; made
                // afterwards, it would be copied in its hidden state.
                TargetObject = EngineObject.Instantiate(found);
                TargetObject.name = found.name + CloneSuffix;
                CanvasControl.ParticleRendererResort(TargetObject, PanelCanvas, 0);
            }
            if (SourceTargetObject is null || TargetObject is null)
            {
                Log.Warning(target + " not found. Auto next.");
                // A missing target must not hold the player up, so the step ends as if tapped.
                // SourceButton is still null from Refresh, so no real button is run.
                OnTutorialButtonClicked();
                yield break;
            }
            if (!PlaceClone(row!)) yield break;
        }
        // Comes after PlaceClone because the finger follows TargetButton when there is one, and
        // the whole copy otherwise.
        _followRoutine = StartCoroutine(ProcessFollow(SourceTargetObject, TargetObject, TargetButton ? TargetButton!.gameObject : null));
        ShowControls(kind);
        ShowBubble(kind);
    }

    /// <summary>Puts the copy over its source and wires its button; false when the step already went on.</summary>
    private bool PlaceClone(TutorialTableData inRow)
    {
        var source = SourceTargetObject!;
        var clone = TargetObject!;
        if (inRow.HideSourceButton)
        {
            // Hides the source through its alpha rather than by deactivating it, so it keeps its
            // place in the layout and ProcessFollow can go on reading its position.
            _sourceGroup = source.GetComponent<CanvasGroup>();
            _sourceHadGroup = _sourceGroup is not null;
            _sourceGroup ??= source.AddComponent<CanvasGroup>();
            _sourceAlpha = _sourceGroup.alpha;
            _sourceGroup.alpha = 0f;
        }
        var parent = BlockPanel ? BlockPanel!.transform : transform;
        clone.transform.SetParent(parent, false);
        if (clone.transform is RectTransform cloneRect && source.transform is RectTransform sourceRect)
        {
            // Anchors joined in one point make sizeDelta the real size: a source of 200 by 80
            // gives a copy of 200 by 80, even where the source's own anchors stretch with its
            // parent.
            cloneRect.anchorMin = cloneRect.anchorMax = new Vector2(0.5f, 0.5f);
            cloneRect.sizeDelta = sourceRect.rect.size;
            cloneRect.position = sourceRect.position;
        }
        if (AnyTapContinues)
        {
            // The copy lies inside BlockPanel, so with its graphics ignoring raycasts a tap on it
            // reaches the panel button behind it.
            foreach (var graphic in clone.GetComponentsInChildren<Graphic>(true)) graphic.raycastTarget = false;
        }
        else
        {
            // The same rule is applied to copy and source, which have the same hierarchy, so both
            // searches arrive at matching buttons: one to be tapped, the other to be run.
            TargetButton = FindButton(clone, inRow.FindChildButton);
            SourceButton = FindButton(source, inRow.FindChildButton);
            if (TargetButton is not null)
            {
                ButtonNotify = TargetButton.GetComponent<TutorialNotify>() ?? TargetButton.gameObject.AddComponent<TutorialNotify>();
            }
        }
        // Looks at the state copied from the source, so it has to precede the lines that force the
        // button on. SourceButton is already set, and OnTutorialButtonClicked runs its click as
        // well.
        if (TargetButton is not null && !TargetButton.interactable && inRow.ByPassButtonDisable)
        {
            Log.Info("Tutorial ByPassButtonDisable");
            OnTutorialButtonClicked();
            return false;
        }
        if (TargetButton is not null)
        {
            // Leaves one live button in the copy, so that a highlighted cell with several buttons
            // accepts a tap on the intended one alone.
            foreach (var other in clone.GetComponentsInChildren<Button>(true))
                if (other != TargetButton) other.interactable = false;
            TargetButton.interactable = true;
            TargetButton.enabled = true;
        }
        return true;
    }

    /// <summary>
    /// With inFindChild the object's own button is passed over and the first one below it is taken,
    /// inactive ones included; without it just the object's own button counts. Null when there is
    /// none.
    /// </summary>
    private static Button? FindButton(GameObject inObject, bool inFindChild) =>
        inFindChild ? inObject.GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.gameObject != inObject) : inObject.GetComponent<Button>();

    /// <summary>
    /// Chooses who receives the tap: the panel button when any tap continues, with the copy's
    /// buttons switched off, or else the copy's button through ButtonNotify, with the finger on it.
    /// </summary>
    private void ShowControls(ETutorialEvent inKind)
    {
        if (AnyTapContinues)
        {
            if (TargetObject)
            {
                var own = TargetObject!.GetComponent<Button>();
                if (own) own!.enabled = false;
                foreach (var b in TargetObject.GetComponentsInChildren<Button>(true)) b.interactable = false;
            }
            UIHelper.SetInteractable(PanelButton, true);
            return;
        }
        UIHelper.SetInteractable(PanelButton, false);
        ButtonNotify?.RegisterButtonClickedEvent(OnCloneButtonClicked);
        if (TargetObject) ShowFinger(TargetButton ? TargetButton!.gameObject : TargetObject!);
    }

    /// <summary>
    /// A Message step already shows its text on the card, so the bubble stays hidden there and when
    /// the text is empty. Without a copy the bubble is given a null target.
    /// </summary>
    private void ShowBubble(ETutorialEvent inKind)
    {
        if (inKind == ETutorialEvent.Message || string.IsNullOrEmpty(Data?.Message))
        {
            UIHelper.SetActive(DialogUi, false);
            return;
        }
        UIHelper.SetActive(DialogUi, true);
        DialogUi?.Refresh(TargetObject ? TargetObject!.transform as RectTransform : null, Data);
    }

    private void OnCloneButtonClicked()
    {
        Log.Info((ButtonNotify ? ButtonNotify!.name : "") + " Clicked.");
        // Checked before unregistering: a tap that comes too early must leave the listener in
        // place, or a later tap would do nothing.
        if (Time.time < RunUntilTime) return;
        ButtonNotify?.UnRegisterButtonClickedEvent();
        OnTutorialButtonClicked();
    }

    /// <summary>The copy follows its source for a while (lists still sliding in), with the finger and the bubble on it.</summary>
    private IEnumerator ProcessFollow(GameObject? inSource, GameObject? inClone, GameObject? inFingerTarget)
    {
        SetFingerRotation();
        var fingerTarget = inFingerTarget ?? inClone;
        var end = Time.time + MaxProcessTargetPositionSec;
        while (Time.time <= end)
        {
            // Both are tested in each frame because either may be destroyed while the loop runs,
            // the source by its own screen.
            if (inSource && inClone) inClone!.transform.position = inSource!.transform.position;
            if (fingerTarget) PlaceFinger(fingerTarget!);
            if (DialogUi) DialogUi!.FollowTarget();
            yield return null;
        }
        _followRoutine = null;
    }

    private void ShowFinger(GameObject inTarget)
    {
        if (!FingerPointer) return;
        FingerPointer!.SetActive(!ForceHideFinger);
        SetFingerRotation();
        PlaceFinger(inTarget);
        FingerPointer.transform.SetAsLastSibling();
    }

    /// <summary>
    /// Turns the finger to suit the corner PlaceFinger picks; RightBottom, Hide and a missing row
    /// keep it unturned.
    /// </summary>
    private void SetFingerRotation()
    {
        if (!FingerPointer) return;
        FingerPointer!.transform.localEulerAngles = (Data?.FingerAlign ?? ETutorialFingerAlign.Hide) switch
        {
            ETutorialFingerAlign.LeftUpper => new Vector3(180, 180, 0),
            ETutorialFingerAlign.LeftBottom => new Vector3(0, 180, 0),
            ETutorialFingerAlign.RightUpper => new Vector3(180, 0, 0),
            _ => Vector3.Zero,
        };
    }

    /// <summary>
    /// Puts the finger on a corner of the target's world rectangle. For x from 100 to 300 and y
    /// from 50 to 130, RightUpper gives (300, 130) and LeftBottom (100, 50). A target without a
    /// RectTransform has no corners, so its position is used.
    /// </summary>
    private void PlaceFinger(GameObject inTarget)
    {
        if (!FingerPointer) return;
        if (inTarget.transform is not RectTransform rect)
        {
            FingerPointer!.transform.position = inTarget.transform.position;
            return;
        }
        var r = TutorialDialogUI.WorldRect(rect);
        FingerPointer!.transform.position = (Data?.FingerAlign ?? ETutorialFingerAlign.LeftBottom) switch
        {
            ETutorialFingerAlign.LeftUpper => new Vector3(r.xMin, r.yMax, 0),
            ETutorialFingerAlign.RightUpper => new Vector3(r.xMax, r.yMax, 0),
            ETutorialFingerAlign.RightBottom => new Vector3(r.xMax, r.yMin, 0),
            _ => new Vector3(r.xMin, r.yMin, 0),
        };
    }

    /// <summary>The panel's tap: runs the real button when the step highlighted one, then calls the step back.</summary>
    public void OnTutorialButtonClicked()
    {
        Log.Info("TutorialPanel clicked. Hide Panel");
        if (Time.time < RunUntilTime) return;
        StopRoutines();
        RestoreSource();
        if (Data?.AutoHide == true) gameObject.SetActive(false);
        UIHelper.SetActive(MessageRoot, false);
        UIHelper.SetActive(DialogUi, false);
        UIHelper.SetInteractable(PanelButton, false);
        // Runs the real button after the source is visible again, since the copy's button had its
        // own action replaced by the tutorial's.
        if (SourceButton)
        {
            Log.Info(SourceButton!.name + " Invoked");
            SourceButton.onClick.Invoke();
        }
        UIHelper.SetActive(FingerPointer, false);
        DestroyClone();
        // Comes last because the callback may call Refresh for the next step; cleanup done after
        // it would destroy that step's copy.
        FinishedCallback?.Invoke();
    }

    public void OnBlockPanelClicked()
    {
        Log.Info("Tutorial BlockPanelClicked");
        OnTutorialButtonClicked();
    }

    public void OnButtonSkipClicked()
    {
        if (Data is null) return;
        DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Question, "Label_SkipTutorial"), Skip, () => { });
    }

    /// <summary>
    /// Ends the whole tutorial, not just this step: the processor is told first, then the flag is
    /// saved as finished. FinishedCallback is dropped so the step does not go on to the next one.
    /// Without a manager the panel still closes and the event is still sent.
    /// </summary>
    private void Skip()
    {
        var flag = Data?.Flag ?? ETutorialFlag.None;
        var manager = TutorialManager.Instance;
        manager?.GetState(flag).Processor?.OnTutorialSkip();
        manager?.SaveFinished(flag);
        RestoreSource();
        ButtonNotify?.UnRegisterButtonClickedEvent();
        ButtonNotify = null;
        DestroyClone();
        FinishedCallback = null;
        CanvasControl.Instance?.HidePanel<TutorialPanel>();
        Brightvale.Framework.FrameworkManager.Send(TutorialManager.FinishedEvent, ETutorialFlag.None);
    }

    /// <summary>
    /// Also reached from inside ProcessShow through OnTutorialButtonClicked, which is why that
    /// routine leaves at once after such a call.
    /// </summary>
    private void StopRoutines()
    {
        if (_showRoutine is not null) StopCoroutine(_showRoutine);
        if (_followRoutine is not null) StopCoroutine(_followRoutine);
        _showRoutine = null;
        _followRoutine = null;
    }

    /// <summary>
    /// Does nothing when no source was hidden, so it can be called repeatedly. If the source's
    /// screen has been destroyed meanwhile, the reference is merely dropped.
    /// </summary>
    private void RestoreSource()
    {
        if (_sourceGroup is null) return;
        if (_sourceGroup)
        {
            if (_sourceHadGroup) _sourceGroup.alpha = _sourceAlpha;
            else Destroy(_sourceGroup);
        }
        _sourceGroup = null;
    }

    private void DestroyClone()
    {
        if (TargetObject) Destroy(TargetObject!);
        TargetObject = null;
        // The button sits on the copy and goes with it.
        TargetButton = null;
    }

    /// <summary>The active object the row names, by its kind's rule.</summary>
    public static GameObject? FindTarget(TutorialTableData inRow)
    {
        switch (inRow.Event)
        {
            case ETutorialEvent.GridButtonChild:
                // Expects "cell:child": "Cell:Buy" with IntParam 2 looks for "Buy" anywhere under
                // "Cell_2". Any other number of parts gives null, which ProcessShow treats as not
                // found yet.
                var parts = (inRow.TargetName ?? "").Split(':');
                if (parts.Length != 2) return null;
                var cell = FindCell(parts[0] + "_" + inRow.IntParam.ToString(CultureInfo.InvariantCulture));
                return cell?.transform.FindRecursive(parts[1])?.gameObject;
            case ETutorialEvent.GridButton:
                return FindCell(inRow.TargetName + "_" + inRow.IntParam.ToString(CultureInfo.InvariantCulture));
            default:
                Log.Info("Tutorial find target:" + inRow.TargetName);
                return FindCell(inRow.TargetName ?? "");
        }
    }

    /// <summary>
    /// The active object of that name; a list cell that also carries its record's id ("{template}_{i}({id})")
    /// is found by its number alone, since a lesson cannot know which record came first.
    /// </summary>
    private static GameObject? FindCell(string inName)
    {
        var found = GameObject.Find(inName);
        if (found is not null || inName.Length == 0 || CanvasControl.Instance is not { } canvas || !canvas) return found;
        // The bracket is part of the prefix so that numbers are not confused: "Cell_3(" matches
        // "Cell_3(1042)" but not "Cell_31(7)".
        var prefix = inName + "(";
        return canvas.transform.Walk(false).FirstOrDefault(g => g.name.StartsWith(prefix, StringComparison.Ordinal) && g.name.EndsWith(')'));
    }
}
