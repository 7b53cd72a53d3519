using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Layout;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Detail;

/// <summary>
/// One content card of the detail pop-up, for one data type. Attached, it opens beside the
/// source toward the middle of the screen: the corner it hangs from follows the source's quarter.
/// </summary>
public class BaseUniversalDetailUI : Behaviour
{
    /// <summary>The gap between the source and the card, in screen pixels.</summary>
    public Vector2 Offset = new(12f, 12f);
    public EQuadrant Quadrant;
    public RectTransform? SourceTrans;
    public Type DataType { get; protected set; } = typeof(object);
    public RectTransform? RectTrans;
    public Vector3 Anchor;
    public Vector3 OffsetAnchor;
    public bool UseFunction;

    public object? Data { get; protected set; }

    public void Refresh(object? inData, EQuadrant inQuadrant, RectTransform? inSource, bool inAttachX, bool inAttachY, bool inUseFunction)
    {
        UseFunction = inUseFunction;
        Quadrant = inQuadrant;
        SourceTrans = inSource;
        RectTrans = transform as RectTransform;
        Refresh(inData);
        MakePosition(inAttachX, inAttachY);
    }

    /// <summary>Shows the data; the base only keeps it.</summary>
    public virtual void Refresh(object? inData)
    {
        if (inData is not null) Data = inData;
    }

    public virtual void MakePosition(bool inAttachX, bool inAttachY)
    {
        if (RectTrans is not { } rt) return;
        var root = CanvasControl.Instance;
        var screen = root ? root!.ScreenSize : new Vector2(Screen.width, Screen.height);
        if (!inAttachX && !inAttachY || SourceTrans is null)
        {
            PlaceCentred(rt, screen);
            return;
        }
        var corners = new Vector3[4];
        SourceTrans.GetWorldCorners(corners); // bottom-left, top-left, top-right, bottom-right
        var o = root ? root!.ScreenSizeToWorld(Offset) : Offset;
        (Vector3 corner, Vector3 shifted, Vector2 pivot) = Quadrant switch
        {
            EQuadrant.Q1 => (corners[3], new Vector3(corners[3].X + o.X, corners[3].Y - o.Y, corners[3].Z), new Vector2(1, 1)),
            EQuadrant.Q2 => (corners[0], new Vector3(corners[0].X - o.X, corners[0].Y - o.Y, corners[0].Z), new Vector2(0, 1)),
            EQuadrant.Q3 => (corners[1], new Vector3(corners[1].X - o.X, corners[1].Y + o.Y, corners[1].Z), new Vector2(0, 0)),
            _ => (corners[2], new Vector3(corners[2].X + o.X, corners[2].Y + o.Y, corners[2].Z), new Vector2(1, 0)),
        };
        Anchor = corner;
        OffsetAnchor = shifted;
        rt.pivot = new Vector2(inAttachX ? pivot.X : 0.5f, inAttachY ? pivot.Y : 0.5f);
        rt.SetWorldPosition(OffsetAnchor);
        var sp = rt.GetScreenPosition();
        if (!inAttachX) sp.X = screen.X / 2f;
        if (!inAttachY) sp.Y = screen.Y / 2f;
        if (!inAttachX || !inAttachY) rt.SetScreenPosition(new Vector3(sp.X, sp.Y, 0f));
    }

    /// <summary>Pivot in the centre, placed at the middle of the screen.</summary>
    protected static void PlaceCentred(RectTransform inRect, Vector2 inScreen)
    {
        inRect.pivot = new Vector2(0.5f, 0.5f);
        inRect.SetScreenPosition(new Vector3(inScreen.X / 2f, inScreen.Y / 2f, 0f));
    }

    protected void PlaceCentred()
    {
        if (RectTrans is not { } rt) return;
        var root = CanvasControl.Instance;
        PlaceCentred(rt, root ? root!.ScreenSize : new Vector2(Screen.width, Screen.height));
    }
}
