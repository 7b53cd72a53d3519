using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// A text in its rectangle: font, em size (canvas units), style, alignment, wrapping and
/// overflow, best fit, line spacing and rich-text tags (&lt;color=#RRGGBB&gt;, &lt;b&gt;,
/// &lt;i&gt;, &lt;size=N&gt;). Outline and shadow are separate mesh effects on the same object.
/// </summary>
public class Text : MaskableGraphic, ILayoutElement
{
    private string _text = "";
    private Font? _font;
    private int _fontSize = 40;
    private FontStyle _fontStyle;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _richText = true;
    private HorizontalWrapMode _hOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _vOverflow = VerticalWrapMode.Truncate;
    private float _lineSpacing = 1f;
    private bool _bestFit;
    private int _minSize = 10;
    private int _maxSize = 40;
    private TextLayout _layout = new();
    private int _version;
    private (int Version, float Width, Vector2 Size) _preferredCache = (-1, 0, default);
    private (int Version, Vector2 Size) _unwrappedCache = (-1, default);

    private static int s_minimumFontSize;
    private static int s_minimumVersion;
    private int _minimumSeen;

    /// <summary>
    /// The smallest em size any text is laid out at, in canvas units (0: none): a game sets it so
    /// that small texts stay readable when its canvas is scaled down far. Best fit never goes below it.
    /// </summary>
    public static int minimumFontSize
    {
        get => s_minimumFontSize;
        set
        {
            value = Math.Max(0, value);
            if (value == s_minimumFontSize) return;
            s_minimumFontSize = value;
            s_minimumVersion++;
        }
    }

    /// <summary>The em size this text is laid out at: its own, or the readable minimum when larger.</summary>
    public int EffectiveFontSize => Math.Max(_fontSize, s_minimumFontSize);

    // a change of the minimum lays every text out again, and the layouts around it
    private bool SyncMinimum()
    {
        if (_minimumSeen == s_minimumVersion) return false;
        _minimumSeen = s_minimumVersion;
        Changed();
        return true;
    }

    /// <inheritdoc />
    protected override bool IsMeshStale() => SyncMinimum();

    /// <summary>The text shown.</summary>
    public virtual string text
    {
        get => _text;
        set { value ??= ""; if (_text == value) return; _text = value; Changed(); }
    }

    /// <summary>The font (null: <see cref="Font.Default"/>).</summary>
    public Font font
    {
        get => _font ?? Font.Default;
        set { _font = value; Changed(); }
    }

    /// <summary>Em size in canvas units.</summary>
    public int fontSize
    {
        get => _fontSize;
        set { if (_fontSize == value) return; _fontSize = Math.Max(0, value); Changed(); }
    }

    /// <summary>Weight and slant.</summary>
    public FontStyle fontStyle
    {
        get => _fontStyle;
        set { _fontStyle = value; Changed(); }
    }

    /// <summary>Placement in the rectangle.</summary>
    public TextAnchor alignment
    {
        get => _alignment;
        set { _alignment = value; SetVerticesDirty(); }
    }

    /// <summary>Whether tags are read.</summary>
    public bool supportRichText
    {
        get => _richText;
        set { _richText = value; Changed(); }
    }

    /// <summary>Right-edge behaviour.</summary>
    public HorizontalWrapMode horizontalOverflow
    {
        get => _hOverflow;
        set { _hOverflow = value; Changed(); }
    }

    /// <summary>Bottom-edge behaviour.</summary>
    public VerticalWrapMode verticalOverflow
    {
        get => _vOverflow;
        set { _vOverflow = value; Changed(); }
    }

    /// <summary>Multiple of the font's line height.</summary>
    public float lineSpacing
    {
        get => _lineSpacing;
        set { _lineSpacing = value; Changed(); }
    }

    /// <summary>Picks the largest size between the limits that fits the rectangle.</summary>
    public bool resizeTextForBestFit
    {
        get => _bestFit;
        set { _bestFit = value; Changed(); }
    }

    /// <summary>Smallest best-fit size.</summary>
    public int resizeTextMinSize
    {
        get => _minSize;
        set { _minSize = value; Changed(); }
    }

    /// <summary>Largest best-fit size.</summary>
    public int resizeTextMaxSize
    {
        get => _maxSize;
        set { _maxSize = value; Changed(); }
    }

    /// <inheritdoc />
    public override Color color
    {
        get => base.color;
        set { if (base.color == value) return; base.color = value; _version++; }
    }

    /// <summary>The layout of the last build (lines, characters); brought up to date on read.</summary>
    public TextLayout Layout
    {
        get
        {
            GetMesh();
            return _layout;
        }
    }

    /// <summary>The settings the text is laid out with.</summary>
    public TextSettings GetSettings() => new()
    {
        Font = font,
        FontSize = EffectiveFontSize,
        Style = _fontStyle,
        RichText = _richText,
        Alignment = _alignment,
        HorizontalOverflow = _hOverflow,
        VerticalOverflow = _vOverflow,
        LineSpacing = _lineSpacing,
        Color = color,
        BestFit = _bestFit,
        MinSize = Math.Max(_minSize, s_minimumFontSize),
        MaxSize = Math.Max(_maxSize, s_minimumFontSize),
    };

    /// <inheritdoc />
    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        TextGenerator.Generate(_text, GetSettings(), rectTransform.rect, _layout);
        mesh.Vertices.AddRange(_layout.Vertices);
    }

    private void Changed()
    {
        _version++;
        SetAllDirty();
    }

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneContext context)
    {
        base.OnCloned(original, context);
        _layout = new TextLayout();
        _preferredCache = (-1, 0, default);
        _unwrappedCache = (-1, default);
    }

    /// <inheritdoc />
    public virtual void CalculateLayoutInputHorizontal() { }
    /// <inheritdoc />
    public virtual void CalculateLayoutInputVertical() { }
    /// <inheritdoc />
    public virtual float minWidth => 0;
    /// <inheritdoc />
    public virtual float preferredWidth
    {
        get
        {
            SyncMinimum();
            if (_unwrappedCache.Version != _version)
                _unwrappedCache = (_version, TextGenerator.Measure(_text, GetSettings(), 0, wrap: false));
            return _unwrappedCache.Size.X;
        }
    }
    /// <inheritdoc />
    public virtual float flexibleWidth => -1;
    /// <inheritdoc />
    public virtual float minHeight => 0;
    /// <inheritdoc />
    public virtual float preferredHeight
    {
        get
        {
            var w = rectTransform.rect.width;
            var wrap = _hOverflow == HorizontalWrapMode.Wrap;
            SyncMinimum();
            if (_preferredCache.Version != _version || Math.Abs(_preferredCache.Width - w) > 0.01f)
                _preferredCache = (_version, w, TextGenerator.Measure(_text, GetSettings(), w, wrap));
            return _preferredCache.Size.Y;
        }
    }
    /// <inheritdoc />
    public virtual float flexibleHeight => -1;
    /// <inheritdoc />
    public virtual int layoutPriority => 0;
}
