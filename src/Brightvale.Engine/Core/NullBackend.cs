using Brightvale.Engine.Audio;
using Brightvale.Engine.Input;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Core;

/// <summary>No window, no drawing, no native code: the engine's own tests run over it.</summary>
public class NullBackend : IEngineBackend
{
    /// <summary>Makes a backend with a virtual window of the given size.</summary>
    public NullBackend(int width = 540, int height = 960)
    {
        WindowWidth = width;
        WindowHeight = height;
    }

    /// <inheritdoc />
    public virtual string Name => "null";
    /// <inheritdoc />
    public bool IsHeadless => true;
    /// <inheritdoc />
    public int WindowWidth { get; set; }
    /// <inheritdoc />
    public int WindowHeight { get; set; }
    /// <inheritdoc />
    public bool CloseRequested { get; set; }
    /// <inheritdoc />
    public bool IsMinimized { get; set; }
    /// <inheritdoc />
    public bool IsFocused { get; set; } = true;
    /// <inheritdoc />
    public virtual IDraw2D Draw2D { get; } = new NullDraw2D();
    /// <inheritdoc />
    public virtual IDraw3D Draw3D { get; } = new NullDraw3D();
    /// <inheritdoc />
    public virtual IAudioDevice Audio { get; } = new NullAudioDevice();
    /// <inheritdoc />
    public virtual IUiDevice Ui { get; } = new NullUiDevice();
    /// <summary>Frames begun so far.</summary>
    public int FramesDrawn { get; private set; }
    /// <inheritdoc />
    public virtual void PollInput(InputState state) { }
    /// <inheritdoc />
    public virtual void BeginFrame(Color clear) => FramesDrawn++;
    /// <inheritdoc />
    public virtual void EndFrame() { }
    /// <inheritdoc />
    public void SetTargetFrameRate(int fps) { }
    /// <summary>The render scale last asked for.</summary>
    public float RenderScale { get; private set; } = 1f;
    /// <inheritdoc />
    public void SetRenderScale(float scale) => RenderScale = scale;
    /// <inheritdoc />
    public virtual bool RequestScreenshot(string path) => false;
    /// <inheritdoc />
    public virtual void Dispose() => GC.SuppressFinalize(this);
}
