using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.UI.Effects;

/// <summary>What one floating text shows: text, sign, icon, position, colours and a delay.</summary>
public class FloatShowParam
{
    public string ShowText = "";
    public string? ShowIcon;
    public bool UsePos;
    public bool UseRectPos;
    public Vector3 ShowPos = Vector3.Zero;
    public bool UseTextColor;
    public Color TextColor = Color.White;
    public bool UseOutlineColor;
    public Color OutlineColor = Color.Black;
    public bool UseIconEnum;
    public int IconIndex;
    public bool UseSign;
    public string SignText = "";
    public float DelaySec;
}
