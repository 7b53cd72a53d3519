/*
 * Shows one row of the save list and passes its clicks to the owning SaveLoadUI. FileName sets the
 * mode: empty offers only Save, any other name only Load and Delete.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Debug.Panels;

/// <summary>One save slot row; the empty-named last row makes a new snapshot.</summary>
public sealed class SaveLoadElementUI : Behaviour
{
    public string FileName = "";
    public Button? ButtonSave;
    public Button? ButtonLoad;
    public Button? ButtonDelete;
    public Text? TextFileName;
    public SaveLoadUI? Owner;

    /// <summary>
    /// Sets all three buttons both ways, so a row can change mode when reused. Null counts as
    /// empty.
    /// </summary>
    public void Refresh(string inFileName)
    {
        FileName = inFileName ?? "";
        if (TextFileName is not null) TextFileName.text = FileName.Length == 0 ? "(new snapshot)" : FileName;
        var empty = FileName.Length == 0;
        ButtonSave?.gameObject.SetActive(empty);
        ButtonLoad?.gameObject.SetActive(!empty);
        ButtonDelete?.gameObject.SetActive(!empty);
    }

    public void OnSave() => Owner?.OnButtonSaveClicked(this);
    public void OnLoad() => Owner?.OnButtonLoadClicked(this);
    public void OnDelete() => Owner?.OnButtonDeleteClicked(this);
}
