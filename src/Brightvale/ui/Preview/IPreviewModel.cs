using Brightvale.Engine.Animation;
using Brightvale.Framework.Cameras;

namespace Brightvale.UI.Preview;

/// <summary>A model the preview cameras show: the market's vendor and market models implement it.</summary>
public interface IPreviewModel
{
    /// <summary>Puts the model in its preview look (a vendor shows its first tier).</summary>
    void ShowAsPreview();

    /// <summary>The camera pose to view it from; none for a model turned on the spot.</summary>
    CameraAnchor? PreviewAnchor { get; }

    /// <summary>The animator that plays the preview's view; none when it has none.</summary>
    Animator? PreviewAnimator { get; }
}
