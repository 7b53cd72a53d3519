using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Engine.UI;
using Brightvale.Framework.Device;

namespace Brightvale.UI.Dialogs;

/// <summary>
/// Scans a coupon QR code. The desktop has no camera, so the camera never starts; a picture
/// of a code dropped on the window is read instead. A code found fills the record and confirms.
/// </summary>
public class DialogQRCodeUI : BaseDialogUI
{
    /// <summary>The element whose size gives the preview area.</summary>
    public RectTransform? TextureArea;

    /// <summary>Shows the camera picture.</summary>
    public RawImage? TextureCamera;

    public float ScanInterval = 1f;

    /// <summary>The last frame's pixels, RGBA.</summary>
    protected byte[]? ScanData;
    protected int ScanWidth;
    protected int ScanHeight;

    public QRCodeData? Data { get; private set; }
    public bool IsScanning { get; private set; }

    private float _nextScanTime;

    public override void Refresh(object? inDataObject)
    {
        IsScanning = false;
        ScanData = null;
        Data = inDataObject as QRCodeData;
        if (Data is not null) Data.Context = "";
        if (DeviceInit()) IsScanning = true;
    }

    /// <summary>Starts the first camera; false without one (always here).</summary>
    public bool DeviceInit()
    {
        Log.Info("[QR] Device Init failed. webCamDevices.Length <= 0");
        return false;
    }

    protected override void Update()
    {
        if (TextureArea && TextureCamera)
        {
            // The camera picture is shown turned by a quarter turn.
            var area = TextureArea!.rect.size;
            TextureCamera!.rectTransform.sizeDelta = new System.Numerics.Vector2(area.Y, area.X);
        }
        foreach (var file in Input.droppedFiles)
            if (ScanFile(file)) return;
        if (IsScanning && Time.time >= _nextScanTime)
        {
            ScanQRCode();
            _nextScanTime = Time.time + ScanInterval;
        }
    }

    /// <summary>Decodes the last frame; a code ends the scan and confirms the dialog.</summary>
    public void ScanQRCode()
    {
        if (ScanData is null) return;
        var text = ZXingQRCodeScanner.Decode(ScanData, ScanWidth, ScanHeight);
        if (text is not null) Found(text);
    }

    /// <summary>Reads a code from a picture file; true when one was found.</summary>
    public bool ScanFile(string inPath)
    {
        var image = TextSystem.Current.Device.LoadImage(inPath);
        if (image is null)
        {
            Log.Warning("[QR] Cannot read the picture " + Path.GetFileName(inPath));
            return false;
        }
        var text = ZXingQRCodeScanner.Decode(image.Rgba, image.Width, image.Height);
        if (text is null) return false;
        Found(text);
        return true;
    }

    private void Found(string inText)
    {
        if (Data is not null) Data.Context = inText;
        IsScanning = false;
        base.OnButtonOkClicked();
    }

    public override void OnButtonCancelCallback()
    {
        IsScanning = false;
        base.OnButtonCancelCallback();
    }

    // Whatever road closes the dialog, scanning ends with it.
    protected override void OnDisable() => IsScanning = false;
}
