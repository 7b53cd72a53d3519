using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Pools;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Dialogs;

/// <summary>
/// The game's one modal dialog: questions, errors, notices and small forms. Each show takes a
/// pooled instance, shows the content of the asked kind, stacks it above every panel and opens
/// it; the last one shown is on top and gets the back key. The OK and cancel callbacks run
/// before the close animation. Without a cancel callback the dialog offers a single confirm
/// button and the back key confirms it.
/// </summary>
public class DialogBox : BaseUiPanel
{
    public const string Name = "UIPrefabs/DialogBox";

    private static RecyclableCache<DialogBox>? _cache;

    protected EDialogType DialogType;
    protected object? DataObject;
    protected Action? OnOkCallback;
    protected Action? OnCancelCallback;

    /// <summary>One content per kind, at the index equal to the kind's value.</summary>
    public List<BaseDialogUI?> DialogUIs = new();

    /// <summary>The card that pops when the dialog opens and closes.</summary>
    public Transform? PopTarget;

    /// <summary>The pool of dialog boxes, made on first use; it lives with the framework.</summary>
    public static RecyclableCache<DialogBox> Cache => UiPools.Live(ref _cache, Name);

    /// <summary>An instance from the pool; none while the framework is unavailable.</summary>
    public static DialogBox? MakeInstance => FrameworkManager.IsAvailable ? Cache.Generator() : null;

    /// <summary>Forgets the pool, so that the next show builds one in a new framework.</summary>
    public static void ReleaseCache() => _cache = null;

    public override int SortFloor => CanvasControl.CoverSortOrder;

    /// <summary>Without a cancel callback the dialog only confirms.</summary>
    public bool IsConfirmMode => OnCancelCallback is null;

    /// <summary>The kind of the current showing.</summary>
    public EDialogType CurrentType => DialogType;

    /// <summary>Shows a dialog of a kind with its data; the instance, or none when none could be made.</summary>
    public static DialogBox? Show(EDialogType inDialogType, object? inDataObject, Action? inOkCallback = null, Action? inCancelCallback = null)
    {
        var dialog = MakeInstance;
        if (dialog is null)
        {
            Log.Error("DialogBox is null.");
            return null;
        }
        var root = CanvasControl.Instance;
        if (!root)
        {
            Log.Warning("[UI] A dialog was asked for with no root canvas in the scene");
            Cache.Recycle(dialog);
            return null;
        }
        dialog.InitialPanel();
        root!.InitPanelCanvas(dialog);
        dialog.transform.SetParent(root.transform, false);
        dialog.transform.SetAsLastSibling();
        root.ResortingPanel(false);
        dialog.Refresh(inDialogType, inDataObject, inOkCallback, inCancelCallback);
        dialog.OpenPanel();
        return dialog;
    }

    /// <summary>Stores the showing and shows only the content of its kind.</summary>
    public void Refresh(EDialogType inDialogType, object? inDataObject, Action? inOkCallback, Action? inCancelCallback)
    {
        DialogType = inDialogType;
        DataObject = inDataObject;
        OnOkCallback = inOkCallback;
        OnCancelCallback = inCancelCallback;
        for (var i = 0; i < DialogUIs.Count; i++)
        {
            var content = DialogUIs[i];
            if (!content) continue;
            var shown = i == (int)inDialogType;
            content!.gameObject.SetActive(shown);
            if (shown) content.Refresh(inDataObject);
        }
    }

    /// <summary>Confirms: the OK callback, then the close, after which the instance goes back to the pool.</summary>
    public void OnOk()
    {
        // A closing dialog has already answered; a second tap or back key must not answer again.
        if (IsClosing) return;
        OnOkCallback?.Invoke();
        CloseAndRecycle();
    }

    /// <summary>Cancels: the cancel callback, then the close, after which the instance goes back to the pool.</summary>
    public void OnCancel()
    {
        if (IsClosing) return;
        OnCancelCallback?.Invoke();
        CloseAndRecycle();
    }

    private void CloseAndRecycle() => ClosePanel(() =>
    {
        if (FrameworkManager.IsAvailable && _cache is not null) _cache.Recycle(this);
    });

    /// <summary>With a cancel callback the back key cancels, otherwise it confirms.</summary>
    public override void OnBackButtonClicked()
    {
        if (OnCancelCallback is not null) OnCancel();
        else OnOk();
    }

    protected override IEnumerator ProcessDoTweenOpen() => PanelMotion.PopIn(this, PopTarget);

    protected override IEnumerator ProcessDoTweenClose() => PanelMotion.PopOut(this, PopTarget);
}
