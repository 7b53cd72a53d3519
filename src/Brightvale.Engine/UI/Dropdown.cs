/*
 * Keeps a chosen index into a list of options and mirrors that option in a caption text and image.
 * A click runs Show or Hide, depending on whether a list is open. Show puts a full-screen blocker
 * under the root canvas, copies the template above it and makes one cell per option. A cell's
 * toggle leads to Choose, which stores the index through value and then closes the list; a tap on
 * the blocker only closes it. The open list and its blocker live in two fields that Show fills and
 * Hide destroys and clears, so both have to change together.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.UI;

/// <summary>
/// Shows the chosen option; a tap opens a list built from the template (its "Item" toggle is
/// copied once per option) above everything, with a blocker behind it that closes the list.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>One option: a text and an optional image.</summary>
    public sealed class OptionData(string text, Sprite? image = null)
    {
        /// <summary>The text.</summary>
        public string text { get; set; } = text;
        /// <summary>The image.</summary>
        public Sprite? image { get; set; } = image;
    }

    private int _value;
    private GameObject? _list;
    private GameObject? _blocker;

    /// <summary>The list's template (inactive), holding a toggle named "Item".</summary>
    public RectTransform? template { get; set; }

    /// <summary>Shows the chosen option's text.</summary>
    public Text? captionText { get; set; }

    /// <summary>Shows the chosen option's image.</summary>
    public Image? captionImage { get; set; }

    /// <summary>The item's text inside the template.</summary>
    public Text? itemText { get; set; }

    /// <summary>The item's image inside the template.</summary>
    public Image? itemImage { get; set; }

    /// <summary>The options.</summary>
    public List<OptionData> options { get; set; } = new();

    /// <summary>Raised with the chosen index.</summary>
    public UiEvent<int> onValueChanged { get; private set; } = new();

    /// <summary>Whether the list is open.</summary>
    public bool IsExpanded => _list is not null && _list;

    /// <summary>The chosen index.</summary>
    public int value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>Sets the chosen index without raising the event.</summary>
    public void SetValueWithoutNotify(int v) => Set(v, false);

    private void Set(int v, bool notify)
    {
        // The empty case is split off because Math.Clamp throws when its upper bound, here -1, is
        // below the lower. With 3 options, 7 becomes 2 and -1 becomes 0.
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        // Choosing the same index again raises no event, but the caption is still redrawn because
        // the option's text or image may have changed.
        if (v == _value && notify) { RefreshShownValue(); return; }
        _value = v;
        RefreshShownValue();
        // Raised last, so listeners already see the new index and caption.
        if (notify) onValueChanged.Invoke(v);
    }

    /// <summary>Adds options by text.</summary>
    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) options.Add(new OptionData(t));
        // If the list was empty, index 0 now points at a real option, so the caption shows the
        // first text without an event.
        RefreshShownValue();
    }

    /// <summary>Removes every option.</summary>
    public void ClearOptions()
    {
        options.Clear();
        // Resets the field directly, so clearing the options raises no event.
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        // The index can be out of range, for instance with no options or after a shorter list was
        // assigned; the caption then goes blank instead of throwing.
        var o = _value >= 0 && _value < options.Count ? options[_value] : null;
        if (captionText is not null) captionText.text = o?.text ?? "";
        if (captionImage is not null)
        {
            captionImage.sprite = o?.image;
            captionImage.enabled = o?.image is not null;
        }
    }

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActive() || !IsInteractable()) return;
        if (IsExpanded) Hide(); else Show();
    }

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (IsExpanded || template is null || !IsInteractable()) return;
        // The canvas of this object's own graphic is preferred, then one found through the
        // parents. The root canvas is taken so that the blocker covers the whole interface and not
        // just a nested canvas. Without a canvas nothing opens.
        var root = (GetComponent<Graphic>()?.canvas ?? gameObject.GetComponentInParent<Canvas>())?.rootCanvas;
        if (root is null) return;
        _blocker = MakeBlocker(root);
        var copy = Instantiate(template.gameObject, template.parent, false);
        copy.name = "Dropdown List";
        copy.SetActive(true);
        var canvas = copy.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = 30000;
        copy.AddComponent<GraphicRaycaster>();
        // Stored before the cells are built, so IsExpanded holds and Hide can remove the copy even
        // when the toggle check below returns early.
        _list = copy;
        var itemToggle = copy.GetComponentInChildren<Toggle>(true);
        if (itemToggle is null)
        {
            Log.Warning($"[UI] Dropdown '{name}' has no item toggle in its template");
            return;
        }
        var item = (RectTransform)itemToggle.transform;
        var itemHeight = item.rect.height;
        for (var i = 0; i < options.Count; i++)
        {
            var cell = Instantiate(item.gameObject, item.parent, false);
            cell.name = $"Item {i}: {options[i].text}";
            cell.SetActive(true);
            var crt = (RectTransform)cell.transform;
            // Y grows upwards, so each cell sits one item height below the previous one: with
            // height 30, cell 2 is 60 below the template item.
            crt.anchoredPosition = item.anchoredPosition - new Vector2(0, itemHeight * i);
            var label = FindBelow<Text>(cell.transform, itemText?.name);
            if (label is not null) label.text = options[i].text;
            var img = FindBelow<Image>(cell.transform, itemImage?.name);
            if (img is not null && itemImage is not null) { img.sprite = options[i].image; img.enabled = options[i].image is not null; }
            var t = cell.GetComponent<Toggle>()!;
            // Ticks the current option before the listener is added and without notifying, so
            // building the list can't count as a choice.
            t.SetIsOnWithoutNotify(i == _value);
            // A for loop shares one variable among its closures; without this copy every cell
            // would choose options.Count.
            var index = i;
            // The toggle's new state is ignored, so tapping the option that is already ticked also
            // goes through Choose and closes the list.
            t.onValueChanged.AddListener(_ => Choose(index));
        }
        // Hidden only after copying, since it served as the pattern for the cells and would
        // otherwise overlap the first one.
        item.gameObject.SetActive(false);
        if (item.parent is RectTransform content)
        {
            var sd = content.sizeDelta;
            // Grows the content to hold the cells but never shrinks it. With height 30, 5 options
            // and the item at Y -15, this gives 150 + 15 - 15 = 150.
            sd.Y = Math.Max(sd.Y, itemHeight * options.Count + Math.Abs(item.anchoredPosition.Y) - itemHeight / 2);
            content.sizeDelta = sd;
        }
    }

    /// <summary>
    /// Finds a cell's counterpart of a template component by name, inactive objects included. The
    /// first match wins, and a null name accepts the first component of the type.
    /// </summary>
    private static T? FindBelow<T>(Transform root, string? name) where T : Component
    {
        foreach (var c in root.gameObject.GetComponentsInChildren<T>(true))
            if (name is null || c.name == name) return c;
        return null;
    }

    private void Choose(int index)
    {
        // Listeners of onValueChanged run here, while the list is still open.
        value = index;
        Hide();
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (_list is not null) Destroy(_list);
        if (_blocker is not null) Destroy(_blocker);
        // Clearing the fields makes a repeated Hide harmless and lets Show open a new list.
        _list = null;
        _blocker = null;
    }

    private GameObject MakeBlocker(Canvas root)
    {
        var rt = UiFactory.CreateStretched("Blocker", root.transform);
        var go = rt.gameObject;
        var c = go.AddComponent<Canvas>();
        c.overrideSorting = true;
        // One below the list's 30000, so the cells get the pointer first and the blocker gets taps
        // elsewhere.
        c.sortingOrder = 29999;
        go.AddComponent<GraphicRaycaster>();
        // A fully transparent graphic still takes pointer hits, which the button needs to be
        // clicked.
        go.AddComponent<Image>().color = Color.Clear;
        go.AddComponent<Button>().onClick.AddListener(Hide);
        return go;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // The blocker hangs under the root canvas, not under this object, so it would stay behind
        // and keep taking taps.
        Hide();
        base.OnDisable();
    }

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneContext context)
    {
        onValueChanged = ((Dropdown)original).onValueChanged.CopyForClone(context);
        // New option objects keep edits on the clone from reaching the original; the sprites
        // themselves are shared.
        options = ((Dropdown)original).options.Select(o => new OptionData(o.text, o.image)).ToList();
        // An open list belongs to the original; if the clone kept these references, its Hide would
        // destroy them.
        _list = null;
        _blocker = null;
    }
}
