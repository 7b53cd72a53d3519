/*
 * Keeps an editable string and two indexes into it, _anchor and _focus, which bound the selection
 * or, when equal, mark the caret. The pointer handlers and OnUpdateSelected move these indexes.
 * Typing, deleting and pasting go through Insert, which filters characters with Validate and hands
 * the result to SetText, where the label and the listeners are updated. Keys act only between
 * ActivateInputField and DeactivateInputField, which selection, Return, Escape and disabling
 * drive. Drawing is a separate step: changes mark the InputCaret child dirty, and its mesh pass
 * calls BuildCaret, which reads the indexes and the text's layout.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;

namespace Brightvale.Engine.UI;

/// <summary>
/// An editable text: focus by tapping, typing (any characters the window delivers, Chinese
/// included; new glyphs join the atlas), a blinking caret, selection by dragging or Shift,
/// Backspace / Delete / arrows / Home / End with key repeat, Ctrl+A / C / X / V through the
/// clipboard, a character limit and content types that filter what may be typed.
/// </summary>
public class InputField : Selectable, IUpdateSelectedHandler, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>What may be typed.</summary>
    public enum ContentType { Standard, Autocorrected, IntegerNumber, DecimalNumber, Alphanumeric, Name, EmailAddress, Password, Pin }

    /// <summary>How Return is treated.</summary>
    public enum LineType { SingleLine, MultiLineSubmit, MultiLineNewline }

    private string _text = "";
    /// <summary>
    /// The value when focus was gained, which Escape puts back.
    /// </summary>
    private string _textAtFocus = "";
    private Text? _textComponent;
    private InputCaret? _caret;
    /// <summary>
    /// Indexes into _text counted in UTF-16 units. _anchor may lie after _focus, as when dragging
    /// backwards, so code that needs a range takes the smaller and the larger of the two.
    /// </summary>
    private int _anchor, _focus;
    private float _blinkStart;
    /// <summary>
    /// The key Repeats last saw go down, with the time it next fires. One pair serves every
    /// repeating key, so a new press takes the repeat over from a key still held.
    /// </summary>
    private KeyCode _repeatKey;
    private float _repeatDue;

    /// <summary>The text element that shows the value.</summary>
    public Text? textComponent
    {
        get => _textComponent;
        set { _textComponent = value; EnsureCaret(); UpdateLabel(); }
    }

    /// <summary>Shown while the value is empty.</summary>
    public Graphic? placeholder { get; set; }

    /// <summary>Most characters allowed (0: no limit).</summary>
    public int characterLimit { get; set; }

    /// <summary>What may be typed.</summary>
    public ContentType contentType { get; set; }

    /// <summary>How Return is treated.</summary>
    public LineType lineType { get; set; }

    /// <summary>Whether typing is refused.</summary>
    public bool readOnly { get; set; }

    /// <summary>Blinks a second.</summary>
    public float caretBlinkRate { get; set; } = 0.85f;

    /// <summary>Caret width in canvas units.</summary>
    public float caretWidth { get; set; } = 3f;

    /// <summary>Caret colour.</summary>
    public Color caretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    /// <summary>Selection highlight colour.</summary>
    public Color selectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>Raised with the value after every change.</summary>
    public UiEvent<string> onValueChanged { get; private set; } = new();

    /// <summary>Raised with the value when editing ends (focus lost, Return on a single line).</summary>
    public UiEvent<string> onEndEdit { get; private set; } = new();

    /// <summary>Raised with the value on Return.</summary>
    public UiEvent<string> onSubmit { get; private set; } = new();

    /// <summary>Whether the field takes keys.</summary>
    public bool isFocused { get; private set; }

    /// <summary>The value.</summary>
    public string text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>Where the caret is (an index into the value).</summary>
    public int caretPosition
    {
        get => _focus;
        // Setting both ends to one index drops any selection.
        set { _anchor = _focus = Math.Clamp(value, 0, _text.Length); CaretMoved(); }
    }

    /// <summary>The fixed end of the selection.</summary>
    public int selectionAnchorPosition
    {
        get => _anchor;
        set { _anchor = Math.Clamp(value, 0, _text.Length); CaretMoved(); }
    }

    /// <summary>The moving end of the selection (the caret).</summary>
    public int selectionFocusPosition
    {
        get => _focus;
        set { _focus = Math.Clamp(value, 0, _text.Length); CaretMoved(); }
    }

    /// <summary>The selected part of the value.</summary>
    public string SelectedText => _text.Substring(Math.Min(_anchor, _focus), Math.Abs(_focus - _anchor));

    /// <summary>Sets the value without raising the event.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>
    /// Null becomes an empty string and an overlong value is cut to characterLimit, but Validate is
    /// not applied here. An equal value returns early and raises nothing. Both indexes are pulled
    /// back into the new length before the listeners run, so a handler can read the selection.
    /// </summary>
    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == _text) return;
        _text = value;
        _anchor = Math.Min(_anchor, _text.Length);
        _focus = Math.Min(_focus, _text.Length);
        UpdateLabel();
        if (notify) onValueChanged.Invoke(_text);
    }

    /// <summary>Takes the keys (the field becomes focused, caret at the end).</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        // Selecting the object can come back into this method through OnSelect; the isFocused test
        // below then stops the outer call from starting the focus twice.
        if (EventSystem.current is { } es && es.currentSelectedGameObject != gameObject) es.SetSelectedGameObject(gameObject);
        if (isFocused) return;
        isFocused = true;
        _textAtFocus = _text;
        _anchor = _focus = _text.Length;
        CaretMoved();
    }

    /// <summary>Stops taking keys and raises the end of editing.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        // Cleared before the event is raised, so a nested or repeated call returns at the test
        // above and onEndEdit fires once for each time focus is gained.
        isFocused = false;
        _anchor = _focus;
        CaretMoved();
        onEndEdit.Invoke(_text);
    }

    /// <inheritdoc />
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    /// <inheritdoc />
    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        var wasFocused = isFocused;
        ActivateInputField();
        // Both ends go to the pressed character, so a drag that follows moves only _focus and
        // selects from here. An empty field that has just gained focus already has its caret at 0.
        if (wasFocused || _text.Length > 0) _anchor = _focus = IndexAt(eventData.position);
        CaretMoved();
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData) { }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!isFocused) return;
        _focus = IndexAt(eventData.position);
        CaretMoved();
    }

    /// <summary>
    /// Turns a pointer position into an index by taking it into the text's local space and asking
    /// the layout. Without a text component the answer is the end of the value.
    /// </summary>
    private int IndexAt(Vector2 screen)
    {
        if (_textComponent is null) return _text.Length;
        var p = _textComponent.rectTransform.InverseTransformPoint(new Vector3(screen, 0));
        return Math.Clamp(_textComponent.Layout.SourceIndexAt(new Vector2(p.X, p.Y), _text.Length), 0, _text.Length);
    }

    /// <inheritdoc />
    public void OnUpdateSelected(BaseEventData eventData)
    {
        // Steps run in a fixed order: shortcuts, deletion, caret movement, Escape, Return, then
        // typed characters. Escape and a submitting Return leave early, so characters typed in
        // that frame are not inserted.
        if (!isFocused) return;
        var ctrl = Input.Input.GetKey(KeyCode.LeftControl) || Input.Input.GetKey(KeyCode.RightControl);
        var shift = Input.Input.GetKey(KeyCode.LeftShift) || Input.Input.GetKey(KeyCode.RightShift);
        if (ctrl)
        {
            if (Input.Input.GetKeyDown(KeyCode.A)) { _anchor = 0; _focus = _text.Length; CaretMoved(); }
            // Copy and cut are refused for Password, whose label shows only asterisks, so the
            // plain value does not reach the clipboard.
            if (Input.Input.GetKeyDown(KeyCode.C) && contentType != ContentType.Password) Clipboard = SelectedText;
            if (Input.Input.GetKeyDown(KeyCode.X) && !readOnly && contentType != ContentType.Password) { Clipboard = SelectedText; Insert(""); }
            if (Input.Input.GetKeyDown(KeyCode.V) && !readOnly) Insert(Clipboard);
        }
        if (Repeats(KeyCode.Backspace) && !readOnly)
        {
            // Without a selection, Backspace selects the character before the caret and lets
            // Insert remove it. A low surrogate there widens the range to two units so that a pair
            // is not split: with one letter and one emoji, length 3 and caret 3, _anchor becomes
            // 1. At index 0 nothing is selected and Insert returns.
            if (_anchor == _focus && _focus > 0) _anchor = _focus - 1 - (_focus > 1 && char.IsLowSurrogate(_text[_focus - 1]) ? 1 : 0);
            Insert("");
        }
        if (Repeats(KeyCode.Delete) && !readOnly)
        {
            // The mirror of Backspace: the range runs forward from the caret, with one more unit
            // when a high surrogate stands there.
            if (_anchor == _focus && _focus < _text.Length) _anchor = _focus + 1 + (char.IsHighSurrogate(_text[_focus]) ? 1 : 0);
            Insert("");
        }
        // Without Shift, an arrow collapses a selection to its near edge instead of stepping past
        // it. For a selection from 2 to 5, Left computes 2 + 1 - 1 = 2 and Right computes 5 - 1 +
        // 1 = 5.
        if (Repeats(KeyCode.LeftArrow)) MoveCaret(Math.Max(0, (_anchor != _focus && !shift ? Math.Min(_anchor, _focus) + 1 : _focus) - 1), shift);
        if (Repeats(KeyCode.RightArrow)) MoveCaret(Math.Min(_text.Length, (_anchor != _focus && !shift ? Math.Max(_anchor, _focus) - 1 : _focus) + 1), shift);
        if (Input.Input.GetKeyDown(KeyCode.Home)) MoveCaret(0, shift);
        if (Input.Input.GetKeyDown(KeyCode.End)) MoveCaret(_text.Length, shift);
        if (Input.Input.GetKeyDown(KeyCode.Escape))
        {
            // The old value is restored before focus ends, so onEndEdit reports the restored text.
            // DeactivateInputField is called as well because there may be no current event system;
            // if deselecting has already ended the focus, it does nothing.
            SetText(_textAtFocus, true);
            EventSystem.current?.SetSelectedGameObject(null);
            DeactivateInputField();
            return;
        }
        if (Input.Input.GetKeyDown(KeyCode.Return))
        {
            if (lineType == LineType.MultiLineNewline) { if (!readOnly) Insert("\n"); }
            else
            {
                // SingleLine and MultiLineSubmit both come here, even when readOnly is set.
                // onSubmit is raised while the field is still focused, ahead of onEndEdit.
                onSubmit.Invoke(_text);
                EventSystem.current?.SetSelectedGameObject(null);
                DeactivateInputField();
                return;
            }
        }
        var typed = Input.Input.inputString;
        // Text that arrives while Ctrl is held is skipped, so the letter of a shortcut is not
        // typed. The loop below drops control characters under the space, apart from a newline in
        // MultiLineNewline.
        if (!string.IsNullOrEmpty(typed) && !readOnly && !ctrl)
        {
            var sb = new StringBuilder();
            foreach (var c in typed)
                if (c >= ' ' || c == '\n' && lineType == LineType.MultiLineNewline) sb.Append(c);
            if (sb.Length > 0) Insert(sb.ToString());
        }
        // The mesh is marked only when the blink phase flips, not on each frame.
        var blinkOn = BlinkOn;
        if (blinkOn != _lastBlink) { _lastBlink = blinkOn; _caret?.SetVerticesDirty(); }
    }

    private bool _lastBlink;

    /// <summary>
    /// One cycle lasts 1 / caretBlinkRate seconds, with the first half on. At 0.85 that is about
    /// 1.18 s: 0.5 s after a move gives 0.85, on; 0.7 s gives 1.19, off. A rate of zero or less
    /// keeps the caret lit.
    /// </summary>
    internal bool BlinkOn => caretBlinkRate <= 0 || ((Time.unscaledTime - _blinkStart) * caretBlinkRate * 2 % 2) < 1;

    /// <summary>
    /// True on the frame of the press, then after 0.5 s, then at most once per 0.05 s while the key
    /// is held. Unscaled time keeps the repeat independent of the game's time scale.
    /// </summary>
    private bool Repeats(KeyCode key)
    {
        var now = Time.unscaledTime;
        if (Input.Input.GetKeyDown(key))
        {
            _repeatKey = key;
            _repeatDue = now + 0.5f;
            return true;
        }
        if (_repeatKey == key && Input.Input.GetKey(key) && now >= _repeatDue)
        {
            _repeatDue = now + 0.05f;
            return true;
        }
        return false;
    }

    /// <summary>
    /// With extend the anchor stays put and the selection grows or shrinks; otherwise both ends
    /// meet at the new index.
    /// </summary>
    private void MoveCaret(int to, bool extend)
    {
        _focus = Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _focus;
        CaretMoved();
    }

    private static string Clipboard
    {
        get => World.Current.Backend.Ui.Clipboard;
        set => World.Current.Backend.Ui.Clipboard = value;
    }

    /// <summary>Replaces the selection with text (filtered by the content type and the limit).</summary>
    private void Insert(string s)
    {
        var start = Math.Min(_anchor, _focus);
        var end = Math.Max(_anchor, _focus);
        var head = _text[..start];
        var tail = _text[end..];
        var sb = new StringBuilder();
        foreach (var c in s)
        {
            // Each character is checked against the value as it would stand so far, without the
            // old selection but with the characters already accepted. Pasting "1.2.3" into an
            // empty DecimalNumber field gives "1.23", because the second point finds one in the
            // candidate.
            var candidate = head + sb + tail;
            var v = Validate(candidate, head.Length + sb.Length, c);
            if (v == '\0') continue;
            // The limit counts what remains after the selection is removed. With a limit of 5 and
            // the caret after "abcd", pasting "xyz" adds only the x.
            if (characterLimit > 0 && head.Length + sb.Length + tail.Length >= characterLimit) break;
            sb.Append(v);
        }
        // An empty result still goes on when there is a selection; this is how Backspace, Delete
        // and cut remove text.
        if (sb.Length == 0 && start == end) return;
        var next = head + sb + tail;
        // The caret is placed before SetText so that onValueChanged handlers see it after the
        // inserted text. SetText then clamps it against the new value.
        _anchor = _focus = head.Length + sb.Length;
        SetText(next, true);
        CaretMoved();
    }

    /// <summary>The character to insert at a position, or '\0' to refuse it.</summary>
    protected virtual char Validate(string text, int pos, char c)
    {
        // Here text lacks c, and pos is where c would go. Standard, Autocorrected and Password
        // accept everything through the default case.
        switch (contentType)
        {
            case ContentType.IntegerNumber:
                if (c == '-' && pos == 0 && !text.Contains('-')) return c;
                // A digit may not go in front of a leading minus: with "-5" and pos 0, a 7 is
                // refused, since it would give "7-5".
                return c is >= '0' and <= '9' && !(pos == 0 && text.StartsWith('-')) ? c : '\0';
            case ContentType.DecimalNumber:
                if (c == '-' && pos == 0 && !text.Contains('-')) return c;
                if (c == '.' && !text.Contains('.')) return c;
                return c is >= '0' and <= '9' && !(pos == 0 && text.StartsWith('-')) ? c : '\0';
            case ContentType.Pin:
                return c is >= '0' and <= '9' ? c : '\0';
            case ContentType.Alphanumeric:
                return char.IsLetterOrDigit(c) ? c : '\0';
            case ContentType.Name:
                // Typing "ann lee" gives "Ann Lee": a letter at the start or after a space is
                // raised, and a space is refused at the start or right after another.
                if (char.IsLetter(c)) return pos == 0 || text[pos - 1] == ' ' ? char.ToUpper(c, CultureInfo.InvariantCulture) : c;
                return c == ' ' && pos > 0 && text[pos - 1] != ' ' ? c : '\0';
            case ContentType.EmailAddress:
                if (char.IsLetterOrDigit(c) || "!#$%&'*+-/=?^_`{|}~.".Contains(c)) return c;
                return c == '@' && !text.Contains('@') ? c : '\0';
            default:
                return c;
        }
    }

    /// <summary>
    /// Restarting the blink here keeps the caret visible right after a move or an edit.
    /// </summary>
    private void CaretMoved()
    {
        _blinkStart = Time.unscaledTime;
        _caret?.SetVerticesDirty();
    }

    private void UpdateLabel()
    {
        if (_textComponent is not null)
        {
            // Rich text is off so that typed tags show as plain characters. The mask has one
            // asterisk per UTF-16 unit, which keeps layout indexes equal to indexes into the
            // value.
            _textComponent.supportRichText = false;
            _textComponent.text = contentType == ContentType.Password
                ? new string('*', _text.Length)
                : _text;
        }
        if (placeholder is not null) placeholder.enabled = _text.Length == 0;
        _caret?.SetVerticesDirty();
    }

    private void EnsureCaret()
    {
        // A caret already under the current text component is kept, so repeated calls add no
        // second one.
        if (_textComponent is null || _caret is not null && _caret.transform.parent == _textComponent.transform) return;
        var rt = UiFactory.CreateRect("Caret", _textComponent.transform, Vector2.Zero);
        UiFactory.Stretch(rt);
        // Sharing the text's pivot gives both rectangles the same local origin, so layout
        // coordinates can go straight into the caret's mesh.
        rt.pivot = _textComponent.rectTransform.pivot;
        UiFactory.Stretch(rt);
        _caret = rt.gameObject.AddComponent<InputCaret>();
        _caret.Owner = this;
        // The caret lies over the text and must not take the pointer from the field.
        _caret.raycastTarget = false;
    }

    /// <summary>Fills the caret's mesh: the selection boxes or the caret line, in the text's space.</summary>
    internal void BuildCaret(MeshBuilder mesh, Rect white)
    {
        if (!isFocused || _textComponent is null) return;
        var layout = _textComponent.Layout;
        if (_anchor == _focus)
        {
            if (!BlinkOn) return;
            var p = layout.CaretPosition(_focus, out var h);
            // An empty layout has no line to measure, so the caret is placed from the alignment,
            // numbered row by row in threes. MiddleCenter is 4, giving column 1 and row 1: the
            // horizontal centre, with the top half a line above the middle. p.Y is the top of the
            // line, as the rectangle below expects.
            if (layout.Lines.Count == 0)
            {
                var r = _textComponent.rectTransform.rect;
                h = _textComponent.fontSize * 1.4f;
                var col = (int)_textComponent.alignment % 3;
                var row = (int)_textComponent.alignment / 3;
                p = new Vector2(col == 0 ? r.xMin : col == 1 ? r.center.X : r.xMax, row == 0 ? r.yMax : row == 1 ? r.center.Y + h / 2 : r.yMin + h);
            }
            mesh.AddRect(new Rect(p.X - caretWidth / 2, p.Y - h, caretWidth, h), white, caretColor);
            return;
        }
        var start = Math.Min(_anchor, _focus);
        var end = Math.Max(_anchor, _focus);
        foreach (var ch in layout.Characters)
        {
            // The range includes start and excludes end, as SelectedText does.
            if (ch.SourceIndex < start || ch.SourceIndex >= end) continue;
            var line = layout.Lines[ch.Line];
            // A width of at least 2 keeps characters with no advance visible in the selection.
            mesh.AddRect(new Rect(ch.X, line.Top - line.Height, Math.Max(ch.Advance, 2), line.Height), white, selectionColor);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        EnsureCaret();
        UpdateLabel();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Editing ends before the base class disables the component, so onEndEdit is raised for a
        // field switched off while focused.
        DeactivateInputField();
        base.OnDisable();
    }

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneContext context)
    {
        var o = (InputField)original;
        // The clone gets its own event objects and starts unfocused, whatever the state of the
        // original.
        onValueChanged = o.onValueChanged.CopyForClone(context);
        onEndEdit = o.onEndEdit.CopyForClone(context);
        onSubmit = o.onSubmit.CopyForClone(context);
        isFocused = false;
        if (_caret is not null) _caret.Owner = this;
    }
}
