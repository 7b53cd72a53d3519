namespace Brightvale.Engine.UI;

/// <summary>A graphic that masks above it can clip (images, raw images, texts).</summary>
public abstract class MaskableGraphic : Graphic
{
}
