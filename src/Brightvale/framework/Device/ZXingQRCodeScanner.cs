using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using ZXing;
using ZXing.Common;
using ZXing.QrCode;

namespace Brightvale.Framework.Device;

/// <summary>
/// A QR-code scanner a scene wires to a button. This desktop has no camera, so the scan button
/// reports that; a code can instead be read from a picture file (<see cref="ScanFile"/>).
/// </summary>
public class ZXingQRCodeScanner : Behaviour
{
    public const string NoCameraMessage = "相機數量為0";

    public RawImage? TextureCamera;
    public Text? TextResult;
    public float ScanInterval = 0.5f;

    /// <summary>The last frame's pixels, RGBA.</summary>
    public byte[]? ScanData;
    public QRCodeReader? Reader;
    public bool IsScanning;

    private float _nextScanTime;
    private int _frameWidth;
    private int _frameHeight;

    protected override void Awake() => SetResult("");

    public void OnButtonScanClicked()
    {
        SetResult("");
        if (!DeviceInit())
        {
            Log.Warning("[QR] " + NoCameraMessage);
            FrameworkUI.Current.ShowError(NoCameraMessage);
            return;
        }
        _nextScanTime = Time.time;
        IsScanning = true;
    }

    /// <summary>Opens the first camera; false when the device has none (always, on this desktop).</summary>
    public bool DeviceInit()
    {
        Reader = new QRCodeReader();
        return false;
    }

    protected override void Update()
    {
        if (!IsScanning || Time.time < _nextScanTime) return;
        ScanQRCode();
        _nextScanTime = Time.time + ScanInterval;
    }

    /// <summary>Decodes the last frame; the first code found ends the scan.</summary>
    public void ScanQRCode()
    {
        if (ScanData is null) return;
        var text = Decode(ScanData, _frameWidth, _frameHeight);
        if (text is null) return;
        SetResult(text);
        IsScanning = false;
    }

    /// <summary>Hands a camera frame to the scanner (RGBA, bottom row last).</summary>
    public void SetFrame(byte[] inRgba, int inWidth, int inHeight)
    {
        ScanData = inRgba;
        _frameWidth = inWidth;
        _frameHeight = inHeight;
    }

    /// <summary>Reads a QR code from a picture file and shows it; null when the file holds none.</summary>
    public string? ScanFile(string inPath)
    {
        var image = TextSystem.Current.Device.LoadImage(inPath);
        if (image is null)
        {
            Log.Warning($"[QR] Cannot read the picture {inPath}");
            return null;
        }
        var text = Decode(image.Rgba, image.Width, image.Height);
        if (text is null) Log.Info($"[QR] No QR code in {inPath}");
        else SetResult(text);
        return text;
    }

    /// <summary>The text of the QR code in RGBA pixels, or null when there is none.</summary>
    public static string? Decode(byte[] inRgba, int inWidth, int inHeight)
    {
        if (inRgba is null || inWidth <= 0 || inHeight <= 0 || inRgba.Length < inWidth * inHeight * 4) return null;
        var source = new RGBLuminanceSource(inRgba, inWidth, inHeight, RGBLuminanceSource.BitmapFormat.RGBA32);
        var hints = new Dictionary<DecodeHintType, object> { [DecodeHintType.TRY_HARDER] = true };
        try { return new QRCodeReader().decode(new BinaryBitmap(new HybridBinarizer(source)), hints)?.Text; }
        catch (ReaderException) { return null; }
    }

    private void SetResult(string text)
    {
        if (TextResult is not null && TextResult.IsAlive) TextResult.text = text;
    }
}
