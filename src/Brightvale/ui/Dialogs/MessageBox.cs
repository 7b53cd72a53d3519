/*
 * Shows modal boxes in four modes over one pooled panel. A static entry draws a box from the
 * shared cache and calls the matching instance method, which runs Begin to place and blank the
 * box, stores one callback, shows that mode's controls and opens the panel. The answer comes back
 * through OnOk or OnClose, which invoke the stored callbacks, clear them and close the box;
 * closing hands it back to the cache. Because boxes are reused, whatever one mode changes has to
 * be set again before the next showing.
 */
using System.Collections;
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Pools;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Dialogs;

/// <summary>
/// The framework library's own pooled box, older and simpler than the dialog box: a message
/// with a close button, a confirmation with OK and Cancel, a text input, or a count chooser.
/// Its titles are fixed English words.
/// </summary>
public class MessageBox : BaseUiPanel
{
    /// <summary>
    /// The member names are themselves the titles on screen, since TitleString returns ToString();
    /// renaming a member changes what the player reads, and None shows the word "None".
    /// </summary>
    public enum E_MessageBoxTitle
    {
        None = 0,
        Notice = 1,
        Warning = 2,
        Infomation = 3,
        Question = 4,
        Tips = 5,
    }

    public const string Name = "UGuiPrefabs/MessageBox";

    /// <summary>
    /// Passed by ref to UiPools.Live, which replaces it once its root is no longer alive, so new
    /// boxes are drawn through Cache rather than from this field.
    /// </summary>
    private static RecyclableCache<MessageBox>? _cache;

    public override int SortFloor => CanvasControl.CoverSortOrder;

    public Text? TextTitle;
    public Text? TextMessage;
    public InputField? Input;
    public Text? TextInput;
    public Text? InputPlaceholderText;
    public Button? ButtonClose;
    public Text? TextClose;
    public Button? ButtonOk;
    public Text? TextOk;
    public Button? ButtonCancel;
    public Text? TextCancel;
    public GameObject? CountRoot;
    public Scrollbar? SbCount;
    public Text? TextCount;
    public Button? ButtonDecrease;
    public Button? ButtonIncrease;

    /// <summary>The card that pops when the box opens and closes.</summary>
    public Transform? PopTarget;

    /// <summary>
    /// These four values belong to count mode: ShowCount sets them all, after which only Count
    /// moves, held between CountMin and CountMax.
    /// </summary>
    public int Count { get; protected set; }
    public int CountMin { get; protected set; }
    public int CountMax { get; protected set; }
    public int CountRange { get; protected set; }

    /// <summary>
    /// No field records the mode. Each Show method stores just one of the first four callbacks, and
    /// the answer methods call whichever are set.
    /// </summary>
    private Action? _messageCallback;
    private Action<bool>? _confirmCallback;
    private Action<string>? _inputCallback;
    private Action<bool, int>? _countCallback;
    private Action? _onCloseCallback;

    /// <summary>The pool of message boxes; never released.</summary>
    public static RecyclableCache<MessageBox> Cache => UiPools.Live(ref _cache, Name);

    /// <summary>A pooled instance; none while the framework is unavailable.</summary>
    public static MessageBox? Instance => FrameworkManager.IsAvailable ? Cache.Generator() : null;

    public static string TitleString(E_MessageBoxTitle inTitle) => inTitle.ToString();

    // ---- static entries ----

    public static MessageBox? ShowMessage(string inTitle, string inMessage, Action? inCallback = null)
    {
        var box = Instance;
        if (box is null)
        {
            Log.Error("MessageBox is null.");
            return null;
        }
        box.Show(inTitle, inMessage, inCallback);
        return box;
    }

    public static MessageBox? ShowMessage(E_MessageBoxTitle inTitle, string inMessage, Action? inCallback = null) =>
        ShowMessage(TitleString(inTitle), inMessage, inCallback);

    /// <summary>
    /// While the framework is unavailable this returns null and inCallback is never called, so a
    /// caller that waits for an answer must check the result. The input and count entries behave
    /// the same way.
    /// </summary>
    public static MessageBox? ShowConfirmMessage(string inTitle, string inMessage, Action<bool>? inCallback)
    {
        var box = Instance;
        box?.ShowConfirm(inTitle, inMessage, inCallback);
        return box;
    }

    public static MessageBox? ShowConfirmMessage(E_MessageBoxTitle inTitle, string inMessage, Action<bool>? inCallback) =>
        ShowConfirmMessage(TitleString(inTitle), inMessage, inCallback);

    public static MessageBox? ShowConfirmMessage(string inTitle, string inMessage, string inConfirmText, string inCancelText, Action<bool>? inCallback)
    {
        var box = Instance;
        box?.ShowConfirm(inTitle, inMessage, inConfirmText, inCancelText, inCallback);
        return box;
    }

    public static MessageBox? ShowConfirmMessage(E_MessageBoxTitle inTitle, string inMessage, string inConfirmText, string inCancelText, Action<bool>? inCallback) =>
        ShowConfirmMessage(TitleString(inTitle), inMessage, inConfirmText, inCancelText, inCallback);

    public static MessageBox? ShowInputMessage(string inTitle, string inMessage, Action<string>? inCallback, string inPlaceholder = "")
    {
        var box = Instance;
        box?.ShowInput(inTitle, inMessage, inCallback, inPlaceholder);
        return box;
    }

    public static MessageBox? ShowInputMessage(E_MessageBoxTitle inTitle, string inMessage, Action<string>? inCallback, string inPlaceholder = "") =>
        ShowInputMessage(TitleString(inTitle), inMessage, inCallback, inPlaceholder);

    public static MessageBox? ShowCountMessage(string inTitle, string inMessage, int inMin, int inMax, int inDefault, Action<bool, int>? inCallback)
    {
        var box = Instance;
        box?.ShowCount(inTitle, inMessage, inMin, inMax, inDefault, inCallback);
        return box;
    }

    public static MessageBox? ShowCountMessage(E_MessageBoxTitle inTitle, string inMessage, int inMin, int inMax, int inDefault, Action<bool, int>? inCallback) =>
        ShowCountMessage(TitleString(inTitle), inMessage, inMin, inMax, inDefault, inCallback);

    /// <summary>Stacks a box above every panel under the root canvas.</summary>
    public static void SortPanel(BaseUiPanel inPanel)
    {
        var root = CanvasControl.Instance;
        // Without a root canvas the box is neither reparented nor sorted, yet the Show method that
        // called still goes on to open it.
        if (!root) return;
        root!.InitPanelCanvas(inPanel);
        inPanel.transform.SetParent(root.transform, false);
        // Being the last sibling puts the box in front of the root's other children; the resort
        // comes after it so that it works on the new order.
        inPanel.transform.SetAsLastSibling();
        root.ResortingPanel(false);
    }

    // ---- modes ----

    private void Begin(string inTitle, string inMessage)
    {
        SortPanel(this);
        // Must run before a mode stores its callback, shows its buttons or sets its own labels,
        // because it wipes all of these.
        Reset();
        UIHelper.SetText(TextTitle, inTitle);
        UIHelper.SetText(TextMessage, inMessage);
    }

    public void Show(string inTitle, string inMessage, Action? inCallback)
    {
        Begin(inTitle, inMessage);
        _messageCallback = inCallback;
        UIHelper.SetActive(ButtonOk, false);
        UIHelper.SetActive(ButtonCancel, false);
        ShowButton(ButtonClose);
        OpenPanel();
    }

    public void ShowConfirm(string inTitle, string inMessage, Action<bool>? inCallback)
    {
        Begin(inTitle, inMessage);
        StartConfirm(inCallback);
        OpenPanel();
    }

    public void ShowConfirm(string inTitle, string inMessage, string inConfirmText, string inCancelText, Action<bool>? inCallback)
    {
        Begin(inTitle, inMessage);
        StartConfirm(inCallback);
        // Reset has already written "Ok" and "Cancel", so a null or empty text keeps that default.
        if (!string.IsNullOrEmpty(inConfirmText)) UIHelper.SetText(TextOk, inConfirmText);
        if (!string.IsNullOrEmpty(inCancelText)) UIHelper.SetText(TextCancel, inCancelText);
        OpenPanel();
    }

    private void StartConfirm(Action<bool>? inCallback)
    {
        _confirmCallback = inCallback;
        ShowButton(ButtonOk);
        ShowButton(ButtonCancel);
        UIHelper.SetActive(ButtonClose, false);
        transform.SetAsLastSibling();
    }

    public void ShowInput(string inTitle, string inMessage, Action<string>? inCallback, string inPlaceholder)
    {
        Begin(inTitle, inMessage);
        _inputCallback = inCallback;
        UIHelper.SetActive(Input, true);
        if (!string.IsNullOrEmpty(inPlaceholder))
        {
            if (Input) Input!.text = "";
            UIHelper.SetText(InputPlaceholderText, inPlaceholder);
        }
        // Close is the only button in this mode, because OnOk does not deliver the typed text.
        ShowButton(ButtonClose);
        transform.SetAsLastSibling();
        OpenPanel();
    }

    public void ShowCount(string inTitle, string inMessage, int inMin, int inMax, int inDefault, Action<bool, int>? inCallback)
    {
        Begin(inTitle, inMessage);
        _countCallback = inCallback;
        UIHelper.SetActive(CountRoot, true);
        ShowButton(ButtonOk);
        ShowButton(ButtonCancel);
        transform.SetAsLastSibling();
        CountMin = inMin;
        CountMax = inMax;
        // A default outside the range moves to the nearer end: with 1 to 10, a default of 0 gives
        // 1 and 15 gives 10. Callers must pass inMin no greater than inMax, as Math.Clamp throws
        // in the later steps otherwise.
        Count = inDefault < inMin ? inMin : inDefault > inMax ? inMax : inDefault;
        // At least 1, because the scrollbar position is divided by it. With 1 to 10 the range is
        // 9, so a count of 5 sits at 4/9; with 3 to 3 it is 1 and the position is 0.
        CountRange = Math.Max(Math.Abs(inMax - inMin), 1);
        SetScrollbar(Math.Max(Count - inMin, 0) / (float)CountRange);
        ShowCountText();
        OpenPanel();
    }

    private static void ShowButton(Button? inButton)
    {
        UIHelper.SetActive(inButton, true);
        // A pooled box may come back with a button left disabled, so showing a button also makes
        // it respond again.
        if (inButton) inButton!.interactable = true;
    }

    public void Reset()
    {
        _messageCallback = null;
        _confirmCallback = null;
        _inputCallback = null;
        UIHelper.SetText(TextOk, "Ok");
        UIHelper.SetText(TextClose, "Ok");
        UIHelper.SetText(TextCancel, "Cancel");
        UIHelper.SetActive(ButtonOk, false);
        UIHelper.SetActive(ButtonClose, false);
        UIHelper.SetActive(ButtonCancel, false);
        UIHelper.SetText(TextInput, "");
        // Cleared without the change event, so listeners on the field do not take the reset for
        // typing.
        if (Input) Input!.SetTextWithoutNotify("");
        UIHelper.SetActive(Input, false);
        UIHelper.SetActive(CountRoot, false);
    }

    // ---- count chooser ----

    public void OnButtonIncreaseClicked() => StepCount(1);

    public void OnButtonDecreaseClicked() => StepCount(-1);

    private void StepCount(int inDelta)
    {
        // At either end the step has no effect: with a maximum of 10, 10 + 1 is clamped back to
        // 10.
        Count = Math.Clamp(Count + inDelta, CountMin, CountMax);
        ShowCountText();
        SetScrollbar((Count - CountMin) / (float)CountRange);
    }

    /// <summary>The player dragged the scrollbar.</summary>
    public void OnScrollBarCountChanged(float inValue)
    {
        // The floor means the maximum is reached only at the far end: with 1 to 10, 0.5 gives 1 +
        // floor(4.5) = 5 and 1.0 gives 10. The clamp matters when both ends are equal: with 3 to 3
        // the range is 1, so 1.0 would give 4.
        Count = Math.Clamp(CountMin + (int)Math.Floor(CountRange * inValue), CountMin, CountMax);
        ShowCountText();
    }

    // Written without the change event, so the count is never read back from the scrollbar
    // (through the floor a fraction like 4/9 can come back one less).
    private void SetScrollbar(float inValue)
    {
        if (SbCount) SbCount!.SetValueWithoutNotify(inValue);
    }

    private void ShowCountText() => UIHelper.SetText(TextCount, Count.ToString(CultureInfo.InvariantCulture));

    // ---- answers ----

    public void OnOk()
    {
        // A second press during the closing motion is ignored, so one showing gives one answer.
        if (IsClosing) return;
        // Callbacks run before the box starts to close, so it is still open, and not yet back in
        // the cache, if one of them shows another box.
        _messageCallback?.Invoke();
        _confirmCallback?.Invoke(true);
        _countCallback?.Invoke(true, Count);
        _messageCallback = null;
        _confirmCallback = null;
        _countCallback = null;
        CloseAndRecycle();
    }

    /// <summary>Closes; in input mode this is the button that delivers the typed text.</summary>
    public void OnClose()
    {
        if (IsClosing) return;
        _messageCallback?.Invoke();
        _confirmCallback?.Invoke(false);
        // The text is passed on as typed, even when empty; a missing field also gives an empty
        // string.
        _inputCallback?.Invoke(Input ? Input!.text : "");
        // The 0 is only a filler and may lie below CountMin, so receivers must check the flag
        // before using the number.
        _countCallback?.Invoke(false, 0);
        _messageCallback = null;
        _confirmCallback = null;
        _inputCallback = null;
        _countCallback = null;
        CloseAndRecycle();
    }

    private void CloseAndRecycle() => ClosePanel(() =>
    {
        // Recycling waits for ClosePanel to run this callback. It reads the field rather than
        // Cache, so closing a box never creates a cache.
        if (FrameworkManager.IsAvailable && _cache is not null) _cache.Recycle(this);
    });

    public void SetOnCloseCallback(Action? inCallback) => _onCloseCallback = inCallback;

    /// <summary>Cancel when it is shown, otherwise Close when it is shown.</summary>
    public override void OnBackButtonClicked()
    {
        // Confirm and count modes show Cancel beside OK, while message and input modes show Close
        // alone; with neither shown, the back button does nothing.
        if (UIHelper.GetActive(ButtonCancel)) ButtonCancel!.Press();
        else if (UIHelper.GetActive(ButtonClose)) ButtonClose!.Press();
    }

    /// <summary>
    /// This callback carries no answer, so it cannot tell OK from Close; use the mode's own
    /// callback for that.
    /// </summary>
    protected override void AfterClose() => _onCloseCallback?.Invoke();

    protected override IEnumerator ProcessDoTweenOpen() => PanelMotion.PopIn(this, PopTarget);

    protected override IEnumerator ProcessDoTweenClose() => PanelMotion.PopOut(this, PopTarget);
}
