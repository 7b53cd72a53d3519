using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.UI.Dialogs;

namespace Brightvale;

/// <summary>
/// What the window shows instead of the game when another game holds its data folder: one error message
/// naming the folder, whose OK quits. Nothing of the folder is read or written.
/// </summary>
public sealed class DataFolderInUse : Behaviour
{
    public const string SceneName = "DataFolderInUseScene";
    public const string MessageKey = "Msg_DataFolderInUse";

    public string Folder = "";

    /// <summary>The message box, once shown.</summary>
    public DialogBox? Box { get; private set; }

    protected override void Start()
    {
        // The texts only: the tables come from the game's files, the language from the desktop.
        GameDataManager.Instance?.Initial();
        Box = DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Error, MessageKey, Folder), Application.Quit);
        if (Box is null) Application.Quit();
    }
}
