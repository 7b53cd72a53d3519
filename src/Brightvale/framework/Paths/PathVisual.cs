/*
 * Groups the colours each PathData holds in its Visual field, with channels as fractions of 1.
 */
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Paths;

/// <summary>The authoring view's colours of a path.</summary>
[Serializable]
public sealed class PathVisual
{
    public Color PathColor = new(0, 1, 0, 1);
    public Color InactivePathColor = new(0.5f, 0.5f, 0.5f, 1);
    public Color FrustrumColor = new(1, 1, 1, 1);
    /// <summary>
    /// Byte channels 235 and 4 scaled to 0..1.
    /// </summary>
    public Color HandleColor = new(1, 235f / 255f, 4f / 255f, 1);
}
