using System.Globalization;
using Brightvale.Framework.Localization;

namespace Brightvale.Data.Talk;

/// <summary>One tutorial step, numbered within its tutorial flag.</summary>
[Serializable]
public class TutorialTableData : EditorRowData
{
    public const string LocalizeKeyMessage = "{0}_{1}_Message";

    public LocalizeTableData LocalizeMessage = new();
    public ETutorialFlag Flag;

    /// <summary>The step number within its flag: 1, 2, 3 and on.</summary>
    public int Id;

    public ETutorialEvent Event;

    /// <summary>Above 0: finishing the step saves this as the flag's progress.</summary>
    public int SaveProgress;

    /// <summary>A number whose meaning depends on <see cref="Event"/>.</summary>
    public int IntParam;

    /// <summary>Not read by the game.</summary>
    public string StrParam = "";

    /// <summary>For WaitGameEvent: the event-bus name that finishes the step.</summary>
    public string GameEvent = "";

    /// <summary>The target, whose form depends on <see cref="Event"/>.</summary>
    public string TargetName = "";

    public ETutorialFingerAlign FingerAlign;
    public bool AutoHide;

    /// <summary>Not read by the game.</summary>
    public bool AutoNext;

    /// <summary>Seconds to wait after the step before the next; only values above 0.01 wait.</summary>
    public float AfterSec;

    public bool HideDark;
    public bool ByPassButtonDisable;
    public bool FindChildButton;
    public bool HideSourceButton;
    public bool HideBlock;

    /// <summary>Taps are ignored until this many seconds after the step shows.</summary>
    public float RunSec;

    public ETutorialMessageAlign MessageAlign;

    public string Message => LocalizeMessage?.GetMessage() ?? "";
    public string KeyMessage => string.Format(CultureInfo.InvariantCulture, LocalizeKeyMessage, (int)Flag, Id);

    public override int GetId() => Id;
    public override string GetName() => $"{Flag}_{Id.ToString(CultureInfo.InvariantCulture)}_{Event}";
    public override string GetDescription() => Message;
    public override string GetEditorName() => GetName();
    public override string GetEditorDescription() => LocalizeMessage?.GetEditorMessage() ?? "";

    public override int SortIndex
    {
        get => Id;
        set { }
    }
}
